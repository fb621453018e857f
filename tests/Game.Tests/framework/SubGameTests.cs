/*
 * Tests the sub-game life cycle with a BalanceGame built by hand: choosing a level from a wrapping
 * list, loading it, starting, and ending by win, game over or continue check. Game builds the
 * component in the current world, so a host or a held scene has to exist before it is called. Held
 * supplies a scene with the managers, which OnInit and the stored level need. Tests that depend on
 * time then drive the host by steps or seconds.
 */
using Velto.Game.Tests.support;
using Zolvi.Data;

namespace Velto.Game.Tests.framework;

public class SubGameTests
{
    /// <summary>
    /// The fields are filled between BeginBuild and EndBuild, so levels, colours and start settings
    /// are in place when the build closes.
    /// </summary>
    private static BalanceGame Game(int levels, bool playOnAwake = false, float delay = 0f)
    {
        var go = new GameObject("Balance");
        World.Current.BeginBuild();
        var game = go.AddComponent<BalanceGame>();
        game.levels = TestSubGames.Levels(levels);
        game.colors = TestSubGames.ColorsFor(levels);
        game.playOnAwake = playOnAwake;
        game.delay = delay;
        World.Current.EndBuild();
        return game;
    }

    // The first scene before its boot: the managers are there, no sub-game is yet.
    private static BootHost Held() => new TestScene { Stop = BootStop.BeforeBoot }.Build();

    /// <summary>
    /// Levels count from 1 and wrap in both directions. With four levels, 5 is one past the end and
    /// gives L1, 9 is two full rounds on and gives L1 again, 0 steps back to L4 and -1 to L3.
    /// </summary>
    [Theory]
    [InlineData(1, "L1")]
    [InlineData(4, "L4")]
    [InlineData(5, "L1")]
    [InlineData(9, "L1")]
    [InlineData(0, "L4")]
    [InlineData(-1, "L3")]
    public void Looking_up_a_level_wraps_around_the_list(int level, string expected)
    {
        Assert.Equal(expected, TestSubGames.Levels(4).LoopLevelByIndex(level).ID);
    }

    [Fact]
    public void The_three_lists_wrap_alike_and_an_empty_list_says_which_it_is()
    {
        var subgames = new SubGamesList { name = "modes" };
        for (int i = 1; i <= 3; i++) subgames.all.Add(new Template("T" + i, _ => { }));
        Assert.Equal(["T1", "T2", "T3", "T1"], Enumerable.Range(1, 4).Select(l => subgames.LoopLevelByIndex(l).name));
        // Level 8 in a list of four lands on the fourth entry, whose red is 0.4.
        Assert.Equal(0.4f, TestSubGames.ColorsFor(4).LoopColorsByLevel(8).background.r, 3);
        // An empty list has nothing to wrap to, so the lookup throws and names the list.
        var error = Assert.Throws<InvalidOperationException>(() => new LevelList { name = "life" }.LoopLevelByIndex(1));
        Assert.Contains("'life' is empty", error.Message);
    }

    [Fact]
    public void Loading_an_overall_level_shared_by_two_sub_games_loads_its_own_level()
    {
        using BootHost scene = Held();
        HeadlessHost host = scene.Host;
        SubGame game = Game(4);
        // Overall level 5 shared between two sub-games is this one's third level, 5 / 2 rounded
        // up. The log, the level data and the colours all use 3, while spawnIndex keeps the
        // overall 5.
        game.LoadLevel(5, 2);
        Assert.True(host.World.Log.Contains("<color=white>[sub-game]</color><color=yellow>[Balance]</color> ---> _level : 3"));
        Assert.Equal("L3", game.runtimeLevel.data.ID);
        Assert.Equal(0.3f, game.runtimeLevel.colors.background.r, 3);
        Assert.Equal(5, game.spawnIndex);
        Assert.Equal("Balance_L3", Zolvi.Runtime.Level.current.gameObject.name);
        Assert.Same(game.transform, Zolvi.Runtime.Level.current.transform.parent);
    }

