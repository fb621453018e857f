namespace Velto.Desktop.Input;

/// <summary>
/// Turns the left mouse button into finger 0: press begins the touch, a drag moves it, holding
/// still keeps it stationary, release ends it. Presses and releases seen between frames are
/// queued and shown one a frame, so a click shorter than a frame still begins in one frame and
/// ends in the next, and two quick clicks make two taps.
/// </summary>
internal sealed class MouseTouchTracker
{
    private const int MaxQueued = 8;

    private readonly Queue<bool> edges = new(MaxQueued);
    private bool queuedDown;
    private Vector2 last;

    /// <summary>Whether the button counts as held this frame.</summary>
    public bool Held { get; private set; }

    /// <summary>Whether the button is down after everything queued so far.</summary>
    public bool DownAfterQueue => edges.Count > 0 ? queuedDown : Held;

    /// <summary>The button went down (seen by a poll between frames).</summary>
    public void Press()
    {
        if (!DownAfterQueue) Enqueue(true);
    }

    /// <summary>The button came up (seen by a poll between frames).</summary>
    public void Release()
    {
        if (DownAfterQueue) Enqueue(false);
    }

    /// <summary>A whole click nobody saw go down; false when it cannot be placed (the button is held).</summary>
    public bool AddClick()
    {
        if (DownAfterQueue || edges.Count > MaxQueued - 2) return false;
        Enqueue(true);
        Enqueue(false);
        return true;
    }

    /// <param name="down">The button is down now; followed whenever nothing is queued.</param>
    public bool Update(bool down, Vector2 position, out Touch touch)
    {
        bool wasHeld = Held;
        Held = edges.Count > 0 ? edges.Dequeue() : down;
        Vector2 delta = position - last;
        if (Held && !wasHeld)
        {
            last = position;
            touch = new Touch(0, position, Vector2.zero, TouchPhase.Began);
            return true;
        }
        last = position;
        if (Held)
        {
            touch = new Touch(0, position, delta, delta.x == 0f && delta.y == 0f ? TouchPhase.Stationary : TouchPhase.Moved);
            return true;
        }
        if (wasHeld)
        {
            touch = new Touch(0, position, delta, TouchPhase.Ended);
            return true;
        }
        touch = default;
        return false;
    }

    private void Enqueue(bool down)
    {
        if (edges.Count >= MaxQueued) return;
        edges.Enqueue(down);
        queuedDown = down;
    }
}
