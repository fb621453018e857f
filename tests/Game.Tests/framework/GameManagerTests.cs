/*
 * Checks how GameManager picks, starts, ends and replaces sub-games, and what it stores through
 * DataManager. BootHost builds the scene, its callback swaps in fakes or test templates, and Boot
 * then starts the game, so such edits belong in the callback. Two counters are at work: the level
 * keeps climbing across lives, while the sub-game level wraps round and picks the template. Fake
 * panels and analytics record their calls as text, which lets a test check both the number passed
 * and the order.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.framework;

public class GameManagerTests
{
    // Takes the ad wrapper's place; the game manager asks it through its seam.
    private sealed class FixedAds : ZolviMAX
    {
        /// <summary>
        /// Set by the test to decide the answer; the override below hands it to whatever asks for
        /// ad readiness.
        /// </summary>
        public bool ready { get; set; }

        public override bool IsRewardedAdReady() => ready;
    }

    [Fact]
    public void A_first_run_stores_sub_game_level_one_and_loads_the_first_template()
    {
        using var folder = new TempFolder();
        new BootHost(folder, placeholderGame: true).Boot();
        Assert.Equal(1, DataManager.Instance.GetSubGameLevel());
        Assert.Equal("Placeholder", SubGame.current.gameObject.name);
        Assert.IsType<PlaceholderGame>(SubGame.current);
        Assert.True(MenuManager.Instance.GetPanel<InGamePanel>()!.IsOpen);
        SubGamePanel panel = MenuManager.Instance.GetPanel<SubGamePanel>()!;
        Assert.True(panel.IsOpen);
        Assert.Equal("Level 1", panel.levelDisplay.text.text);
        Assert.Equal("Placeholder levels", panel.subGameInfoDisplay.text.text);
        Assert.Equal("Placeholder_Level1", Zolvi.Runtime.Level.current.gameObject.name);
    }

    [Fact]
    public void Sub_game_levels_pick_the_templates_in_turn()
    {
        using var folder = new TempFolder();
        // The template list is replaced in the callback so that the boot already works with A, B
        // and C.
        var boot = new BootHost(folder, _ => EngineObject.FindObjectOfType<GameManager>(true)!.subgames = TestSubGames.List("A", "B", "C"));
        boot.Boot();
        var names = new List<string>();
        GameObject? previous = null;
        foreach (int level in new[] { 1, 2, 3, 4 })
        {
            GameManager.Instance.SetSubGame(level);
            // Destroying an object takes effect at the end of a frame, so a step is needed before
            // the previous game can be seen as gone.
            boot.Host.Step();
            names.Add(SubGame.current.gameObject.name);
            if (previous is not null) Assert.False(previous.IsAlive);
            previous = SubGame.current.gameObject;
        }
        // Three templates are used in turn, so level 4 comes round to A, as (4 - 1) % 3 = 0.
        Assert.Equal(["A", "B", "C", "A"], names);
    }

    [Fact]
    public void The_start_and_the_end_of_a_level_carry_the_same_level_number_in_a_second_life()
    {
        using var folder = new TempFolder();
        FakeAnalytics? analytics = null;
        var boot = new BootHost(folder, w =>
        {
            // The scene's own manager is removed before the fake is added, so that two don't
            // compete to receive the events.
            SceneEdits.Remove<AnalyticManager>();
            analytics = new GameObject("AnalyticManager").AddComponent<FakeAnalytics>();
            TestPanels.Add<FakeEndPanel>(w, "EndPanel");
        }, placeholderGame: true);
        boot.Boot();
        // The second life's first level is the sixth level played.
        DataManager.Instance.SetLevel(6);
        DataManager.Instance.SetSubGameLevel(1);
        // Drops what the boot itself reported, leaving the list to the two levels played below.
        analytics!.events.Clear();

        GameManager.Instance.SetSubGame(1);
        SubGame.current.Win();
        GameManager.Instance.SetSubGame(DataManager.Instance.GetSubGameLevel());
        SubGame.current.GameOver();

        // The events carry the climbing level, not the sub-game level of 1 that was loaded. The
        // win raises it from 6 to 7, so the next start and the failure both say 7.
        Assert.Equal(["start 6", "completed 6", "start 7", "failed 7"], analytics.events);
    }

    [Fact]
    public void A_win_on_level_seven_opens_the_end_panel_with_seven_then_stores_eight()
    {
        using var folder = new TempFolder();
        FakeEndPanel? end = null;
        var boot = new BootHost(folder, w => end = TestPanels.Add<FakeEndPanel>(w, "EndPanel"), placeholderGame: true);
        boot.Boot();
        DataManager.Instance.SetLevel(7);
        GameManager.Instance.StartGame();
        SubGame.current.Win();
        // The panel must be told the level that was won, 7, though 8 is stored by the end of the
        // call. Raising the counter before opening the panel would show the wrong number.
        Assert.Equal(["win 7"], end!.calls);
        Assert.True(end.IsOpen);
        Assert.False(MenuManager.Instance.GetPanel<InGamePanel>()!.IsOpen);
        Assert.Equal(8, DataManager.Instance.GetLevel());
        Assert.Equal(2, DataManager.Instance.GetSubGameLevel());
        Assert.Equal(GameManager.GameState.pause, GameManager.Instance.gameState);
        Assert.True(boot.Logged("<color=yellow>[Placeholder]</color> ---> Win"));
    }

    [Fact]
    public void Winning_the_last_sub_game_level_wraps_back_to_the_first()
    {
        using var folder = new TempFolder();
        new BootHost(folder, placeholderGame: true).Boot();
        // Starts from the last level so that one win must go back to 1 instead of storing a level
        // beyond the count.
        DataManager.Instance.SetSubGameLevel(PlaceholderTemplates.LevelCount);
        GameManager.Instance.Win();
        Assert.Equal(1, DataManager.Instance.GetSubGameLevel());
    }

    /// <summary>
    /// Without an ad the game ends at once and the end panel is called. With one, the offer opens
    /// and its countdown runs, and the end panel hears nothing yet.
    /// </summary>
    [Theory]
    [InlineData(false, "game over")]
    [InlineData(true, null)]
    public void A_second_chance_is_offered_only_with_a_rewarded_ad_ready(bool adReady, string? endCall)
    {
        using var folder = new TempFolder();
        FakeEndPanel? end = null;
        var boot = new BootHost(folder, w =>
        {
            SceneEdits.Remove<ZolviMAX>();
            end = TestPanels.Add<FakeEndPanel>(w, "EndPanel");
            new GameObject("ZolviMAX").AddComponent<FixedAds>().ready = adReady;
        }, placeholderGame: true);
        boot.Boot();
        Assert.Equal(adReady, IAdWrapper.RewardedAdReady);
        GameManager.Instance.StartGame();
        SubGame.current.CheckContinue();
        Assert.Equal(endCall is null ? [] : new[] { endCall }, end!.calls);
        Assert.Equal(adReady, Tween.IsTweening(SecondChance.CountdownId));
        Assert.Equal(adReady, MenuManager.Instance.GetPanel<RewardedOfferPanel>()!.IsOpen);
    }

    [Fact]
    public void Without_an_end_panel_the_placeholder_goes_on_to_the_next_level()
    {
        using var folder = new TempFolder();
        var boot = new BootHost(folder, placeholderGame: true);
        boot.Boot();
        InGamePanel panel = MenuManager.Instance.GetPanel<InGamePanel>()!;
        panel.OnStartButtonPressed();
        Assert.Equal(SubGame.State.play, SubGame.current.state);
        Assert.False(panel.playButton.gameObject.activeSelf);
        Assert.True(panel.test_buttons_holder.activeSelf);
        SubGame.current.Win();
        // The move to the next level is not immediate, so the clock runs a little over a second
        // before the new level is looked for.
        boot.Host.RunSeconds(1.1);
        Assert.Equal("Placeholder_Level2", Zolvi.Runtime.Level.current.gameObject.name);
        Assert.Equal("Level 2", MenuManager.Instance.GetPanel<SubGamePanel>()!.levelDisplay.text.text);
        Assert.True(panel.IsOpen);
        // The start button was hidden by the press above and must be back, as the next level waits
        // in the pause state for a new start.
        Assert.True(panel.playButton.gameObject.activeSelf);
        Assert.Equal(GameManager.GameState.pause, GameManager.Instance.gameState);
    }
}