    [Fact]
    public void Only_one_level_object_lives_at_a_time()
    {
        using BootHost scene = Held();
        HeadlessHost host = scene.Host;
        SubGame game = Game(4);
        game.LoadLevel(1, 1);
        GameObject first = Zolvi.Runtime.Level.current.gameObject;
        game.LoadLevel(2, 1);
        // The checks wait for one step, so a removal that is put off to the end of the frame
        // counts too.
        host.Step();
        Assert.False(first.IsAlive);
        Assert.Equal(1, game.transform.childCount);
    }

    [Fact]
    public void Init_hands_win_and_game_over_to_the_game_manager_and_without_one_says_which_is_missing()
    {
        // The bare host has no GameManager. It is disposed before the held scene is built, so the
        // two worlds do not overlap.
        using (var bare = new HeadlessHost())
        {
            var missing = Assert.Throws<InvalidOperationException>(() => Game(2).OnInit(1, 1));
            Assert.Contains("There is no GameManager in this world", missing.Message);
        }
        using BootHost scene = Held();
        SubGame game = Game(2);
        game.OnInit(1, 1);
        // The second OnInit is the point of the test: a handler added twice would survive the
        // single removal below and still run on Win.
        game.OnInit(1, 1);
        // Kept to show that Win on the sub-game does not itself move the stored progress on.
        int level = ILevelProgress.Current.GetLevel();

        // The manager listens once however often the sub-game is set up: taken off once, it is
        // gone (its end screens need a life this scene does not have).
        game.OnWin -= GameManager.Instance.Win;
        game.OnGameOver -= GameManager.Instance.GameOver;

        // Either end logs and ends the play, then tells whoever listens.
        var ends = new List<string>();
        game.OnWin += () => ends.Add("win");
        game.OnGameOver += () => ends.Add("over");
        game.OnStart();
        game.Win();
        Assert.Equal(level, ILevelProgress.Current.GetLevel());
        Assert.Equal(SubGame.State.pause, game.state);
        // Win has already paused the game, yet GameOver still tells its listeners, so both names
        // end up in the list in call order.
        game.GameOver();
        Assert.Equal(["win", "over"], ends);
        Assert.True(scene.Logged("---> Win"));
        Assert.True(scene.Logged("---> Lose"));
    }

    [Fact]
    public void A_self_running_sub_game_treats_a_continue_check_as_game_over_and_reloads_after_its_delay()
    {
        using BootHost scene = Held();
        HeadlessHost host = scene.Host;
        SubGame game = Game(3, playOnAwake: true, delay: 0.5f);
        // Set before the first step, because that step starts the game by itself and loads the
        // level spawnIndex names, here L2.
        game.spawnIndex = 2;
        host.Step();
        Assert.Equal(SubGame.State.play, game.state);
        Assert.Equal("L2", game.runtimeLevel.data.ID);
        int overs = 0, continues = 0;
        game.OnGameOver += () => overs++;
        game.OnCheckRewarded += () => continues++;
        game.CheckContinue();
        Assert.Equal((1, 0), (overs, continues));
        Assert.Equal(SubGame.State.pause, game.state);
        // 0.6 seconds is just past the 0.5 delay, so the game must be playing again.
        host.RunSeconds(0.6);
        Assert.Equal(SubGame.State.play, game.state);
    }

    [Fact]
    public void A_continue_check_on_a_driven_sub_game_asks_for_the_continue_action()
    {
        using BootHost scene = Held();
        // playOnAwake stays false here, which is what turns the same call from a game over into a
        // request to continue.
        SubGame game = Game(3);
        int overs = 0, continues = 0;
        game.OnGameOver += () => overs++;
        game.OnCheckRewarded += () => continues++;
        game.CheckContinue();
        Assert.Equal((0, 1), (overs, continues));
    }

    /// <summary>
    /// With a five-level sub-game, a stored 5 stays 5 and 6 wraps to 1. With no sub-game there is
    /// no length to wrap by, so 7 comes back as stored.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 5)]
    [InlineData(true, 6, 1)]
    [InlineData(false, 7, 7)]
    public void The_stored_sub_game_level_wraps_past_the_current_sub_games_last_level(bool withGame, int stored, int expected)
    {
        using BootHost scene = Held();
        DataManager data = DataManager.Instance;
        if (withGame) Game(5);
        data.SetSubGameLevel(stored);
        Assert.Equal(expected, data.GetSubGameLevel());
    }
}
