/*
 * Drives rewarded offers in the booted first scene by taps and checks what is left when the ad
 * fails to show or is skipped. OpenAsking plays the life up to the wanted offer and returns the
 * panel with the button to press. The tests then steer the house ad network through its settings
 * or the overlay's skip button. Saved player data, panel state and game state are compared with
 * what they were before the tap, and the error count must stay at zero.
 */
using Velto.Game.Tests.core;
using Velto.Game.Tests.support;
using Velto.Platform;
using Zolvi.UI;

namespace Velto.Game.Tests.ads;

/// <summary>
/// Every rewarded offer of the real first scene, with the pretend network failing to show the ad:
/// no refusal step runs, the asking screen stays with the notice, and a later try shows the ad.
/// </summary>
public class AdNotShownInSceneTests
{
    public enum Ask
    {
        KeepResources,
        SecondChance,
        X5,
        ExtraResources,
    }

    [Theory]
    [InlineData(Ask.KeepResources)]
    [InlineData(Ask.SecondChance)]
    [InlineData(Ask.X5)]
    [InlineData(Ask.ExtraResources)]
    public void An_ad_that_cannot_be_shown_leaves_the_asking_screen_with_a_notice_and_a_later_try_shows_it(Ask ask)
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder, ads: "always").Start();
        (UIPanel screen, GameObject button) = OpenAsking(life, ask);
        // Taken once the offer is up, so what the life saved on its way here does not count as a
        // change.
        string before = life.SavedPlayer();
        HouseAdNetwork network = ZolviMAX.Instance.Network!;
        AdNotice notice = EngineObject.FindObjectOfType<AdNotice>()!;

        // A chance of 1 makes the display fail for certain; it is set after the offer is open and
        // put back to 0 for the second try.
        network.Settings.displayFailureChance = 1f;
        life.Tap(button.transform);
        life.Host.RunSeconds(0.5);

        Assert.Null(network.Current);
        Assert.True(screen.IsOpen, screen.GetType().Name + " closed");
        Assert.True(notice.IsShown);
        Assert.Equal("The ad could not be shown. Try again?", notice.label.text);
        Assert.False(life.Boot.Logged("---> Lose"));
        Assert.False(life.End.keepResources);
        Assert.Equal(before, life.SavedPlayer());
        // The x5 and keep offers sit on the end panel, after the life is over, so the pause is
        // checked just for the two offers that interrupt a run.
        if (ask != Ask.X5 && ask != Ask.KeepResources) Assert.Equal(GameManager.GameState.pause, GameManager.Instance.gameState);

        // The offer is there again once an ad is ready, and this time the ad shows.
        network.Settings.displayFailureChance = 0f;
        // Both conditions matter: the ad must have been loaded again, and the button must be
        // active before it can be tapped.
        life.Host.RunUntil(() => ZolviMAX.Instance.IsRewardedAdReady() && button.activeInHierarchy, 5, "an ad ready again");
        Assert.True(screen.IsOpen);
        life.Tap(button.transform);
        life.Host.RunSeconds(0.2);
        Assert.True(network.Current is { Kind: AdKind.Rewarded });
        Assert.Equal(0, life.World.ErrorCount);
    }

    [Fact]
    public void A_skipped_extra_resources_ad_closes_the_offer_and_the_run_goes_on()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder, ads: "always").Start();
        (UIPanel offer, GameObject accept) = OpenAsking(life, Ask.ExtraResources);
        PlayerFeatures f = life.Runner.playerFeatures;
        (int, int, int) before = (f.coin, f.heart, f.education);

        life.Tap(accept.transform);
        life.Host.RunSeconds(0.3);
        life.Tap(EngineObject.FindObjectOfType<HouseAdOverlay>()!.skipButton.transform);
        // The result of a skipped ad arrives about a second after the close, so the wait has to be
        // longer than that.
        life.Host.RunSeconds(1.5);

        Assert.False(offer.IsOpen);
        Assert.Equal(GameManager.GameState.play, GameManager.Instance.gameState);
        Assert.Equal(before, (f.coin, f.heart, f.education));
        // Reaching a choice with lane changes allowed shows that the run really moves on, beyond
        // the state flag reading play.
        life.RunToFirstChoice();
        Assert.True(life.Runner.canChangeLine);
        Assert.Equal(0, life.World.ErrorCount);
    }

    /// <summary>
    /// Returns only once the offer is on screen; RunUntil's limit bounds each wait in case the
    /// offer never comes.
    /// </summary>
    private static (UIPanel, GameObject) OpenAsking(LifeHost life, Ask ask)
    {
        switch (ask)
        {
            case Ask.KeepResources:
                EndPanelFlowTests.PlayLastLevel(life, person: 2, lived: "A_B_");
                life.Host.RunUntil(() => life.End.keepResButton.activeInHierarchy, 5, "the keep offer");
                return (life.End, life.End.keepResButton);
            case Ask.X5:
                EndPanelFlowTests.PlayLastLevel(life, person: 0, lived: "", level: 1);
                life.Host.RunUntil(() => life.End.doubleResourceButton.activeInHierarchy, 5, "the x5 offer");
                return (life.End, life.End.doubleResourceButton);
            case Ask.SecondChance:
            {
                // The fixed seed keeps the run to its offer repeatable, and acceptOffers is off so
                // that the offer is left for the test to answer.
                var auto = new AutoPlayer(life.World, AutoPlayPolicy.Reckless, seed: 9) { acceptOffers = false };
                Action<HeadlessHost, InputFrame> play = (_, frame) => auto.Fill(frame);
                life.Host.BeforeStep += play;
                var offer = MenuManager.Instance.GetPanel<RewardedOfferPanel>()!;
                life.Host.RunUntil(() => offer.IsOpen, 400, "the second-chance offer");
                // The automatic player must let go here, or it would keep filling input frames
                // while the test taps.
                life.Host.BeforeStep -= play;
                return (offer, offer.transform.Find("Card/AcceptButton")!.gameObject);
            }
            default:
            {
                life.StartLife("Ann");
                var offer = MenuManager.Instance.GetPanel<OfferPanel>()!;
                life.Host.RunUntil(() => offer.IsOpen, 3, "the extra-resources offer");
                return (offer, offer.offer_holder.Find("AcceptButton")!.gameObject);
            }
        }
    }
}
