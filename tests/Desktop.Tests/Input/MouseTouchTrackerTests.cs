/*
 * Checks how MouseTouchTracker turns mouse button events into one simulated touch. Press, Release
 * and AddClick report events as they come, and Update, called once a frame, hands out at most one
 * phase. Clicks that start and end between frames are therefore spread over later frames, so the
 * game sees both a beginning and an end.
 */
using Velto.Desktop.Input;

namespace Velto.Desktop.Tests.Input;

public class MouseTouchTrackerTests
{
    /// <summary>
    /// Null stands for a frame without a touch; Held is read after Update, so it tells the state
    /// once this frame's phase is out.
    /// </summary>
    private static (TouchPhase phase, Vector2 delta, bool held)? Frame(MouseTouchTracker tracker, bool down, float x, float y) =>
        tracker.Update(down, new Vector2(x, y), out Touch t) ? (t.phase, t.deltaPosition, tracker.Held) : null;

    [Fact]
    public void Press_drag_hold_and_release_make_one_touch_with_its_phases()
    {
        var tracker = new MouseTouchTracker();
        Assert.Null(Frame(tracker, false, 5, 5));
        tracker.Press();
        Assert.Equal((TouchPhase.Began, Vector2.zero, true), Frame(tracker, true, 10, 20));
        Assert.Equal((TouchPhase.Moved, new Vector2(20, 0), true), Frame(tracker, true, 30, 20));
        Assert.Equal((TouchPhase.Stationary, Vector2.zero, true), Frame(tracker, true, 30, 20));
        tracker.Release();
        // The last phase still carries movement: from (30, 20) to (32, 21) gives (2, 1).
        Assert.Equal((TouchPhase.Ended, new Vector2(2, 1), false), Frame(tracker, false, 32, 21));
        Assert.Null(Frame(tracker, false, 40, 40));
    }

    [Fact]
    public void A_click_between_two_frames_begins_in_one_frame_and_ends_in_the_next()
    {
        var tracker = new MouseTouchTracker();
        tracker.Press();
        tracker.Release();
        // The button is already up, yet the touch begins; the queued press counts, not the state
        // of the button in this frame.
        Assert.Equal(TouchPhase.Began, Frame(tracker, false, 7, 8)?.phase);
        Assert.True(tracker.Held);
        Assert.Equal(TouchPhase.Ended, Frame(tracker, false, 7, 8)?.phase);
        Assert.Null(Frame(tracker, false, 7, 8));
    }

    [Fact]
    public void Two_clicks_between_frames_are_two_taps_and_a_replayed_click_waits_for_a_held_button()
    {
        var tracker = new MouseTouchTracker();
        tracker.Press();
        tracker.Release();
        Assert.True(tracker.AddClick());
        var phases = new List<TouchPhase?>();
        // Two taps take four frames, and the fifth shows that nothing is left over.
        for (int i = 0; i < 5; i++) phases.Add(Frame(tracker, false, 1, 1)?.phase);
        Assert.Equal(new TouchPhase?[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended, null }, phases);

        // A click cannot be replayed into a press that is still going on: it would cut it short.
        tracker.Press();
        Assert.False(tracker.AddClick());
        Assert.Equal(TouchPhase.Began, Frame(tracker, true, 1, 1)?.phase);
        // Stationary, not Ended, shows that the refused click left no release behind.
        Assert.Equal(TouchPhase.Stationary, Frame(tracker, true, 1, 1)?.phase);
    }
}
