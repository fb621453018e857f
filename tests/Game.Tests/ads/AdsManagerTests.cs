/*
 * Checks how the ads manager turns the end of an ad into a payout, a refusal step or nothing, and
 * what it reports to analytics and attribution. Each test builds an AdFlowWorld, asks for an ad
 * through Ads or the offer panel, ends it with Skip, WatchToTheEnd or CloseCurrent, and reads the
 * calls recorded by the end panel and the sub-game. A skipped ad's result arrives about a second
 * after the close, so tests that act in between split that second into two waits.
 */
using Velto.Platform;

namespace Velto.Game.Tests.ads;

public class AdsManagerTests
{
    /// <summary>
    /// How the ad ends: Watched pays, Skipped runs the refusal step of the reward type, and
    /// FailedToShow does neither.
    /// </summary>
    public enum Outcome
    {
        Watched,
        Skipped,
        FailedToShow,
    }

    /// <summary>
    /// Columns are the reward type, the outcome, the calls expected on the end panel and those
    /// expected on the sub-game. A skipped second chance, for example, leaves the panel's list
    /// empty and puts "game over" in the game's. The skipped random offer has its own test below,
    /// because it acts on the offer panel, which records no calls.
    /// </summary>
    public static TheoryData<string, Outcome, string[], string[]> RewardTypeTable => new()
    {
        { RewardTypes.DoubleResource, Outcome.Skipped, ["hide double"], [] },
        { RewardTypes.DoubleResource, Outcome.FailedToShow, [], [] },
        { RewardTypes.KeepResources, Outcome.Skipped, ["next"], [] },
        { RewardTypes.KeepResources, Outcome.FailedToShow, [], [] },
        { RewardTypes.SecondChance, Outcome.Skipped, [], ["game over"] },
        { RewardTypes.SecondChance, Outcome.FailedToShow, [], [] },
        { RewardTypes.GetRandomOffer, Outcome.FailedToShow, [], [] },
        { RewardTypes.SecondChance, Outcome.Watched, ["paid"], [] },
        { RewardTypes.GetRandomOffer, Outcome.Watched, ["paid"], [] },
        { "some_other_type", Outcome.Skipped, [], [] },
        { "some_other_type", Outcome.Watched, ["paid"], [] },
    };

    [Theory]
    [MemberData(nameof(RewardTypeTable))]
    public void A_rewarded_ad_runs_its_action_when_it_pays_and_its_types_refusal_step_only_when_skipped(string type, Outcome outcome, string[] endCalls, string[] gameCalls)
    {
        AdSimulatorSettings ads = services.ServiceWorld.Ready();
        if (outcome == Outcome.FailedToShow) ads.displayFailureChance = 1f;
        using var f = new AdFlowWorld(ads);
        bool loaderOpened = false;
        // The loader has closed again by the time of the asserts, so its state is sampled after
        // each step and any opening is remembered.
        f.Host.AfterStep += _ => loaderOpened |= f.Loader.IsOpen;

        // The payout is written into the end panel's list, so one comparison covers both a payment
        // and a refusal step there.
        f.Ads.Reward(type, () => f.End.calls.Add("paid"));
        if (outcome == Outcome.Skipped) f.Skip();
        else if (outcome == Outcome.Watched) f.WatchToTheEnd();
        else f.Seconds(0.1);

        Assert.Equal(endCalls, f.End.calls);
        Assert.Equal(gameCalls, f.Game.calls);
        // An ad that fails to show must not bring up the loader at all, while the other two
        // outcomes must.
        Assert.Equal(outcome != Outcome.FailedToShow, loaderOpened);
        Assert.False(f.Loader.IsOpen);
    }

