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

    public Vector2 mousePosition { get; private set; }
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
    public bool anyKeyDown => down.Count > 0 || mouseDown[0] || mouseDown[1] || mouseDown[2];
    public bool anyKey => held.Count > 0 || mouseHeld[0] || mouseHeld[1] || mouseHeld[2];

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
    }

    private readonly bool[] mouseBefore = new bool[3];
}
