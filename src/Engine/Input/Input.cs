/*
 * Answers input queries from static code by forwarding each one to the InputState of the world
 * that is current at the time of the call. Nothing is stored here, so the same call can give
 * different answers under different worlds.
 */
namespace Velto.Engine;

/// <summary>Input of the current world. The host maps the left mouse button to touch 0 as well.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on each access instead of cached, so a change of World.Current takes effect with
    /// the next query.
    /// </summary>
    private static InputState State => World.Current.Input;

    public static int touchCount => State.touchCount;
    public static Touch GetTouch(int index) => State.GetTouch(index);
    public static Vector3 mousePosition => State.mousePosition;
    public static string inputString => State.inputString;
    public static bool anyKeyDown => State.anyKeyDown;
    public static bool anyKey => State.anyKey;
    /// <summary>
    /// The state keeps a single scroll number, which becomes y while x stays 0: 2 reads as (0, 2).
    /// </summary>
    public static Vector2 mouseScrollDelta => new(0f, State.mouseScrollDelta);

    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    public static bool GetKeyPressedOrRepeated(KeyCode key) => State.GetKeyPressedOrRepeated(key);
    public static Vector2 gamepadLeftStick => State.leftStick;
    public static bool GetGamepadButton(GamepadButton button) => State.GetGamepadButton(button);
    public static bool GetGamepadButtonDown(GamepadButton button) => State.GetGamepadButtonDown(button);
    public static bool GetGamepadButtonUp(GamepadButton button) => State.GetGamepadButtonUp(button);
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
}
