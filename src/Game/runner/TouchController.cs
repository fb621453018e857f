using Velto.Platform;

/// <summary>
/// Turns the first finger on the screen into four game events: a touch started, a touch ended,
/// and a swipe to the left or right judged when the finger lifts. On the desktop the arrow keys
/// and A/D swipe, and Space or Up taps; on a game controller the D-pad or the left stick swipe
/// and A taps. Keys the UI took (a panel is open) do nothing here. Each event holds one
/// listener; binding replaces it.
/// </summary>
public class TouchController : Component
{
    private static readonly WorldLocal<Action> rightSwipe = new();
    private static readonly WorldLocal<Action> leftSwipe = new();
    private static readonly WorldLocal<Action> tap = new();
    private static readonly WorldLocal<Action> touchUp = new();

    public Vector2 firstPressPos;
    public Vector2 secondPressPos;
    public Vector2 currentSwipe;
    public float swipeTreshold;

    public static Action? RightSwipe
    {
        get => rightSwipe.Value;
        set => rightSwipe.Value = value;
    }

    public static Action? LeftSwipe
    {
        get => leftSwipe.Value;
        set => leftSwipe.Value = value;
    }

    public static Action? Tap
    {
        get => tap.Value;
        set => tap.Value = value;
    }

    public static Action? TouchUp
    {
        get => touchUp.Value;
        set => touchUp.Value = value;
    }

    public override void Update()
    {
        SwipeTouch();
        SwipeKeys();
    }

    public void SwipeTouch()
    {
        if (IsPaused() || Input.touchCount == 0 || IsUiSelected()) return;
        Touch touch = Input.GetTouch(0);
        if (touch.phase == TouchPhase.Began)
        {
            firstPressPos = touch.position;
            Tap?.Invoke();
        }
        if (touch.phase == TouchPhase.Ended && !IsUiSelected())
        {
            TouchUp?.Invoke();
            secondPressPos = touch.position;
            MeasureSwipe();
            Haptic(HapticTypes.MediumImpact);
            RaiseSwipe();
        }
    }

    /// <summary>The same state machine on the primary mouse button, without the haptic pulse.</summary>
    public void SwipeMouse()
    {
        if (IsPaused()) return;
        if (Input.GetMouseButtonDown(0) && !IsUiSelected())
        {
            firstPressPos = Input.mousePosition;
            Tap?.Invoke();
        }
        if (Input.GetMouseButtonUp(0) && !IsUiSelected())
        {
            TouchUp?.Invoke();
            secondPressPos = Input.mousePosition;
            MeasureSwipe();
            RaiseSwipe();
        }
    }

    /// <summary>Desktop keys and a controller raise the same events under the same checks as a finger.</summary>
    public static void SwipeKeys()
    {
        if (IsPaused() || IsUiSelected() || UiTookKeys()) return;
        if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.A) || Pad(GamepadButton.DpadLeft, GamepadButton.LeftStickLeft)) LeftSwipe?.Invoke();
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.D) || Pad(GamepadButton.DpadRight, GamepadButton.LeftStickRight)) RightSwipe?.Invoke();
        if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.UpArrow) || Input.GetGamepadButtonDown(GamepadButton.A)) Tap?.Invoke();
        if (Input.GetKeyUp(KeyCode.Space) || Input.GetKeyUp(KeyCode.UpArrow) || Input.GetGamepadButtonUp(GamepadButton.A)) TouchUp?.Invoke();
    }

    private static bool Pad(GamepadButton dpad, GamepadButton stick) => Input.GetGamepadButtonDown(dpad) || Input.GetGamepadButtonDown(stick);

    private static bool UiTookKeys() => EventSystem.current is { IsAlive: true } events && events.keysTakenByUi;

    private void MeasureSwipe()
    {
        Vector2 delta = secondPressPos - firstPressPos;
        currentSwipe = delta.sqrMagnitude > 0f ? delta.normalized : Vector2.zero;
    }

    private void RaiseSwipe()
    {
        bool level = -swipeTreshold < currentSwipe.y && currentSwipe.y < swipeTreshold;
        if (currentSwipe.x < 0f && level) LeftSwipe?.Invoke();
        if (currentSwipe.x > 0f && level) RightSwipe?.Invoke();
    }

    private static bool IsPaused()
    {
        if (SubGame.current is { IsAlive: true } game && game && game.state == SubGame.State.pause) return true;
        return GameManager.Exists && GameManager.Instance.gameState == GameManager.GameState.pause;
    }

    private static bool IsUiSelected() => EventSystem.current is { IsAlive: true } events && events.currentSelectedGameObject is { IsAlive: true };

    private static void Haptic(HapticTypes type)
    {
        if (GameManager.Exists) GameManager.Instance.vibrationHandler?.Haptic(type);
    }
}
