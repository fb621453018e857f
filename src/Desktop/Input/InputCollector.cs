using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Velto.Desktop.Input;

/// <summary>
/// Reads the mouse, keyboard and gamepad after every poll of the window's events and hands the
/// sum to the engine once a frame. raylib keeps only the last poll's presses, so the host polls
/// often between frames and this keeps what each poll saw: key presses, typed characters, wheel
/// turns, button presses and releases. Clicks whose press and release came in one poll are
/// found on the window system's side channel (<see cref="XRawButtons"/>) and replayed.
/// </summary>
internal sealed class InputCollector : IDisposable
{
    private readonly MouseTouchTracker finger = new();
    private readonly MissedClickFinder missed = new();
    private readonly GamepadReader gamepad = new();
    private readonly StringBuilder typed = new();
    private readonly List<KeyboardKey> pressedKeys = new(16);
    private readonly List<int> pendingCodepoints = new(16);
    private readonly Func<double> clock;
    private readonly WindowEvents events;
    private XRawButtons? raw;
    private float scroll;

    public InputCollector(Func<double> clock, WindowEvents? events = null)
    {
        this.clock = clock;
        this.events = events ?? new WindowEvents();
    }

    /// <summary>A handle that can be read when a mouse button moves (the side channel's), or -1.</summary>
    public int WakeHandle => raw?.Handle ?? -1;

    /// <summary>Whether any poll since the start saw the window asked to close.</summary>
    public bool CloseRequested => events.CloseRequested;

    /// <summary>Characters typed this frame (code points), for glyph loading.</summary>
    public List<int> TypedCodepoints { get; } = new();

    /// <summary>Starts listening to the window system's raw button events; the reason when it cannot.</summary>
    public bool OpenSideChannel(out string reason)
    {
        raw = XRawButtons.TryOpen(out reason);
        return raw is not null;
    }

    /// <summary>Polls the window's events now and keeps what they brought.</summary>
    public void Poll()
    {
        events.Poll();
        ReadInput();
    }

    /// <summary>Keeps what the last poll brought (the frame's own poll happens when it is shown).</summary>
    public void Read()
    {
        events.Noted();
        ReadInput();
    }

    private void ReadInput()
    {
        double now = clock();
        ReadMouse(now);
        raw?.Read(missed, now, RL.IsCursorOnScreen());
        ReadKeys();
        ReadTyped();
        gamepad.Read();
        scroll += RL.GetMouseWheelMove();
    }

    /// <summary>Whether a poll since the last frame saw this key pressed (host keys like F11).</summary>
    public bool WasPressed(KeyboardKey key) => pressedKeys.Contains(key);

    /// <summary>Fills the engine's frame with everything since the last frame, then starts over.</summary>
    public void Collect(InputFrame frame, in Letterbox box)
    {
        frame.Clear();
        System.Numerics.Vector2 m = RL.GetMousePosition();
        Vector2 pos = box.WindowToScreen(m.X, m.Y);
        frame.mousePosition = pos;
        for (int i = missed.TakeMissed(clock()); i > 0; i--) finger.AddClick();
        if (finger.Update(RL.IsMouseButtonDown(MouseButton.Left), pos, out Touch t)) frame.touches.Add(t);
        frame.mouseHeld[0] = finger.Held;
        frame.mouseHeld[1] = RL.IsMouseButtonDown(MouseButton.Right);
        frame.mouseHeld[2] = RL.IsMouseButtonDown(MouseButton.Middle);
        frame.scroll = scroll;
        CollectKeys(frame);
        CollectTyped(frame);
        gamepad.Collect(frame);
        scroll = 0f;
        pressedKeys.Clear();
    }

    public void Dispose()
    {
        raw?.Dispose();
        raw = null;
    }

    private void ReadMouse(double now)
    {
        if (RL.IsMouseButtonPressed(MouseButton.Left))
        {
            finger.Press();
            missed.SeenPress(now);
        }
        if (RL.IsMouseButtonReleased(MouseButton.Left)) finger.Release();
    }

    // raylib's pressed flags cover one poll, and a key pressed and let go within it shows only
    // in its queue of pressed keys: read both.
    private void ReadKeys()
    {
        foreach ((KeyboardKey key, KeyCode _) in KeyMap.Pairs)
            if (RL.IsKeyPressed(key) || RL.IsKeyPressedRepeat(key)) AddPressed(key);
        for (int k = RL.GetKeyPressed(); k > 0; k = RL.GetKeyPressed()) AddPressed((KeyboardKey)k);
    }

    private void AddPressed(KeyboardKey key)
    {
        if (pressedKeys.Count < 64) pressedKeys.Add(key);
    }

    private void CollectKeys(InputFrame frame)
    {
        foreach ((KeyboardKey key, KeyCode code) in KeyMap.Pairs)
            if (RL.IsKeyDown(key)) frame.keysHeld.Add(code);
        for (int i = 0; i < pressedKeys.Count; i++)
        {
            KeyCode code = KeyMap.ToEngine(pressedKeys[i]);
            if (code != KeyCode.None && !frame.keysPressed.Contains(code)) frame.keysPressed.Add(code);
        }
    }

    private void ReadTyped()
    {
        for (int cp = RL.GetCharPressed(); cp > 0; cp = RL.GetCharPressed())
        {
            if (cp < 32 || cp == 127 || cp > 0x10FFFF || cp is >= 0xD800 and <= 0xDFFF) continue;
            if (pendingCodepoints.Count < 64) pendingCodepoints.Add(cp);
        }
    }

    private void CollectTyped(InputFrame frame)
    {
        typed.Clear();
        TypedCodepoints.Clear();
        TypedCodepoints.AddRange(pendingCodepoints);
        pendingCodepoints.Clear();
        foreach (int cp in TypedCodepoints)
        {
            if (cp < 0x10000) typed.Append((char)cp);
            else typed.Append(char.ConvertFromUtf32(cp));
        }
        frame.typed = typed.Length == 0 ? "" : typed.ToString();
    }
}
