/*
 * Runs the second-chance screen through a whole simulated world, with time moved on by hand. A
 * test starts from an offer already made, lets seconds pass, presses the screen's buttons or lets
 * an ad play, and then reads the recorded sub-game calls. Those calls are the verdict: "continue"
 * or "game over", and never both. The checks sit just before and just after a moment in the
 * countdown, so they rest on the countdown lasting five seconds.
 */
using Velto.Platform;

namespace Velto.Game.Tests.ads;

/// <summary>The second chance and its screen, over house ads, with a recording sub-game.</summary>
public class SecondChanceTests
{
    /// <summary>
    /// Makes the offer before returning, so a test's first second is also the countdown's first.
    /// The caller owns the world and must dispose it.
    /// </summary>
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
        f.Seconds(2.4);
        Assert.False(f.SecondChance.refuseButton.activeSelf);
        // After 2.4 of 5 seconds the ring should hold 1 - 2.4 / 5 = 0.52, still short of the
        // halfway point that brings the button.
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
        // 2.6 + 3 seconds goes past the end of the countdown, so a countdown left running after
        // the refusal would add a second "game over".
        f.Seconds(3);
        Assert.Equal(["game over"], f.Game.calls);
    }

    [Theory]
    [InlineData(AdsManagerTests.Outcome.Watched, "continue")]
    [InlineData(AdsManagerTests.Outcome.Skipped, "game over")]
    public void Accepting_late_stops_the_countdown_and_the_ad_decides(AdsManagerTests.Outcome outcome, string expected)
    {
        using var f = Counting();
        f.Seconds(4.9);
        f.Press(f.SecondChance.transform.Find("Card/AcceptButton")!.gameObject);
        Assert.False(f.SecondChance.gameObject.activeSelf);
        Assert.True(f.Network.Current is { Kind: AdKind.Rewarded });
        if (outcome == AdsManagerTests.Outcome.Watched) f.WatchToTheEnd();
        else f.Skip();
        // Long enough for two things: a skipped ad is settled only a second after it closes, and
        // the 0.1 s left on the ring would run out if accepting had not stopped it.
        f.Seconds(1.1);
        Assert.Equal([expected], f.Game.calls);
        Assert.Equal(RewardTypes.SecondChance, f.Ads.reward_type);
    }

    /// <summary>
    /// FailsToShow has an ad loaded that breaks on display; NoneReady has no ad loaded at all.
    /// </summary>
    public enum NoAd
    {
        FailsToShow,
        NoneReady,
    }

    // Neither is the player's no: the screen is back, its ring held while the notice shows, then
    // running on from where it stood; only the ring running out ends the play.
    [Theory]
    [InlineData(NoAd.FailsToShow)]
    [InlineData(NoAd.NoneReady)]
    public void An_ad_that_cannot_be_shown_brings_the_screen_back_with_its_ring_held_while_the_notice_shows(NoAd how)
    {
        using var f = Counting();
        f.Seconds(1);
        if (how == NoAd.FailsToShow) f.Network.Settings.displayFailureChance = 1f;
        else
        {
            // With no fill the next load fails, so showing and closing the one loaded ad leaves
            // none ready when the button is pressed.
            f.Network.Settings.fillRate = 0f;
            f.Wrapper.ShowRewardedAd();
            f.Network.CloseCurrent();
        }
        f.Seconds(2.5);
        Assert.Equal(how == NoAd.FailsToShow, f.Wrapper.IsRewardedAdReady());
        f.Press(f.SecondChance.transform.Find("Card/AcceptButton")!.gameObject);
        float left = f.SecondChance.filler.fillAmount;
        // 1 + 2.5 seconds have gone, which leaves 1.5 / 5 = 0.3 of the ring.
        Assert.InRange(left, 0.25f, 0.31f);

        Assert.True(f.SecondChance.IsOpen);
        Assert.True(f.SecondChance.refuseButton.activeSelf);
        Assert.Equal(GameManager.GameState.pause, f.GameManager.gameState);
        f.Seconds(AdNotice.ShowSeconds - 0.5);
        Assert.Equal(left, f.SecondChance.filler.fillAmount);
        Assert.Empty(f.Game.calls);
        // The first 0.5 s uses up the rest of the notice. With 0.3 left the ring then needs 1.5 s
        // and gets 1.2, so a sliver remains; the next 0.5 s finishes it.
        f.Seconds(0.5 + left * SecondChance.CountdownSeconds - 0.3);
        Assert.Empty(f.Game.calls);
        Assert.InRange(f.SecondChance.filler.fillAmount, 0.001f, left);
        f.Seconds(0.5);
        Assert.Equal(["game over"], f.Game.calls);
        Assert.False(f.SecondChance.IsOpen);
    }
}
