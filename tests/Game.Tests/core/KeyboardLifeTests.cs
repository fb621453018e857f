/*
 * Plays the game by keys or controller alone, through whole lives and through single screens.
 * KeyPlayer fills the input before each step: open panels come first, and only when none claims
 * the turn does it steer the runner, in the lane an AutoPlayer picks. The other tests send single
 * presses through the host and check pausing, steering, ads and settings. Input given to the host
 * takes effect with the next Step, so each press is followed by one.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.core;

/// <summary>Lives played with the keyboard or a controller alone: no touch and no mouse button, ever.</summary>
public class KeyboardLifeTests
{
    // Presses one key at a time, as a player at a desk: Enter on the menu and on the end of a
    // level, Escape on an offer, Space to run, the arrows to take the lane the policy picks.
    private sealed class KeyPlayer
    {
        private readonly LifeHost life;
        private readonly AutoPlayer lanes;
        private readonly bool pad;
        /// <summary>
        /// Calls to Fill still to be skipped before the next turn.
        /// </summary>
        private int wait;
        /// <summary>
        /// Host time at which the end panel was first seen open, or -1 while it is closed.
        /// </summary>
        private double endSince = -1;

        public KeyPlayer(LifeHost life, bool pad)
        {
            this.life = life;
            this.pad = pad;
            // Only asked for lanes through ChooseLane. Its own Fill is not hooked up, so it adds
            // no input.
            lanes = new AutoPlayer(life.World, AutoPlayPolicy.Cautious, seed: 3);
        }

        public List<string> pressed { get; } = new();

        public void Fill(HeadlessHost host, InputFrame frame)
        {
            // With wait at 6, six calls return here and the seventh acts. The gap lets a key go
            // before it is pressed again.
            if (wait-- > 0) return;
            wait = 6;
            if (Panels(frame)) return;
            Run(frame);
        }

        /// <summary>
        /// Returns true when a panel claims the turn, even if nothing is pressed: during the first
        /// 3 seconds of the end panel the left side of the || is already true, so Press is not
        /// called and the runner gets no input either.
        /// </summary>
        private bool Panels(InputFrame frame)
        {
            if (life.End.IsOpen && endSince < 0) endSince = life.Host.Elapsed;
            // Cleared on closing, so that the next level's end gets its own 3 seconds.
            if (!life.End.IsOpen) endSince = -1;
            // Comes before the menu and the end panel, which may be open beneath a rating request
            // or an offer.
            if (MenuManager.Instance.GetPanel<RateUsPanel>() is { IsOpen: true } || OfferOpen()) return Press(frame, KeyCode.Escape, GamepadButton.B);
            if (life.Menu.IsOpen) return Press(frame, KeyCode.Return, GamepadButton.A);
            // The end of a level is looked at until its rewards have arrived.
            if (life.End.IsOpen) return life.Host.Elapsed - endSince < 3 || Press(frame, KeyCode.Return, GamepadButton.A);
            return false;
        }

        private static bool OfferOpen()
        {
            // The "or" joins the types within one pattern, so IsOpen is required for all four of
            // them.
            foreach (Zolvi.UI.UIPanel p in MenuManager.Instance.panels)
                if (p.IsOpen && p is OfferPanel or RewardedOfferPanel or SingleChestPanel or MultipleChestPanel) return true;
            return false;
        }

        private void Run(InputFrame frame)
        {
            if (SubGame.current is not VeltoGame game || game.state != SubGame.State.play || Player.current is not { } runner) return;
            // While this is set the run has yet to be started, so the start key goes out and the
            // arrows wait.
            if (runner.animationInit)
            {
                Press(frame, KeyCode.Space, GamepadButton.A);
                return;
            }
            if (!runner.canChangeLine || runner.CurrentPart() is not { } piece) return;
            int lane = lanes.ChooseLane(game, piece);
            if (lane == runner.lineNumber || runner.CheckTrackInvisible(lane)) return;
            // One press moves one lane: getting from lane 0 to lane 2 takes two turns, and the
            // lane is chosen afresh in each.
            if (lane > runner.lineNumber) Press(frame, KeyCode.RightArrow, GamepadButton.DpadRight);
            else Press(frame, KeyCode.LeftArrow, GamepadButton.DpadLeft);
        }

        /// <summary>
        /// Returns true in every case, so that Panels can press and claim the turn in one
        /// expression.
        /// </summary>
        private bool Press(InputFrame frame, KeyCode key, GamepadButton button)
        {
            if (pad) frame.gamepadPressed.Add(button);
            else frame.keysPressed.Add(key);
            pressed.Add(pad ? button.ToString() : key.ToString());
            return true;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_whole_life_plays_from_the_menu_to_the_next_person_without_a_pointer(bool pad)
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        var player = new KeyPlayer(life, pad);
        life.Host.BeforeStep += player.Fill;
        int pointerFrames = 0;
        // Adds up touches and the left mouse button after every step, so a single frame with a
        // pointer fails the test.
        life.Host.AfterStep += h => pointerFrames += h.World.Input.touchCount + (h.World.Input.GetMouseButton(0) ? 1 : 0);
        int levels = life.Game.levels.all.Count;

        for (int level = 1; level <= levels; level++)
        {
            // The next button marks a level that was won; after a death this wait would run out.
            life.Host.RunUntil(() => life.End.IsOpen && life.End.nextButton.gameObject.activeSelf, 240, $"the end of level {level}");
            // Without waiting for the panel to close, the same level's end would be taken for the
            // next one.
            life.Host.RunUntil(() => !life.End.IsOpen, 30, $"next after level {level}");
        }
        life.Host.RunUntil(() => life.Menu.IsOpen, 30, "the next person's menu");

        Assert.Equal(1, life.SaveFile().GetProperty("lifeCount").GetInt32());
        Assert.Equal(0, pointerFrames);
        // Matches "LeftArrow" as well as "DpadLeft", and proves that lanes were really changed by
        // keys.
        Assert.Contains(player.pressed, k => k.Contains("Left", StringComparison.Ordinal) || k.Contains("Right", StringComparison.Ordinal));
        Assert.Equal(0, life.World.ErrorCount);
    }

    /// <summary>
    /// Names starting with "pad" are controller buttons, the rest are keys. The last pair pauses on
    /// one device and resumes on the other.
    /// </summary>
    [Theory]
    [InlineData("Escape", "Escape")]
    [InlineData("P", "Return")]
    [InlineData("padStart", "padB")]
    [InlineData("padStart", "padStart")]
    [InlineData("Escape", "padA")]
    public void A_run_pauses_and_resumes_from_the_keyboard_or_a_controller(string pause, string resume)
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        life.StartLife(null);
        life.RunToFirstChoice();
        PausePanel panel = MenuManager.Instance.GetPanel<PausePanel>()!;

        Press(life.Host, pause);
        Assert.True(panel.isPaused);
        // Checks that the pause lasts and is not undone by the press that caused it; the same wait
        // follows the resume.
        life.Host.RunSeconds(0.3);
        Assert.True(panel.isPaused);
        Press(life.Host, resume);
        Assert.False(panel.isPaused);
        life.Host.RunSeconds(0.3);
        Assert.False(panel.isPaused);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_controller_steers_with_the_pad_and_the_stick_and_A_taps_to_run()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        life.StartLife(null);
        // Starts the run with A, because RunToFirstChoice would tap the screen.
        life.Host.Pad(GamepadButton.A).Step();
        life.Host.RunUntil(() => life.Runner.canChangeLine, 10, "the first piece's start");
        life.Host.RunSeconds(0.2);
        int lane = life.Runner.lineNumber;

        life.Host.Pad(GamepadButton.DpadLeft).Step();
        life.Host.RunSeconds(0.3);
        Assert.Equal(lane - 1, life.Runner.lineNumber);
        // The stick is pushed right, mostly sideways, which undoes the step to the left, so the
        // runner is back in its first lane.
        life.Host.Stick(0.9f, 0.1f).Step();
        life.Host.RunSeconds(0.3);
        Assert.Equal(lane, life.Runner.lineNumber);
        // Held over, the stick does not swipe again until it has come back.
        life.Host.RunSeconds(0.3);
        Assert.Equal(lane, life.Runner.lineNumber);
    }

    private static void Press(HeadlessHost host, string key)
    {
        // "padB" is cut to "B" and read as a controller button, while "P" is read as a key. A name
        // missing from the enum makes Parse throw.
        if (key.StartsWith("pad", StringComparison.Ordinal)) host.Pad(Enum.Parse<GamepadButton>(key[3..]));
        else host.Key(Enum.Parse<KeyCode>(key));
        host.Step();
    }

    [Fact]
    public void On_a_rewarded_ad_Enter_waits_for_the_reward_and_Escape_skips()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder, ads: "always").Start();
        Velto.Platform.HouseAdNetwork ads = Velto.Platform.PlatformServices.Current.Ads;
        bool rewarded = false;
        // The ad has to be loaded before a reward is asked for.
        life.Host.RunUntil(() => IAdWrapper.RewardedAdReady, 10, "a rewarded ad to load");
        OptionalManagers.Find<IRewardedAds>()!.Reward("double_resource", () => rewarded = true);
        life.Host.RunUntil(() => ads.Current is not null, 5, "the rewarded ad");

        life.Host.Key(KeyCode.Return).Step();
        life.Host.RunSeconds(0.5);
        // Half a second after Enter the ad is still on screen and has granted nothing.
        Assert.NotNull(ads.Current);
        Assert.False(ads.Current!.RewardGranted);
        life.Host.Key(KeyCode.Escape).Step();
        life.Host.RunSeconds(0.2);
        Assert.Null(ads.Current);
        // Skipping closes the ad without running the reward callback.
        Assert.False(rewarded);
    }

    [Fact]
    public void Settings_open_from_the_menu_and_the_pause_screen_by_keys_and_Escape_goes_back_one_screen_at_a_time()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        SettingsPanel settings = MenuManager.Instance.GetPanel<SettingsPanel>()!;

        TabTo(life.Host, "SettingsButton");
        Tap(life.Host, KeyCode.Return);
        Assert.True(settings.IsOpen);
        Tap(life.Host, KeyCode.Escape);
        Assert.False(settings.IsOpen);
        Assert.True(life.Menu.IsOpen);

        // On the menu itself there is no screen to go back to, so Escape leaves it open.
        Tap(life.Host, KeyCode.Escape);
        Assert.True(life.Menu.IsOpen);
        TabTo(life.Host, "StartButton");
        Tap(life.Host, KeyCode.Return);
        life.Host.RunUntil(() => !life.Menu.IsOpen, 3, "the life to start");
        life.RunToFirstChoice();

        PausePanel pause = MenuManager.Instance.GetPanel<PausePanel>()!;
        Tap(life.Host, KeyCode.Escape);
        TabTo(life.Host, "SettingsButton");
        Tap(life.Host, KeyCode.Return);
        Assert.True(settings.IsOpen);
        // The first Escape closes only the settings and the run stays paused beneath; the second
        // one resumes it.
        Tap(life.Host, KeyCode.Escape);
        Assert.False(settings.IsOpen);
        Assert.True(pause.isPaused);
        Tap(life.Host, KeyCode.Escape);
        Assert.False(pause.isPaused);
    }

    // A key let go before the next press, as fingers do (a press on the very next frame reads as the key repeating).
    private static void Tap(HeadlessHost host, KeyCode key) => host.Key(key).Step().Step();

    private static void TabTo(HeadlessHost host, string name)
    {
        // Stops as soon as the element has the focus, with no press at all if it already has, and
        // gives up after 30.
        for (int i = 0; i < 30 && EventSystem.current!.focusedGameObject?.name != name; i++) host.Key(KeyCode.Tab).Step();
        // Fails here if the element was not reached, before the caller presses Return on something
        // else.
        Assert.Equal(name, EventSystem.current!.focusedGameObject?.name);
    }
}

