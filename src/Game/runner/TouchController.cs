using Velto.Platform;

/// <summary>
/// Turns the first finger on the screen into four game events: a touch started, a touch ended,
/// and a swipe to the left or right judged when the finger lifts. On the desktop the arrow keys
/// and A/D swipe, and Space or Up taps; on a game controller the D-pad or the left stick swipe
/// and A taps. Keys the UI took (a panel is open) do nothing here. The events go straight to
/// the live runner.
/// </summary>
public class TouchController : Component
{
    public Vector2 firstPressPos;
    public Vector2 secondPressPos;
    public Vector2 currentSwipe;
    public float swipeTreshold;

    /// <summary>Where the gestures go instead of the live runner (a test's probe); null for the runner.</summary>
    public ISwipeTarget? target;

    private ISwipeTarget? Target => target ?? Player.current.IfAlive();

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
            Target?.Tap();
        }
        if (touch.phase == TouchPhase.Ended && !IsUiSelected())
        {
            Target?.TouchUp();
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
            Target?.Tap();
        }
        if (Input.GetMouseButtonUp(0) && !IsUiSelected())
        {
            Target?.TouchUp();
            secondPressPos = Input.mousePosition;
            MeasureSwipe();
            RaiseSwipe();
        }
    }

    /// <summary>Desktop keys and a controller raise the same events under the same checks as a finger.</summary>
    public void SwipeKeys()
    {
        if (IsPaused() || IsUiSelected() || UiTookKeys()) return;
        if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.A) || Pad(GamepadButton.DpadLeft, GamepadButton.LeftStickLeft)) Target?.Left();
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.D) || Pad(GamepadButton.DpadRight, GamepadButton.LeftStickRight)) Target?.Right();
        if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.UpArrow) || Input.GetGamepadButtonDown(GamepadButton.A)) Target?.Tap();
        if (Input.GetKeyUp(KeyCode.Space) || Input.GetKeyUp(KeyCode.UpArrow) || Input.GetGamepadButtonUp(GamepadButton.A)) Target?.TouchUp();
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
        if (currentSwipe.x < 0f && level) Target?.Left();
        if (currentSwipe.x > 0f && level) Target?.Right();
    }

    private static bool IsPaused()
    {
        if (SubGame.current is { IsAlive: true } game && game.state == SubGame.State.pause) return true;
        return GameManager.Instance.gameState == GameManager.GameState.pause;
    }

    private static bool IsUiSelected() => EventSystem.current is { IsAlive: true } events && events.currentSelectedGameObject is { IsAlive: true };

    private static void Haptic(HapticTypes type)
    {
        GameManager.Instance.vibrationHandler?.Haptic(type);
    }
}
