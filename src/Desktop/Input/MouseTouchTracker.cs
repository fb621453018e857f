namespace Velto.Desktop.Input;

/// <summary>
/// Turns the left mouse button into finger 0: press begins the touch, a drag moves it, holding
/// still keeps it stationary, release ends it.
/// </summary>
internal sealed class MouseTouchTracker
{
    private bool wasDown;
    private Vector2 last;
    private bool endPending;

    /// <summary>Whether the button counts as held this frame (a click shorter than a frame still shows for one).</summary>
    public bool Held { get; private set; }

    /// <param name="down">The button is down now.</param>
    /// <param name="pressed">The button went down since the last frame (catches clicks shorter than a frame).</param>
    public bool Update(bool down, bool pressed, Vector2 position, out Touch touch)
    {
        if (endPending)
        {
            // A click that began and ended within one frame began last frame; it ends now.
            endPending = false;
            wasDown = false;
            Held = false;
            touch = new Touch(0, position, position - last, TouchPhase.Ended);
            last = position;
            return true;
        }
        bool held = down || pressed;
        Held = held;
        if (held && !wasDown)
        {
            endPending = !down;
            wasDown = true;
            last = position;
            touch = new Touch(0, position, Vector2.zero, TouchPhase.Began);
            return true;
        }
        if (held)
        {
            Vector2 delta = position - last;
            last = position;
            touch = new Touch(0, position, delta, delta.x == 0f && delta.y == 0f ? TouchPhase.Stationary : TouchPhase.Moved);
            return true;
        }
        if (wasDown)
        {
            wasDown = false;
            touch = new Touch(0, position, position - last, TouchPhase.Ended);
            last = position;
            return true;
        }
        touch = default;
        return false;
    }
}