    [Fact]
    public void A_skipped_random_offer_closes_the_offer_and_play_goes_on()
    {
        using var f = new AdFlowWorld();
        f.Menus.OpenPanel<OfferPanel>();
        // Opening the offer pauses the game; without this check the return to play below would
        // prove nothing.
        Assert.Equal(GameManager.GameState.pause, f.GameManager.gameState);
        f.Offer.OnAcceptButton();
        f.Skip();
        Assert.False(f.Offer.IsOpen);
        Assert.Equal(GameManager.GameState.play, f.GameManager.gameState);
        Assert.Empty(f.End.calls);
    }

    /// <summary>
    /// What the player does in the second between closing the ad and its result.
    /// </summary>
    public enum Meanwhile
    {
        Nothing,
        PanelClosed,
        PanelShownAnew,
        LevelLeft,
    }

    // The result of a skipped ad comes a second after the close; by then the player may have moved on.
    [Theory]
    [InlineData(Meanwhile.Nothing, true)]
    [InlineData(Meanwhile.PanelClosed, false)]
    [InlineData(Meanwhile.PanelShownAnew, false)]
    [InlineData(Meanwhile.LevelLeft, false)]
    public void A_late_result_acts_only_while_the_screen_that_asked_for_it_is_still_shown(Meanwhile meanwhile, bool refused)
    {
        using var f = new AdFlowWorld();
        f.Menus.OpenPanel<RecordingEndPanel>();
        // The third argument names the panel that asks, which ties the result to that showing of
        // it.
        f.Ads.Reward(RewardTypes.DoubleResource, () => f.End.calls.Add("paid"), f.End);
        f.Network.CloseCurrent();
        // The change happens 0.5 s after the close and the asserts run at 1.1 s, so it falls
        // before the result is due and the asserts after it.
        f.Seconds(0.5);
        if (meanwhile is Meanwhile.PanelClosed or Meanwhile.PanelShownAnew) f.Menus.ClosePanel<RecordingEndPanel>();
        // The panel is open again when the result comes, yet the result must be dropped: being
        // open is not enough, it has to be the same showing.
        if (meanwhile == Meanwhile.PanelShownAnew) f.Menus.OpenPanel<RecordingEndPanel>();
        // A second sub-game stands for the next level; the end panel itself stays open in this
        // case.
        if (meanwhile == Meanwhile.LevelLeft) new GameObject("NextLevel").AddComponent<RecordingGame>();
        f.Seconds(0.6);

        Assert.Equal(refused ? ["hide double"] : [], f.End.calls);
        Assert.False(f.Loader.IsOpen);
    }

    [Fact]
    public void An_ad_watched_to_the_end_pays_the_panel_that_asked_while_it_stays_open()
    {
        using var f = new AdFlowWorld();
        f.Menus.OpenPanel<RecordingEndPanel>();
        f.Ads.Reward(RewardTypes.DoubleResource, () => f.End.calls.Add("paid"), f.End);
        f.WatchToTheEnd();

        Assert.Equal(["paid"], f.End.calls);
    }

    [Fact]
    public void A_random_offer_skipped_just_before_the_level_is_won_leaves_the_win_panel_open()
    {
        using var f = new AdFlowWorld();
        f.Menus.OpenPanel<OfferPanel>();
        f.Offer.OnAcceptButton();
        f.Network.CloseCurrent();
        f.Seconds(0.5);
        // The win panel replaces the offer while the result is still on its way; closing whatever
        // is open at that time would take the win panel down.
        f.Menus.SwitchPanel<RecordingEndPanel>();
        f.Seconds(0.6);

        Assert.True(f.End.IsOpen);
        Assert.Empty(f.End.calls);
        // The log line tells a result that was dropped from one that never arrived.
        Assert.True(f.World.Log.Contains("result of a rewarded ad dropped"));
    }

