/*
 * Plays the first level of a life through simulated input and checks what the runner, the panels
 * and the time scale do. Most tests name a character with StartLife and then call
 * RunToFirstChoice, which brings the runner to a point where a lane may be chosen; the payout test
 * stops after StartLife and calls the end panel directly. LifeHost owns the clock and the input,
 * so a press, key or focus change takes effect when the host is next stepped. Time.timeScale is
 * the shared sign of a frozen or paused game, and it is expected back at 1 when play resumes.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.core;

/// <summary>A run through the real first scene: its start, the tap-and-hold freeze, pausing and the payout.</summary>
public class RunTests
{
    [Fact]
    public void Leaving_the_levels_own_start_trigger_allows_no_lane_change_and_leaving_the_first_pieces_does()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        life.StartLife("Cy");
        // Null means not sampled yet. The callback stores canChangeLine on the first frame where
        // init is false and then leaves it alone, so later lane changes can't overwrite the
        // sample. If that frame never came, the value would stay null and Assert.False would fail.
        bool? atLevelStart = null;
        life.Host.AfterStep += _ =>
        {
            if (atLevelStart is null && !Player.current.init) atLevelStart = Player.current.canChangeLine;
        };

        life.RunToFirstChoice();

        Assert.False(atLevelStart);
        Assert.True(life.Runner.canChangeLine);
        Assert.Same(life.Game.currentLevel.transform.Find("Part")!.GetComponent<Part>(), life.Runner.CurrentPart());
        Assert.Equal(life.Game.currentQuestion!.QuestionText, life.Hud.question.text);
        int lane = life.Runner.lineNumber;
        // The swipe must aim at a lane that exists: from lane 0 it goes right, from 1 or 2 it goes
        // left.
        life.Swipe(lane == 0 ? 1 : -1);
        Assert.NotEqual(lane, life.Runner.lineNumber);
    }

    [Fact]
    public void A_start_trigger_puts_the_runner_in_the_middle_lane_and_shows_the_end_panels_pick_up_counter()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        life.StartLife("Ed");
        EndGamePanel end = MenuManager.Instance.GetPanel<EndGamePanel>()!;
        // The counter is pointed at an object of the panel and hidden first, so finding it active
        // afterwards proves that the run turned it on.
        end.collectableHolder = end.getDoubleHolder;
        end.collectableHolder!.SetActive(false);
        // As a runner left on the right lane by the level before.
        life.Runner.lineNumber = 2;

        // Both the lane number and the spline are checked below, because the runner follows the
        // spline: a reset of the number alone would leave it running on another track.
        life.RunToFirstChoice();

        Assert.Equal(1, life.Runner.lineNumber);
        Assert.Same(life.Runner.CurrentPart()!.tracks[1], life.Runner.splineFollower.spline);
        Assert.True(end.collectableHolder.activeSelf);
    }

    /// <summary>
    /// The cases bracket the hold time: 0.1 s is too short and 0.3 s is enough. With the remote
    /// value at 0 even 0.5 s does not freeze.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3, true)]
    [InlineData(1, 0.1, false)]
    [InlineData(0, 0.5, false)]
    public void With_tap_and_hold_on_a_finger_held_a_moment_freezes_the_game_until_it_lifts(int remote, double held, bool frozen)
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        RemoteManager.Instance.remote_tapNhold_on_off = remote;
        life.StartLife("Di");
        life.RunToFirstChoice();

        life.Host.Press(540f, 600f).RunSeconds(held);
        Assert.Equal(frozen ? 0f : 1f, Time.timeScale);
        // Measured over a further 0.2 s with the finger still down. The host goes on stepping at
        // time scale 0, so an unfrozen runner would show movement here.
        Vector3 at = life.Runner.transform.position;
        life.Host.RunSeconds(0.2);
        Assert.Equal(frozen, (life.Runner.transform.position - at).magnitude < 1e-4f);

        life.Host.Release().Step();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Escape_pauses_the_run_and_so_does_losing_focus_and_only_the_player_resumes_it()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        life.StartLife("Ed");
        life.RunToFirstChoice();
        PausePanel pause = MenuManager.Instance.GetPanel<PausePanel>()!;

        life.Host.Key(KeyCode.Escape).Step();
        Assert.True(pause.IsOpen);
        Assert.Equal(0f, Time.timeScale);
        Vector3 at = life.Runner.transform.position;
        // Input given while paused must not move the runner, so the position is compared exactly,
        // with no tolerance.
        life.Swipe(1);
        life.Host.RunSeconds(0.5);
        Assert.Equal(at, life.Runner.transform.position);
        life.Host.Key(KeyCode.P).Step();
        Assert.False(pause.IsOpen);
        Assert.Equal(1f, Time.timeScale);

        // Losing focus opens the pause panel on the next step. Getting focus back leaves it open,
        // even after half a second, until the resume button is tapped.
        life.World.App.isFocused = false;
        life.Host.Step();
        Assert.True(pause.IsOpen);
        life.World.App.isFocused = true;
        life.Host.RunSeconds(0.5);
        Assert.True(pause.IsOpen);
        life.Tap(pause.transform.Find("Card/ResumeButton")!);
        Assert.False(pause.IsOpen);
        Assert.Equal(GameManager.GameState.play, GameManager.Instance.gameState);
    }

    [Fact]
    public void Every_win_pays_two_to_ten_of_each_resource_to_the_character_at_once()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        life.StartLife("Flo");
        PlayerFeatures f = life.Runner.playerFeatures;
        // Gathers the distinct amounts paid. The range 2 to 10 holds nine whole numbers and
        // InRange lets no other in, so a count of 9 at the end means that both ends and all values
        // between were drawn.
        var seen = new HashSet<int>();
        // With three amounts a round this makes 600 draws, enough that missing one of nine values
        // would be very unlikely if they are drawn about evenly.
        for (int i = 0; i < 200; i++)
        {
            (int coin, int heart, int education) = (f.coin, f.heart, f.education);
            life.End.SetResourceCount();
            EndGamePanel end = life.End;
            Assert.Equal((coin + end.coinAmount, heart + end.heartAmount, education + end.educationAmount), (f.coin, f.heart, f.education));
            foreach (int amount in new[] { end.coinAmount, end.heartAmount, end.educationAmount })
            {
                Assert.InRange(amount, 2, 10);
                seen.Add(amount);
            }
            Assert.Equal(end.coinAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), end.coin_text.text);
        }
        Assert.Equal(9, seen.Count);
        Assert.Equal(f.coin.ToString(System.Globalization.CultureInfo.InvariantCulture), life.Hud.coinAmountText.text);
    }
}
