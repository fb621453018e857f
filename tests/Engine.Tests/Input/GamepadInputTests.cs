/*
 * Checks how raw gamepad data in an InputFrame becomes held, down and up states. The tests step a
 * World directly and reuse one frame object, so whatever they leave in it carries over to the next
 * step.
 */
namespace Velto.Engine.Tests.Input;

public class GamepadInputTests
{
    private static InputState Step(World world, InputFrame frame)
    {
        world.Step(1f / 60f, frame);
        // Presses are events for a single frame and must be emptied; gamepadHeld and the stick
        // stay as they are until a test changes them.
        frame.gamepadPressed.Clear();
        return world.Input;
    }

    [Fact]
    public void A_button_tapped_between_frames_is_down_for_one_frame_and_up_the_next()
    {
        var world = new World(new WorldOptions { RethrowExceptions = true });
        var frame = new InputFrame();
        // Listed as pressed but not as held, like a tap that began and ended between two frames.
        // It still counts as held for this one frame.
        frame.gamepadPressed.Add(GamepadButton.A);
        InputState state = Step(world, frame);
        Assert.True(state.GetGamepadButtonDown(GamepadButton.A));
        Assert.True(state.GetGamepadButton(GamepadButton.A));
        Assert.True(state.anyKeyDown);

        state = Step(world, frame);
        Assert.False(state.GetGamepadButtonDown(GamepadButton.A));
        Assert.True(state.GetGamepadButtonUp(GamepadButton.A));

        frame.gamepadHeld.Add(GamepadButton.B);
        Assert.True(Step(world, frame).GetGamepadButtonDown(GamepadButton.B));
        // The button is still held, but down is reported only on the frame where it begins.
        Assert.False(Step(world, frame).GetGamepadButtonDown(GamepadButton.B));
    }

    // The stick leans one way at 0.5 and lets go only below 0.3, so it never flickers in between.
    [Fact]
    public void The_stick_counts_as_a_direction_from_a_firm_lean_until_it_is_nearly_back()
    {
        var world = new World(new WorldOptions { RethrowExceptions = true });
        var frame = new InputFrame();
        // The value 0.45 appears twice with different results: after 0.6 the lean is kept, after
        // 0.25 it has been let go and 0.45 is too weak to start it again.
        float[] xs = [0.4f, 0.6f, 0.45f, 0.35f, 0.25f, 0.45f, -0.7f];
        bool[] right = [false, true, true, true, false, false, false];
        bool[] rightDown = [false, true, false, false, false, false, false];
        for (int i = 0; i < xs.Length; i++)
        {
            frame.leftStick = new Vector2(xs[i], 0.1f);
            InputState state = Step(world, frame);
            Assert.Equal(right[i], state.GetGamepadButton(GamepadButton.LeftStickRight));
            Assert.Equal(rightDown[i], state.GetGamepadButtonDown(GamepadButton.LeftStickRight));
        }
        // The last value, -0.7, leans firmly the other way, while the constant 0.1 on the vertical
        // axis is too small to count as up.
        Assert.True(world.Input.GetGamepadButtonDown(GamepadButton.LeftStickLeft));
        Assert.False(world.Input.GetGamepadButton(GamepadButton.LeftStickUp));
    }
}