    [Fact]
    public void Each_result_goes_to_the_request_its_ad_was_shown_for()
    {
        AdSimulatorSettings ads = services.ServiceWorld.Ready();
        // A short load time lets the second ad be ready 0.3 s later, while the first request's
        // result is still pending.
        ads.loadSeconds = 0.1f;
        using var f = new AdFlowWorld(ads);
        var paid = new List<string>();
        f.Ads.Reward(RewardTypes.SecondChance, () => paid.Add("second chance"));
        f.Network.CloseCurrent();
        f.Seconds(0.3);
        f.Ads.Reward("other", () => paid.Add("other"));
        f.WatchToTheEnd();

        // The skipped first request gets its refusal step and the watched second one its payment;
        // had the results been swapped, "second chance" would be in the paid list.
        Assert.Equal(["game over"], f.Game.calls);
        Assert.Equal(["other"], paid);
    }

    [Theory]
    [InlineData(RewardTypes.KeepResources, "keep1")]
    [InlineData(RewardTypes.DoubleResource, "double1")]
    [InlineData(RewardTypes.GetRandomOffer, "offer1")]
    [InlineData(RewardTypes.SecondChance, "second1")]
    [InlineData("some_other_type", null)]
    public void A_rewarded_ad_on_screen_sends_the_impression_then_its_types_token(string type, string? token)
    {
        using var f = new AdFlowWorld();
        f.Ads.Reward(type, () => { });
        Assert.Equal(["rw_impression"], f.AnalyticsEvents);
        // A type without a token of its own sends just the general rewarded token; the others send
        // it first and their own after it.
        string[] expected = token is null ? ["track:" + AdFlowWorld.RewardedToken] : ["track:" + AdFlowWorld.RewardedToken, "track:" + token];
        Assert.Equal(expected, f.AttributionEvents);
    }

    [Fact]
    public void A_request_with_no_ad_ready_only_reports_it_and_a_later_one_runs_normally()
    {
        AdSimulatorSettings ads = services.ServiceWorld.Ready();
        // A fill rate of 0 means no ad gets loaded, so the request finds nothing ready.
        ads.fillRate = 0f;
        using var f = new AdFlowWorld(ads);
        int paid = 0;
        f.Ads.Reward(RewardTypes.SecondChance, () => paid++);
        f.Seconds(1.2);
        Assert.Equal(["rw_unavailable"], f.AnalyticsEvents);
        Assert.Empty(f.AttributionEvents);
        Assert.Empty(f.Game.calls);
        Assert.Null(f.Network.Current);

        f.Network.Settings.fillRate = 1f;
        // Gives the wrapper time to try loading again now that ads fill.
        f.Seconds(3.1);
        f.Ads.Reward(RewardTypes.SecondChance, () => paid++);
        f.WatchToTheEnd();
        // Exactly one payment shows that the first request was not kept and paid along with the
        // second.
        Assert.Equal(1, paid);
        Assert.Equal(["rw_unavailable", "rw_impression"], f.AnalyticsEvents);
    }

    [Fact]
    public void An_interstitial_between_lives_is_reported_once_per_display_and_held_back_by_the_gap()
    {
        using var f = new AdFlowWorld();
        // Moves the wall clock past the gap for the first interstitial; the second call comes
        // right after the first ad and falls inside it.
        f.Services.WallClockAdvance(30);
        f.Ads.ShowIntersitial();
        Assert.True(f.Network.Current is { Kind: AdKind.Interstitial });
        f.WatchToTheEnd();
        f.Ads.ShowIntersitial();
        Assert.Null(f.Network.Current);
        Assert.Equal(["inter_impression"], f.AnalyticsEvents);
        Assert.Equal(["track:" + AdFlowWorld.InterToken], f.AttributionEvents);
    }

    [Fact]
    public void The_ad_settings_reach_the_wrapper_and_the_log_never_shows_the_key()
    {
        using var f = new AdFlowWorld();
        Assert.Equal("test-key", f.Wrapper.MaxSdkKey);
        Assert.Equal("rewarded", f.Wrapper.RewardedAdUnitId);
        // AdFlowWorld clears the log before it sets the key and calls Init, so the search covers
        // what that set-up wrote.
        Assert.False(f.World.Log.Contains("test-key"));
        Assert.True(f.World.Log.Contains("<color=white>[ZolviMAX]</color> ---> IDs set"));
    }
}
