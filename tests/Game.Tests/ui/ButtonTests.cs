/*
 * Checks how buttons answer taps sent through the headless host: the pop that enlarges and locks
 * them, immediate and delayed actions, the vibration toggle, the address button and the play
 * button. Most tests build a Fixture, which puts a single button on an otherwise empty screen,
 * then tap it and let the host's clock run on before looking at the result. The kind of button is
 * added by a callback, so one fixture serves them all. The play button test boots the whole game
 * instead, because it needs the real panel and game states.
 */
using Velto.Game.Tests.support;
using Zolvi.UI;

namespace Velto.Game.Tests.ui;

public class ButtonTests
{
    /// <summary>The first scene held before its boot, with nothing else on screen but a canvas with one button of the given kind in its middle.</summary>
    private sealed class Fixture
    {
        public Fixture(TempFolder folder, Action<GameObject> addButton)
        {
            Scene = new TestScene { Folder = folder, Stop = BootStop.BeforeBoot }.Build();
            Host = Scene.Host;
            Scene.Loader.Close();
            MenuManager.Instance.CloseAllPanels();
            Data = DataManager.Instance;
            World.Current.BeginBuild();
            var canvas = new GameObject("Canvas");
            RectTransform root = canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>().referenceResolution = new Vector2(1080f, 1920f);
            Rect = UiKit.Element(root, "Button", new Vector2(400f, 200f));
            UiKit.Box(Rect, Color.white, 40f);
            Button = Rect.gameObject.AddComponent<Button>();
            // The callback runs after the box and the Button are in place, so it can fetch the
            // Image from the same object, and before EndBuild, so the fields it sets are there
            // when the build ends.
            addButton(Rect.gameObject);
            World.Current.EndBuild();
            Host.Step();
        }

        public BootHost Scene { get; }
        public HeadlessHost Host { get; }
        public DataManager Data { get; }
        public RectTransform Rect { get; }
        public Button Button { get; }

        public void Tap()
        {
            // The rectangle is read again for each tap, so the tap hits the middle even after a
            // test has changed the scale.
            Rect r = Rect.screenRect;
            Host.Tap(r.x + r.width / 2f, r.y + r.height / 2f);
        }
    }

    private static Fixture ActionFixture(TempFolder folder, bool delayed, Action onAction) => new(folder, go =>
    {
        var button = go.AddComponent<CustomActionButton>();
        button.delayed = delayed;
        button.action.AddListener(onAction);
    });

    [Fact]
    public void Two_taps_a_tenth_of_a_second_apart_run_the_action_once()
    {
        using var folder = new TempFolder();
        int runs = 0;
        var f = ActionFixture(folder, delayed: false, () => runs++);
        f.Tap();
        Assert.Equal(1, runs);
        // Four frames are about 0.07 s at 60 frames a second, so the next tap lands while the pop
        // still locks the button and runs stays at 1. The further 0.25 s outlasts the pop, and the
        // third tap counts.
        f.Host.RunFrames(4);
        f.Tap();
        Assert.Equal(1, runs);
        f.Host.RunSeconds(0.25);
        f.Tap();
        Assert.Equal(2, runs);
    }

    [Theory]
    [InlineData(false, 0.0)]
    [InlineData(true, 0.15)]
    public void An_action_runs_at_the_tap_or_just_after_the_pop(bool delayed, double after)
    {
        using var folder = new TempFolder();
        int runs = 0;
        var f = ActionFixture(folder, delayed, () => runs++);
        f.Host.Press(540f, 960f).Step();
        // The clock is read before the frame that handles the release, so even an immediate action
        // shows a small delay. The 0.04 s of slack below covers it: the delayed case must fall
        // between 0.15 and 0.19 s.
        double releasedAt = f.Host.Elapsed;
        f.Host.Release().Step();
        double ranAt = -1;
        f.Host.AfterStep += h => { if (runs == 1 && ranAt < 0) ranAt = h.Elapsed; };
        // An immediate action has already run before the handler above was attached, so its time
        // is taken here; the handler catches only the delayed one.
        if (runs == 1) ranAt = f.Host.Elapsed;
        f.Host.RunSeconds(0.3);
        Assert.Equal(1, runs);
        Assert.InRange(ranAt - releasedAt, after, after + 0.04);
    }

