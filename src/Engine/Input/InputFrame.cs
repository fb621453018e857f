namespace Velto.Engine;

/// <summary>
/// What a host saw of the player this frame: touches with their phases, the mouse, the keys held
/// down and the characters typed. Screen coordinates have their origin at the bottom-left.
/// </summary>
public sealed class InputFrame
{
    public List<Touch> touches { get; } = new(2);
    public Vector2 mousePosition { get; set; }
    public bool[] mouseHeld { get; } = new bool[3];
    public HashSet<KeyCode> keysHeld { get; } = new();

    /// <summary>Key presses the host saw this frame, including key repeats (backspace held down).</summary>
    public List<KeyCode> keysPressed { get; } = new();
    public string typed { get; set; } = "";
    public float scroll { get; set; }

    /// <summary>Game controller buttons held down now (the stick directions are worked out from <see cref="leftStick"/>).</summary>
    public HashSet<GamepadButton> gamepadHeld { get; } = new();

    /// <summary>Controller buttons that went down since the last frame, even if already let go.</summary>
    public List<GamepadButton> gamepadPressed { get; } = new();

    /// <summary>The left stick, each axis -1..1, x to the right and y up.</summary>
    public Vector2 leftStick { get; set; }

    public void Clear()
    {
        touches.Clear();
        Array.Clear(mouseHeld);
        keysHeld.Clear();
        keysPressed.Clear();
        typed = "";
        scroll = 0f;
        gamepadHeld.Clear();
        gamepadPressed.Clear();
        leftStick = Vector2.zero;
    }
}
