/// <summary>One scripted touch of the automatic player: a tap over two frames or a drag over three.</summary>
internal struct AutoGesture
{
    private Vector2 from;
    private Vector2 to;
    private int frame;
    private int frames;

    public readonly bool active => frame < frames;

    public static AutoGesture Tap(Vector2 at) => new() { from = at, to = at, frames = 2 };

    public static AutoGesture Drag(Vector2 from, Vector2 to) => new() { from = from, to = to, frames = 3 };

    /// <summary>Writes the gesture's next frame: the finger goes down, moves to the end (drags only), and lifts.</summary>
    public void Apply(InputFrame input)
    {
        if (!active) return;
        bool last = frame == frames - 1;
        Vector2 at = frame == 0 ? from : to;
        TouchPhase phase = frame == 0 ? TouchPhase.Began : last ? TouchPhase.Ended : TouchPhase.Moved;
        Vector2 delta = frame == 0 ? Vector2.zero : to - from;
        if (frame == frames - 1 && frames > 2) delta = Vector2.zero;
        input.touches.Clear();
        input.touches.Add(new Touch(0, at, delta, phase));
        input.mousePosition = at;
        input.mouseHeld[0] = !last;
        frame++;
    }
}
