namespace Velto.Engine;

/// <summary>
/// Runs a world without a window at a fixed frame time, with input scripted the way a player
/// would give it. Screen coordinates have their origin at the bottom-left.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly World.Scope scope;
    private bool disposed;
    private readonly InputFrame frame = new();
    private readonly HashSet<KeyCode> tapKeys = new();
    private readonly HashSet<GamepadButton> tapPads = new();
    private Vector2 pointer;
    private Vector2 lastPointer;
    private bool pressed;
    private bool releasing;
    private bool began;

    public HeadlessHost(WorldOptions? options = null, float fixedDeltaTime = 1f / 60f)
    {
        options ??= new WorldOptions { RethrowExceptions = true };
        World = new World(options);
        scope = World.Enter();
        FixedDeltaTime = fixedDeltaTime;
    }

    public World World { get; }

    /// <summary>Leaves the world: the world that was current before this host is current again.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        scope.Dispose();
    }

    public float FixedDeltaTime { get; }

    /// <summary>Seconds of game time stepped so far (unscaled).</summary>
    public double Elapsed => World.Time.unscaledTimeAsDouble;

    /// <summary>Called after every step, before the next one (the automatic player hooks in here).</summary>
    public event Action<HeadlessHost>? AfterStep;

    /// <summary>Called before every step with the frame about to be fed (for scripted players).</summary>
    public event Action<HeadlessHost, InputFrame>? BeforeStep;

    public HeadlessHost Load(string sceneName, Action build)
    {
        World.LoadScene(sceneName, build);
        return this;
    }

    // ---- scripted input ------------------------------------------------------------------

    /// <summary>Puts a finger (and the left mouse button) down at a screen point.</summary>
    public HeadlessHost Press(float x, float y)
    {
        pointer = new Vector2(x, y);
        lastPointer = pointer;
        pressed = true;
        began = true;
        return this;
    }

    /// <summary>Moves the finger that is down; the next frame reports the move.</summary>
    public HeadlessHost DragTo(float x, float y)
    {
        pointer = new Vector2(x, y);
        return this;
    }

    /// <summary>Lifts the finger; the next frame reports the end of the touch.</summary>
    public HeadlessHost Release()
    {
        if (pressed) releasing = true;
        return this;
    }

    /// <summary>Press and release at one point over two frames.</summary>
    public HeadlessHost Tap(float x, float y)
    {
        Press(x, y);
        Step();
        Release();
        Step();
        return this;
    }

    /// <summary>A key pressed for one frame.</summary>
    public HeadlessHost Key(KeyCode key)
    {
        tapKeys.Add(key);
        return this;
    }

    /// <summary>A controller button pressed for one frame.</summary>
    public HeadlessHost Pad(GamepadButton button)
    {
        tapPads.Add(button);
        return this;
    }

    public HeadlessHost HoldPad(GamepadButton button, bool down)
    {
        if (down) frame.gamepadHeld.Add(button);
        else frame.gamepadHeld.Remove(button);
        return this;
    }

    /// <summary>Leans the controller's left stick (x right, y up) until it is moved again.</summary>
    public HeadlessHost Stick(float x, float y)
    {
        frame.leftStick = new Vector2(x, y);
        return this;
    }

    public HeadlessHost HoldKey(KeyCode key, bool down)
    {
        if (down) frame.keysHeld.Add(key);
        else frame.keysHeld.Remove(key);
        return this;
    }

    /// <summary>Characters typed in the next frame.</summary>
    public HeadlessHost Type(string text)
    {
        frame.typed += text;
        return this;
    }

    // ---- stepping ------------------------------------------------------------------------

    public HeadlessHost Step()
    {
        BuildFrame();
        BeforeStep?.Invoke(this, frame);
        World.Step(FixedDeltaTime, frame);
        AfterFrame();
        AfterStep?.Invoke(this);
        return this;
    }

    public HeadlessHost RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
        return this;
    }

    public HeadlessHost RunSeconds(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / FixedDeltaTime - 1e-6);
        return RunFrames(frames);
    }

    /// <summary>Steps until the condition holds; fails with a clear message when it never comes.</summary>
    public HeadlessHost RunUntil(Func<bool> condition, double maxSeconds, string? what = null)
    {
        double until = Elapsed + maxSeconds;
        while (!condition())
        {
            if (Elapsed >= until)
                throw new TimeoutException($"Waited {maxSeconds:0.##} s of game time for {what ?? "the condition"}, and it never came");
            Step();
        }
        return this;
    }

    private void BuildFrame()
    {
        frame.touches.Clear();
        frame.keysPressed.Clear();
        foreach (KeyCode k in tapKeys) frame.keysPressed.Add(k);
        frame.gamepadPressed.Clear();
        foreach (GamepadButton b in tapPads) frame.gamepadPressed.Add(b);
        frame.mousePosition = pointer;
        if (pressed)
        {
            TouchPhase phase = began ? TouchPhase.Began
                : releasing ? TouchPhase.Ended
                : pointer != lastPointer ? TouchPhase.Moved : TouchPhase.Stationary;
            frame.touches.Add(new Touch(0, pointer, began ? Vector2.zero : pointer - lastPointer, phase));
            frame.mouseHeld[0] = !releasing;
        }
        else frame.mouseHeld[0] = false;
    }

    private void AfterFrame()
    {
        frame.typed = "";
        tapKeys.Clear();
        tapPads.Clear();
        began = false;
        lastPointer = pointer;
        if (releasing)
        {
            releasing = false;
            pressed = false;
        }
    }
}
