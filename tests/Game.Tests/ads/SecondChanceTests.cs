/*
 * Checks the countdown of the second chance and what ends it: running out, refusing, or accepting
 * with an ad that pays, is skipped, fails or is no longer there. Counting offers the chance at
 * once, so the countdown of about 5 s is already running when a test begins. Each ending must tell
 * the recording game exactly one thing, so some tests run on past the countdown to catch a second
 * call.
 */
using Velto.Platform;

namespace Velto.Game.Tests.ads;

/// <summary>The second chance and its screen, over house ads, with a recording sub-game.</summary>
public class SecondChanceTests
{
    private static AdFlowWorld Counting(AdSimulatorSettings? ads = null)
    {
        var f = new AdFlowWorld(ads);
        f.GameManager.secondChance!.Offer();
        return f;
    }

    [Fact]
    public void The_refuse_button_comes_at_half_time_and_the_ring_runs_down_with_the_game_paused()
    {
        using var f = Counting();
        Assert.Equal(GameManager.GameState.pause, f.GameManager.gameState);
        // At 2.4 s of 5 the ring stands at 1 - 2.4 / 5 = 0.52, inside the range below, and half
        // time at 2.5 s has not come. The next 0.2 s pass it.
        f.Seconds(2.4);
        Assert.False(f.SecondChance.refuseButton.activeSelf);
        Assert.InRange(f.SecondChance.filler.fillAmount, 0.5f, 0.53f);
        f.Seconds(0.2);
        Assert.True(f.SecondChance.refuseButton.activeSelf);
    }

    [Fact]
    public void When_the_countdown_runs_out_the_game_is_over_and_the_panel_hides()
    {
        using var f = Counting();
        f.Seconds(4.9);
        Assert.Empty(f.Game.calls);
        f.Seconds(0.2);
        Assert.Equal(["game over"], f.Game.calls);
        Assert.False(f.SecondChance.gameObject.activeSelf);
    }

    [Fact]
    public void Refusing_ends_the_game_at_once()
    {
        using var f = Counting();
        f.Seconds(2.6);
        f.Press(f.SecondChance.refuseButton);
        Assert.Equal(["game over"], f.Game.calls);
        Assert.False(f.SecondChance.gameObject.activeSelf);
        // 2.6 s and 3 s together exceed the 5 s, so a countdown still running after the refusal
        // would report a second "game over".
        f.Seconds(3);
        Assert.Equal(["game over"], f.Game.calls);
    }

    [Theory]
    [InlineData(AdsManagerTests.Outcome.Watched, "continue")]
    [InlineData(AdsManagerTests.Outcome.Skipped, "game over")]
    [InlineData(AdsManagerTests.Outcome.FailedToShow, "game over")]
    public void Accepting_late_stops_the_countdown_and_the_ad_decides(AdsManagerTests.Outcome outcome, string expected)
    {
        using var f = Counting();
        // Only about 0.1 s is left, so a countdown that accepting did not stop would end the game
        // during the ad.
        f.Seconds(4.9);
        bool fails = outcome == AdsManagerTests.Outcome.FailedToShow;
        if (fails) f.Network.Settings.displayFailureChance = 1f;
        f.Press(f.SecondChance.transform.Find("Card/AcceptButton")!.gameObject);
        Assert.False(f.SecondChance.gameObject.activeSelf);
        Assert.Equal(!fails, f.Network.Current is { Kind: AdKind.Rewarded });
        if (outcome == AdsManagerTests.Outcome.Watched) f.WatchToTheEnd();
        else if (!fails) f.Skip();
        f.Seconds(1.1);
        Assert.Equal([expected], f.Game.calls);
        Assert.Equal(RewardTypes.SecondChance, f.Ads.reward_type);
    }

    [Fact]
    public void Accepting_when_no_ad_is_ready_any_more_ends_the_game_instead_of_leaving_nothing_to_press()
    {
        using var f = Counting();
        f.Seconds(1);
        // The order matters: the fill rate drops first, then the loaded ad is used up, so the load
        // that follows fails and nothing is ready.
        f.Network.Settings.fillRate = 0f;
        f.Wrapper.ShowRewardedAd();
        f.Network.CloseCurrent();
        f.Seconds(1.1);
        // That ad was shown straight through the wrapper, not asked for through f.Ads, so its skip
        // must not reach the game.
        Assert.Empty(f.Game.calls);
        Assert.False(f.Wrapper.IsRewardedAdReady());

        f.Press(f.SecondChance.transform.Find("Card/AcceptButton")!.gameObject);
        // No time is run after the press: the game ends within it. The 5 s that follow check that
        // the countdown does not end it again.
        Assert.Equal(["game over"], f.Game.calls);
        Assert.Contains("rw_unavailable", f.AnalyticsEvents);
        f.Seconds(5);
        Assert.Equal(["game over"], f.Game.calls);
    }
}
