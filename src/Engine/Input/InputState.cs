namespace Velto.Engine;

/// <summary>The input of one world for the frame being stepped.</summary>
public sealed class InputState
{
    private readonly List<Touch> touches = new(2);
    private readonly bool[] mouseHeld = new bool[3];
    private readonly bool[] mouseDown = new bool[3];
    private readonly bool[] mouseUp = new bool[3];
    private readonly HashSet<KeyCode> held = new();
    private readonly HashSet<KeyCode> previous = new();
    private readonly HashSet<KeyCode> down = new();
    private readonly HashSet<KeyCode> up = new();
    private readonly HashSet<KeyCode> repeated = new();

    /// <summary>How far the stick must lean to count as a direction held, and below which it lets go.</summary>
    public const float StickLean = 0.5f;
    public const float StickRest = 0.3f;

    private readonly HashSet<GamepadButton> padHeld = new();
    private readonly HashSet<GamepadButton> padPrevious = new();
    private readonly HashSet<GamepadButton> padDown = new();

    public Vector2 mousePosition { get; private set; }

    /// <summary>The left stick of the controller, each axis -1..1, x right and y up.</summary>
    public Vector2 leftStick { get; private set; }
    public string inputString { get; private set; } = "";
    public float mouseScrollDelta { get; private set; }

    public int touchCount => touches.Count;
    public IReadOnlyList<Touch> touchList => touches;
    public Touch GetTouch(int index) => touches[index];

    public bool GetKey(KeyCode key) => held.Contains(key);
    public bool GetKeyDown(KeyCode key) => down.Contains(key);
    public bool GetKeyUp(KeyCode key) => up.Contains(key);

    /// <summary>Pressed this frame, or repeated by the keyboard while held.</summary>
    public bool GetKeyPressedOrRepeated(KeyCode key) => down.Contains(key) || repeated.Contains(key);
    public bool anyKeyDown => down.Count > 0 || padDown.Count > 0 || mouseDown[0] || mouseDown[1] || mouseDown[2];
    public bool anyKey => held.Count > 0 || mouseHeld[0] || mouseHeld[1] || mouseHeld[2];

    public bool GetGamepadButton(GamepadButton button) => padHeld.Contains(button);
    public bool GetGamepadButtonDown(GamepadButton button) => padDown.Contains(button);
    public bool GetGamepadButtonUp(GamepadButton button) => padPrevious.Contains(button) && !padHeld.Contains(button);

    public bool GetMouseButton(int button) => button is >= 0 and < 3 && mouseHeld[button];
    public bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && mouseDown[button];
    public bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && mouseUp[button];

    internal void BeginFrame(InputFrame? frame)
    {
        previous.Clear();
        previous.UnionWith(held);
        held.Clear();
        down.Clear();
        up.Clear();
        repeated.Clear();
        touches.Clear();
        for (int i = 0; i < 3; i++) mouseBefore[i] = mouseHeld[i];
        Array.Clear(mouseHeld);
        inputString = "";
        mouseScrollDelta = 0f;

        if (frame is not null)
        {
            held.UnionWith(frame.keysHeld);
            // A press of a key that was already down last frame is the keyboard repeating it.
            foreach (KeyCode k in frame.keysPressed)
            {
                if (previous.Contains(k)) repeated.Add(k);
                held.Add(k);
            }
            touches.AddRange(frame.touches);
            mousePosition = frame.mousePosition;
            for (int i = 0; i < 3; i++) mouseHeld[i] = frame.mouseHeld[i];
            inputString = frame.typed ?? "";
            mouseScrollDelta = frame.scroll;
        }

        foreach (KeyCode k in held)
            if (!previous.Contains(k)) down.Add(k);
        foreach (KeyCode k in previous)
            if (!held.Contains(k)) up.Add(k);
        for (int i = 0; i < 3; i++)
        {
            mouseDown[i] = mouseHeld[i] && !mouseBefore[i];
            mouseUp[i] = !mouseHeld[i] && mouseBefore[i];
        }
        ReadGamepad(frame);
    }

    private void ReadGamepad(InputFrame? frame)
    {
        padPrevious.Clear();
        padPrevious.UnionWith(padHeld);
        padHeld.Clear();
        padDown.Clear();
        leftStick = frame?.leftStick ?? Vector2.zero;
        if (frame is not null)
        {
            padHeld.UnionWith(frame.gamepadHeld);
            // A button pressed and let go between two frames still counts as pressed in this one.
            foreach (GamepadButton b in frame.gamepadPressed)
            {
                padHeld.Add(b);
                if (!padPrevious.Contains(b)) padDown.Add(b);
            }
        }
        Lean(GamepadButton.LeftStickRight, leftStick.x);
        Lean(GamepadButton.LeftStickLeft, -leftStick.x);
        Lean(GamepadButton.LeftStickUp, leftStick.y);
        Lean(GamepadButton.LeftStickDown, -leftStick.y);
        foreach (GamepadButton b in padHeld)
            if (!padPrevious.Contains(b)) padDown.Add(b);
    }

    // A direction holds from a firm lean until the stick is nearly back, so a stick resting
    // around the threshold does not flicker.
    private void Lean(GamepadButton direction, float amount)
    {
        bool was = padPrevious.Contains(direction);
        if (amount >= StickLean || (was && amount > StickRest)) padHeld.Add(direction);
    }

    private readonly bool[] mouseBefore = new bool[3];
}
