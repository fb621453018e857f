/*
 * Gathers controller input in two steps that InputCollector drives. Read runs after each poll and
 * stores the buttons that went down, and Collect runs once a frame, adding the buttons held at
 * that moment, the left stick and the stored presses to the frame. Both walk the same table of
 * pairs, so a button without a row there is reported neither as held nor as pressed.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using PadButton = Raylib_cs.GamepadButton;

namespace Velto.Desktop.Input;

/// <summary>The first game controller through raylib's gamepad API, in the engine's button names.</summary>
internal sealed class GamepadReader
{
    private const int Pad = 0;

    /// <summary>
    /// Face buttons are matched by position: the lower one of the right-hand group becomes A, the
    /// right one B.
    /// </summary>
    private static readonly (PadButton Raylib, Velto.Engine.GamepadButton Engine)[] pairs =
    [
        (PadButton.RightFaceDown, Velto.Engine.GamepadButton.A),
        (PadButton.RightFaceRight, Velto.Engine.GamepadButton.B),
        (PadButton.RightFaceLeft, Velto.Engine.GamepadButton.X),
        (PadButton.RightFaceUp, Velto.Engine.GamepadButton.Y),
        (PadButton.LeftFaceUp, Velto.Engine.GamepadButton.DpadUp),
        (PadButton.LeftFaceDown, Velto.Engine.GamepadButton.DpadDown),
        (PadButton.LeftFaceLeft, Velto.Engine.GamepadButton.DpadLeft),
        (PadButton.LeftFaceRight, Velto.Engine.GamepadButton.DpadRight),
        (PadButton.LeftTrigger1, Velto.Engine.GamepadButton.LeftShoulder),
        (PadButton.RightTrigger1, Velto.Engine.GamepadButton.RightShoulder),
        (PadButton.MiddleLeft, Velto.Engine.GamepadButton.Back),
        (PadButton.MiddleRight, Velto.Engine.GamepadButton.Start),
    ];

    /// <summary>
    /// Presses waiting for the next Collect, each engine button at most once.
    /// </summary>
    private readonly List<Velto.Engine.GamepadButton> pressed = new(8);

    /// <summary>The raylib buttons the game reads and their engine names.</summary>
    public static ReadOnlySpan<(PadButton Raylib, Velto.Engine.GamepadButton Engine)> Pairs => pairs;

    /// <summary>Keeps the presses of the last poll.</summary>
    public void Read()
    {
        // Leaving early keeps what is already stored, so a press seen just before the controller
        // went away still reaches the next frame.
        if (!RL.IsGamepadAvailable(Pad)) return;
        // Two presses of one button between frames count as one.
        foreach ((PadButton b, Velto.Engine.GamepadButton e) in pairs)
            if (RL.IsGamepadButtonPressed(Pad, b) && !pressed.Contains(e)) pressed.Add(e);
    }

    public void Collect(InputFrame frame)
    {
        // Without a controller nothing is written to the held buttons or the stick, which stay as
        // the caller's Clear left them.
        if (RL.IsGamepadAvailable(Pad))
        {
            foreach ((PadButton b, Velto.Engine.GamepadButton e) in pairs)
                if (RL.IsGamepadButtonDown(Pad, b)) frame.gamepadHeld.Add(e);
            // raylib's stick y grows downwards; the engine's upwards.
            frame.leftStick = new Vector2(RL.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -RL.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        }
        // Outside the availability check, so stored presses are delivered even if the controller
        // has gone since.
        frame.gamepadPressed.AddRange(pressed);
        // Emptied once copied, or the same press would show again next frame.
        pressed.Clear();
    }
}
