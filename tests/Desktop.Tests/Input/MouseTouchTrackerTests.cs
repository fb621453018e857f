using Velto.Desktop.Input;

namespace Velto.Desktop.Tests.Input;

public class MouseTouchTrackerTests
{
    [Fact]
    public void Press_drag_hold_and_release_make_one_touch_with_its_phases()
    {
        var tracker = new MouseTouchTracker();
        var steps = new (bool down, bool pressed, float x, float y)[]
        {
            (false, false, 5, 5), (true, true, 10, 20), (true, false, 30, 20), (true, false, 30, 20), (false, false, 32, 21), (false, false, 40, 40),
        };
        var seen = new List<(TouchPhase phase, Vector2 delta, bool held)?>();
        foreach ((bool down, bool pressed, float x, float y) in steps)
            seen.Add(tracker.Update(down, pressed, new Vector2(x, y), out Touch t) ? (t.phase, t.deltaPosition, tracker.Held) : null);

        Assert.Null(seen[0]);
        Assert.Equal((TouchPhase.Began, Vector2.zero, true), seen[1]);
        Assert.Equal((TouchPhase.Moved, new Vector2(20, 0), true), seen[2]);
        Assert.Equal((TouchPhase.Stationary, Vector2.zero, true), seen[3]);
        Assert.Equal((TouchPhase.Ended, new Vector2(2, 1), false), seen[4]);
        Assert.Null(seen[5]);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_begins_in_one_frame_and_ends_in_the_next()
    {
        var tracker = new MouseTouchTracker();
        Assert.True(tracker.Update(down: false, pressed: true, new Vector2(7, 8), out Touch began));
        Assert.Equal(TouchPhase.Began, began.phase);
        Assert.True(tracker.Held);
        Assert.True(tracker.Update(down: false, pressed: false, new Vector2(7, 8), out Touch ended));
        Assert.Equal(TouchPhase.Ended, ended.phase);
        Assert.False(tracker.Held);
        Assert.False(tracker.Update(false, false, new Vector2(7, 8), out _));
    }
}
