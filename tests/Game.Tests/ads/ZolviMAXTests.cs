/*
 * Drives the ad wrapper against a simulated network and checks when it shows, settles and reloads
 * ads. Two ways of moving time matter here: WallClockAdvance for the gap between interstitials,
 * and Seconds for what runs with the game, such as ad playback, settling and load retries.
 * Rewarded outcomes are read from the wrapper's callbacks, and shown ads from the network's
 * current ad. Some tests call the wrapper's event handlers directly to bring about an order of
 * events the simulator would not give by itself.
 */
using Velto.Game.Tests.services;
using Velto.Platform;

namespace Velto.Game.Tests.ads;

public class ZolviMAXTests
{
    /// <summary>
    /// The gap is rounded before it is compared with 24. A gap of 24.5 has to count as 24 and be
    /// held back, as rounding half to even gives; rounding halves up would make it 25 and show the
    /// ad. The wrapper reports itself ready even while the gap still holds the ad back.
    /// </summary>
    [Theory]
    [InlineData(24.0, false)]
    [InlineData(24.5, false)]
    [InlineData(25.0, true)]
    [InlineData(25.5, true)]
    public void An_interstitial_waits_for_a_rounded_gap_above_24_seconds(double after, bool shown)
    {
        using var w = new ServiceWorld();
        ZolviMAX max = w.StartWrapper();
        Assert.True(max.IsInterstitialReady());
        w.WallClockAdvance(after);
        max.ShowInterstitial();
        Assert.Equal(shown, w.Network.Current is { Kind: AdKind.Interstitial });
    }

    [Fact]
    public void A_paid_rewarded_ad_starts_a_new_gap_and_a_skipped_one_does_not()
    {
        using var w = new ServiceWorld();
        ZolviMAX max = w.StartWrapper();
        var results = new List<RewardAdResult>();
        max.RewardedAdResultCallBack += results.Add;

        w.WallClockAdvance(20);
        max.ShowRewardedAd();
        w.Network.CloseCurrent();
        w.Seconds(1.1);
        // With the 20 seconds above this passes the limit. Had the skipped ad begun a new gap,
        // only about 6 seconds would have counted and no interstitial would open.
        w.WallClockAdvance(6);
        max.ShowInterstitial();
        Assert.Equal([RewardAdResult.Skipped], results);
        Assert.True(w.Network.Current is { Kind: AdKind.Interstitial }, "26 s after start, the skipped ad did not reset the gap");
        w.Seconds(2.5);

        w.WallClockAdvance(30);
        max.ShowRewardedAd();
        w.Seconds(3.6);
        Assert.Equal([RewardAdResult.Skipped, RewardAdResult.Reward], results);
        // 24 is not above the limit, so nothing opens; one more second makes 25 and it does. The
        // 30 seconds before the paid ad would have been plenty by themselves, so the refusal shows
        // that the reward restarted the gap.
        w.WallClockAdvance(24);
        max.ShowInterstitial();
        Assert.Null(w.Network.Current);
        w.WallClockAdvance(1);
        max.ShowInterstitial();
        Assert.True(w.Network.Current is { Kind: AdKind.Interstitial });
    }

    [Fact]
    public void A_skipped_rewarded_ad_is_settled_one_second_after_it_closed()
    {
        using var w = new ServiceWorld();
        ZolviMAX max = w.StartWrapper();
        var calls = new List<string>();
        max.PreRewardCallBack += () => calls.Add("pre");
        max.RewardedAdResultCallBack += r => calls.Add(r.ToString());
        max.ShowRewardedAd();
        w.Seconds(0.5);
        w.Network.CloseCurrent();
        Assert.Equal(["pre"], calls);
        // 0.95 s after the close the result is still open; the next 0.1 s crosses the one-second
        // mark and settles it as skipped.
        w.Seconds(0.95);
        Assert.Equal(["pre"], calls);
        w.Seconds(0.1);
        Assert.Equal(["pre", "Skipped"], calls);
    }

    [Fact]
    public void A_reward_arriving_within_the_second_after_the_close_still_pays()
    {
        using var w = new ServiceWorld();
        ZolviMAX max = w.StartWrapper();
        var results = new List<RewardAdResult>();
        max.RewardedAdResultCallBack += results.Add;
        max.ShowRewardedAd();
        w.Network.CloseCurrent();
        w.Seconds(0.8);
        // Raises the reward by hand 0.8 s after the close. The further 0.3 s passes the settling
        // moment, so the single result also proves that no "Skipped" follows the reward.
        max.OnRewardedAdReceivedRewardEvent(max.RewardedAdUnitId, "late");
        w.Seconds(0.3);
        Assert.Equal([RewardAdResult.Reward], results);
    }

    [Fact]
    public void A_rewarded_ad_that_fails_to_display_fails_at_once_without_the_settling()
    {
        var ads = ServiceWorld.Ready();
        ads.displayFailureChance = 1f;
        using var w = new ServiceWorld(ads);
        ZolviMAX max = w.StartWrapper();
        var calls = new List<string>();
        max.PreRewardCallBack += () => calls.Add("pre");
        max.RewardedAdResultCallBack += r => calls.Add(r.ToString());
        max.ShowRewardedAd();
        // One frame is enough for the failure to arrive. "pre" must be missing, because a display
        // failure goes straight to the result.
        w.Host.Step();
        Assert.Equal(["Failed"], calls);
        w.Seconds(0.2);
        Assert.True(max.IsRewardedAdReady(), "a new load starts after the failure");
    }

    [Fact]
    public void Failed_loads_are_retried_every_three_seconds_of_game_time()
    {
        var ads = ServiceWorld.Ready();
        ads.fillRate = 0f;
        using var w = new ServiceWorld(ads);
        int failures = 0;
        // Subscribed before the wrapper starts, because the first load fails during StartWrapper
        // and would otherwise go uncounted.
        w.Network.RewardedLoadFailed += (_, _) => failures++;
        w.StartWrapper();
        Assert.Equal(1, failures);
        // At 2.8 s no retry is due yet, at 3.1 s the second failure is in, and at 6.1 s the third.
        w.Seconds(2.8);
        Assert.Equal(1, failures);
        w.Seconds(0.3);
        Assert.Equal(2, failures);
        w.Seconds(3);
        Assert.Equal(3, failures);
    }

    [Fact]
    public void The_banner_shows_itself_when_loaded_and_again_after_a_failed_load()
    {
        using var w = new ServiceWorld();
        ZolviMAX max = w.StartWrapper();
        Assert.True(w.Network.BannerVisible);
        Assert.Equal(Color.white, w.Network.BannerBackground);
        max.OnBannerAdLoadFailedEvent(max.BannerAdUnitId, 204);
        Assert.False(max.isBannerShowing);
        // Hidden by hand so that the visibility checked below can only come from the loaded
        // handler showing the banner again.
        w.Network.HideBanner(max.BannerAdUnitId);
        max.OnBannerAdLoadedEvent(max.BannerAdUnitId);
        Assert.True(w.Network.BannerVisible);
    }

    [Fact]
    public void The_sdk_key_is_never_written_in_full_to_the_log()
    {
        using var w = new ServiceWorld();
        w.StartWrapper();
        // Proves that the wrapper did write about its IDs; with an empty log the next check would
        // pass without testing anything.
        Assert.True(w.Host.World.Log.Contains("IDs set"));
        Assert.False(w.Host.World.Log.Contains("test-sdk-key"));
    }
}
