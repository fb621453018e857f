namespace Velto.Engine;

/// <summary>
/// The buttons of a game controller, named by their place on an Xbox-style pad (A is the lower
/// face button). The left stick counts as four more buttons, one per direction, held while the
/// stick leans that way.
/// </summary>
public enum GamepadButton
{
    A = 0,
    B,
    X,
    Y,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftShoulder,
    RightShoulder,
    Back,
    Start,
    LeftStickUp,
    LeftStickDown,
    LeftStickLeft,
    LeftStickRight,
}
