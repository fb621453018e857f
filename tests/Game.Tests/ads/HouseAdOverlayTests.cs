/*
 * Checks the overlay that draws house ads: its buttons, countdown, layout and banner, and that it
 * blocks input to the panels under it. Shown builds the ad flow and then the overlay on top, and
 * the tests start ads through the wrapper or the ads manager. The overlay follows the network's
 * state frame by frame, so a step has to run between a change in the network and a look at the
 * overlay.
 */
using Velto.Platform;

namespace Velto.Game.Tests.ads;

public class HouseAdOverlayTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it, hence the using in each test. The
    /// 0.1 s lets the new overlay run its first frames.
    /// </summary>
    private static (AdFlowWorld f, HouseAdOverlay overlay) Shown()
    {
        var f = new AdFlowWorld();
        HouseAdOverlay overlay = HouseAdOverlayLayout.Build();
        f.Seconds(0.1);
        return (f, overlay);
    }

    [Fact]
    public void An_interstitial_covers_the_screen_and_offers_its_close_button_after_a_second()
    {
        var (f, overlay) = Shown();
        using (f)
        {
            // Moves the wall clock past the gap that holds interstitials back; otherwise no ad
            // might come up.
            f.Services.WallClockAdvance(30);
            f.Wrapper.ShowInterstitial();
            f.Host.Step();
            Assert.True(overlay.adScreen.activeInHierarchy);
            Assert.Equal(f.Network.Current!.Title, overlay.titleText.text);
            Assert.False(overlay.closeButton.activeSelf);
            Assert.False(overlay.skipButton.activeSelf);
            // The close button is due after one second, so 1.1 s is just past it.
            f.Seconds(1.1);
            Assert.True(overlay.closeButton.activeSelf);
            Assert.StartsWith("Closes in", overlay.countdownText.text, StringComparison.Ordinal);
            f.Press(overlay.closeButton);
            Assert.Null(f.Network.Current);
            Assert.False(overlay.adScreen.activeSelf);
        }
    }

    [Theory]
    [InlineData(540, 720)]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    public void An_interstitial_keeps_badge_card_countdown_and_button_apart_when_the_window_changes_shape(int width, int height)
    {
        var (f, overlay) = Shown();
        using (f)
        {
            // The window takes its shape after the overlay's first frames, as full screen or a resize does.
            f.World.Screen.Resize(width, height);
            f.Services.WallClockAdvance(30);
            f.Wrapper.ShowInterstitial();
            f.Seconds(1.1);
            // Rectangles are in screen pixels, so they can be compared with each other and with
            // the window's width and height.
            Rect Of(Transform t) => ((RectTransform)t).screenRect;
            Transform screen = overlay.adScreen.transform;
            Rect card = Of(screen.Find("Card")!), badge = Of(screen.Find("Badge")!), countdown = Of(screen.Find("Countdown")!);
            Rect install = Of(screen.Find("Card/InstallButton")!), close = Of(overlay.closeButton.transform);
            Assert.False(Overlap(badge, card), $"the AD badge {badge} lies under the card {card}");
            Assert.False(Overlap(countdown, install), $"the countdown {countdown} is drawn over the button {install}");
            Assert.False(Overlap(countdown, card), $"the countdown {countdown} is drawn over the card {card}");
            Assert.False(Overlap(close, card), $"the close button {close} lies on the card {card}");
            foreach (Rect r in new[] { card, badge, countdown, close })
                Assert.True(r.xMin >= 0f && r.yMin >= 0f && r.xMax <= width && r.yMax <= height, $"{r} leaves the {width}x{height} window");
        }
    }

    /// <summary>
    /// Two rectangles overlap when their ranges cross on both axes. The comparisons are strict, so
    /// touching edges do not count: x ranges 0 to 10 and 10 to 20 fail at 10 &lt; 10.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Fact]
    public void Skipping_a_rewarded_ad_on_screen_gives_no_reward()
    {
        var (f, overlay) = Shown();
        using (f)
        {
            int paid = 0;
            f.Ads.Reward(RewardTypes.SecondChance, () => paid++);
            f.Host.Step();
            Assert.Equal("REWARDED AD", overlay.kindText.text);
            Assert.Equal("Reward in 2 s", overlay.countdownText.text);
            f.Press(overlay.skipButton);
            // Waits out the delay before a skipped ad's result; checked earlier, the missing
            // payment would prove nothing.
            f.Seconds(1.1);
            Assert.Equal(0, paid);
            Assert.Equal(["game over"], f.Game.calls);
            Assert.False(overlay.adScreen.activeSelf);
        }
    }

    [Fact]
    public void A_press_on_an_ad_never_reaches_the_panels_beneath()
    {
        var (f, overlay) = Shown();
        using (f)
        {
            f.Menus.OpenPanel<OfferPanel>();
            f.Ads.Reward(RewardTypes.GetRandomOffer, () => { });
            f.Host.Step();
            // Aims at the refusal button of the offer beneath the ad, where a press that got
            // through would close the offer.
            Vector2 at = ((RectTransform)f.Offer.no_thanks_extra.transform).screenRect.center;
            f.Host.Tap(at.x, at.y);
            f.Seconds(0.3);
            Assert.True(f.Offer.IsOpen);
        }
    }

    [Fact]
    public void The_banner_strip_shows_while_the_network_shows_the_banner()
    {
        var (f, overlay) = Shown();
        using (f)
        {
            // The banner is already up from the world's own set-up, so the test only has to hide
            // it.
            Assert.True(f.Network.BannerVisible);
            Assert.True(overlay.banner.activeInHierarchy);
            AdsManager.HideBanner();
            // The overlay takes its strip down on its next frame, not inside the HideBanner call.
            f.Host.Step();
            Assert.False(overlay.banner.activeSelf);
        }
    }
}
