/*
 * Checks how TouchController turns touches and keys into tap, touch-up, left and right. Most tests
 * build a bare scene through World, put a Probe in place of the real target, drive the host frame
 * by frame and compare the recorded events. The last one leaves the target unset and watches the
 * runner of a TrackWorld instead.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.runner;

public class TouchControllerTests
{
    /// <summary>
    /// All four events go into one list, so a test can check their order as well as their number.
    /// </summary>
    private sealed class Probe : ISwipeTarget
    {
        public List<string> events { get; } = new();

        public void Left() => events.Add("left");

        public void Right() => events.Add("right");

        public void Tap() => events.Add("tap");

        public void TouchUp() => events.Add("up");
    }

    /// <summary>
    /// With the probe as target the events go to it and not to the live runner. The threshold is
    /// set before any input is sent.
    /// </summary>
    private static (HeadlessHost host, Probe probe, TouchController touch) World(float threshold = 0.5f)
    {
        // The first scene with nothing on screen: its boot held, the overlay and the panels closed.
        BootHost scene = new TestScene { Stop = BootStop.BeforeBoot }.Build();
        scene.Loader.Close();
        MenuManager.Instance.CloseAllPanels();
        HeadlessHost host = scene.Host;
        TouchController touch = EngineObject.FindObjectOfType<TouchController>()!;
        touch.swipeTreshold = threshold;
        var probe = new Probe();
        touch.target = probe;
        return (host, probe, touch);
    }

    /// <summary>
    /// The tap comes with the press; the lift raises touch-up first and the swipe after it. There
    /// is no minimum length, as a drag of 1 to the right counts. The threshold limits how steep a
    /// drag may be: the 45 degree drag (200, 200) is refused at 0.5 and taken as right at 0.8. A
    /// purely vertical one has no side to go to, even at 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, "tap,up")]
    [InlineData(1f, 0f, 0.5f, "tap,up,right")]
    [InlineData(-300f, 40f, 0.5f, "tap,up,left")]
    [InlineData(200f, 200f, 0.5f, "tap,up")]
    [InlineData(200f, 200f, 0.8f, "tap,up,right")]
    [InlineData(0f, 400f, 1.5f, "tap,up")]
    public void A_touch_is_judged_when_it_lifts_by_the_direction_of_its_whole_drag(float dx, float dy, float threshold, string expected)
    {
        (HeadlessHost host, Probe probe, _) = World(threshold);
        host.Press(500f, 600f).Step();
        Assert.Equal(["tap"], probe.events);
        host.DragTo(500f + dx, 600f + dy).Step();
        host.Release().Step();
        Assert.Equal(expected, string.Join(",", probe.events));
    }

    [Fact]
    public void A_finger_held_still_raises_one_tap_only()
    {
        (HeadlessHost host, Probe probe, _) = World();
        host.Press(500f, 600f).RunFrames(30);
        Assert.Equal(["tap"], probe.events);
    }

    /// <summary>
    /// The drag of 150 to the left would count as a swipe on an empty screen. Starting on the
    /// button silences the whole touch, its lift included.
    /// </summary>
    [Fact]
    public void A_press_on_a_button_raises_nothing()
    {
        (HeadlessHost host, Probe probe, _) = World();
        Canvas canvas = UiBuilder.Canvas("Canvas");
        Button button = UiBuilder.Button(canvas.transform, "Button", UiRect.Centered(400f, 400f), Color.white);
        Vector2 at = button.GetComponent<RectTransform>()!.screenRect.center;
        host.Press(at.x, at.y).Step();
        host.DragTo(at.x - 150f, at.y).Step();
        host.Release().Step();
        Assert.Empty(probe.events);
    }

    /// <summary>
    /// Events during a pause are dropped, not kept for later: once play resumes, a new tap gives
    /// just its own tap and touch-up.
    /// </summary>
    [Fact]
    public void While_play_is_paused_no_event_is_raised_and_a_finger_lifted_then_raises_no_touch_up()
    {
        (HeadlessHost host, Probe probe, _) = World();
        GameManager manager = GameManager.Instance;
        manager.gameState = GameManager.GameState.pause;
        host.Press(500f, 600f).Step();
        host.DragTo(100f, 600f).Step();
        host.Release().Step();
        Assert.Empty(probe.events);

        manager.gameState = GameManager.GameState.play;
        host.Tap(500f, 600f);
        Assert.Equal(["tap", "up"], probe.events);
    }

    [Fact]
    public void The_arrow_keys_A_D_and_space_raise_the_same_events()
    {
        (HeadlessHost host, Probe probe, _) = World();
        foreach (KeyCode key in new[] { KeyCode.LeftArrow, KeyCode.D, KeyCode.A, KeyCode.RightArrow, KeyCode.Space }) host.Key(key).Step();
        // Space raises both a tap and a touch-up, and this further frame leaves room for the
        // second.
        host.Step();
        Assert.Equal("left,right,left,right,tap,up", string.Join(",", probe.events));
    }

    [Fact]
    public void Without_a_target_of_its_own_a_swipe_reaches_the_live_runner_and_a_removed_one_hears_nothing()
    {
        using var w = new TrackWorld();
        w.Game.state = SubGame.State.play;
        w.Runner.canChangeLine = true;
        w.Host.Key(KeyCode.RightArrow).Step();
        Assert.Equal(2, w.Runner.lineNumber);

        // The runner's object is destroyed but its lineNumber can still be read, so an unchanged 2
        // shows that the left key did not reach it.
        EngineObject.Destroy(w.Runner.gameObject);
        w.Host.Step();
        w.Host.Key(KeyCode.LeftArrow).Step();
        Assert.Equal(2, w.Runner.lineNumber);
    }
}