    [Fact]
    public void A_button_at_scale_two_pops_to_two_point_two_and_comes_back_unlocked()
    {
        using var folder = new TempFolder();
        var f = ActionFixture(folder, delayed: false, () => { });
        f.Rect.localScale = new Vector3(2f, 2f, 2f);
        f.Tap();
        Assert.False(f.Button.interactable);
        float largest = 0f;
        // The peak lies in the middle of the pop, so the scale is sampled after each frame instead
        // of once at the end.
        f.Host.AfterStep += _ => largest = MathF.Max(largest, f.Rect.localScale.x);
        f.Host.RunSeconds(0.3);
        // The pop multiplies the button's own scale by 1.1, giving 2 × 1.1 = 2.2; a pop to a fixed
        // 1.1 would shrink this button.
        Assert.Equal(2.2f, largest, 2);
        Assert.Equal(new Vector3(2f, 2f, 2f), f.Rect.localScale);
        Assert.True(f.Button.interactable);
    }

    [Fact]
    public void A_pop_cut_short_by_a_closing_panel_leaves_one_handler_and_an_unlocked_button()
    {
        using var folder = new TempFolder();
        int runs = 0;
        var f = ActionFixture(folder, delayed: false, () => runs++);
        f.Tap();
        f.Rect.gameObject.SetActive(false);
        f.Host.Step();
        f.Rect.gameObject.SetActive(true);
        // The second round of off and on would expose a handler added at each enabling and not
        // removed: the last tap would then raise runs by more than one, past the expected 2.
        f.Rect.gameObject.SetActive(false);
        f.Rect.gameObject.SetActive(true);
        Assert.Equal(Vector3.one, f.Rect.localScale);
        Assert.True(f.Button.interactable);
        f.Tap();
        Assert.Equal(2, runs);
    }

    [Fact]
    public void Tapping_the_vibration_toggle_twice_returns_the_setting_and_the_icon()
    {
        using var folder = new TempFolder();
        CustomToggleButton? toggle = null;
        var f = new Fixture(folder, go =>
        {
            toggle = go.AddComponent<CustomToggleButton>();
            toggle.icon = go.GetComponent<Image>()!;
            toggle.onColor = Color.Html("#8C7AE6");
            toggle.offColor = Color.Html("#BBBBBB");
        });
        bool before = f.Data.GetVibrateOn();
        f.Tap();
        Assert.Equal(!before, f.Data.GetVibrateOn());
        Assert.Equal(before ? "vibrate_off" : "vibrate_on", toggle!.icon.sprite!.name);
        // The setting is also read from the save file, which shows that the tap wrote it to disk
        // and not only to memory.
        Assert.Equal(!before, PlayerDataFile.Parse(File.ReadAllText(folder.File("playerData.json")), out _)!.vibrateOn);
        // The pop has to end first, or the second tap would meet a locked button and change
        // nothing.
        f.Host.RunSeconds(0.3);
        f.Tap();
        Assert.Equal(before, f.Data.GetVibrateOn());
        Assert.Equal(before ? "vibrate_on" : "vibrate_off", toggle.icon.sprite!.name);
        Assert.Equal(before ? toggle.onColor : toggle.offColor, toggle.icon.color);
    }

    [Theory]
    [InlineData("https://velto.example/privacy", true)]
    [InlineData("ftp://velto.example/file", false)]
    public void An_address_button_opens_only_web_addresses_after_its_pop(string url, bool opens)
    {
        using var folder = new TempFolder();
        var f = new Fixture(folder, go =>
        {
            var button = go.AddComponent<CustomURLButton>();
            button.url = url;
            button.delayed = true;
        });
        f.Tap();
        // With delayed set, the address must still be unopened right after the tap, so the check
        // after the wait really sees the delayed call.
        Assert.Empty(f.Host.World.App.OpenedUrls);
        f.Host.RunSeconds(0.25);
        Assert.Equal(opens ? [url] : [], f.Host.World.App.OpenedUrls);
    }

    [Fact]
    public void The_play_button_starts_play_through_the_event_system()
    {
        using var folder = new TempFolder();
        var boot = new BootHost(folder, placeholderGame: true).Boot();
        InGamePanel panel = MenuManager.Instance.GetPanel<InGamePanel>()!;
        Rect r = ((RectTransform)panel.playButton.transform).screenRect;
        boot.Host.Tap(r.x + r.width / 2f, r.y + r.height / 2f);
        boot.Host.RunSeconds(0.2);
        Assert.Equal(GameManager.GameState.play, GameManager.Instance.gameState);
        Assert.Equal(SubGame.State.play, SubGame.current.state);
        Assert.False(panel.playButton.gameObject.activeSelf);
        Assert.True(panel.test_buttons_holder.activeSelf);
    }
}
