/*
 * Drives a JoystickController with simulated pointer input in a headless world and checks the body
 * it pushes and the knob and area it moves. Build wires the area, the knob and a ball with a
 * Rigidbody into a Rig and steps the host once; only then do the tests read initialPosition, press
 * there, drag, and run frames before looking at positions.
 */
namespace Velto.Game.Tests.rewards;

public class JoystickControllerTests
{
    private sealed class Rig
    {
        public HeadlessHost host = null!;
        public JoystickController stick = null!;
        public Transform knob = null!;
        public Rigidbody body = null!;
    }

    private static Rig Build()
    {
        var rig = new Rig { host = new HeadlessHost() };
        Canvas canvas = UiBuilder.Canvas("Canvas");
        Image area = UiBuilder.Image(canvas.transform, "Joystick", UiRect.At(0.5f, 0f, 0f, 360f, 300f, 300f), Color.white);
        Image knob = UiBuilder.Image(area.transform, "Knob", UiRect.Centered(120f, 120f), Color.white);
        var ball = new GameObject("Ball");
        rig.body = ball.AddComponent<Rigidbody>();
        rig.stick = area.gameObject.AddComponent<JoystickController>();
        rig.stick.maxSpeed = 0.1f;
        rig.stick.joystickController = knob.gameObject;
        rig.stick.player = ball;
        rig.knob = knob.transform;
        rig.host.Step();
        return rig;
    }

    [Fact]
    public void Holding_pushes_the_body_the_way_the_knob_points()
    {
        Rig r = Build();
        Vector3 start = r.stick.initialPosition;
        r.host.Press(start.x, start.y).Step();
        // Equal offsets on both screen axes make a diagonal. Screen y turns into world z, so x and
        // z must grow alike while y stays 0.
        r.host.DragTo(start.x + 150f, start.y + 150f).RunFrames(10);

        Vector3 p = r.body.transform.position;
        Assert.True(p.x > 0.5f && p.z > 0.5f, $"body at {p}");
        Assert.Equal(p.x, p.z, 3);
        Assert.Equal(0f, p.y);
        Assert.Equal(new Vector3(start.x + 150f, start.y + 150f, 0f), r.knob.position);
    }

    [Fact]
    public void Letting_go_stops_the_body_and_returns_knob_and_area_in_a_quarter_second()
    {
        Rig r = Build();
        Vector3 start = r.stick.initialPosition;
        r.host.Press(start.x, start.y).Step();
        r.host.DragTo(start.x + 400f, start.y - 50f).RunFrames(20);
        Assert.NotEqual(start, r.stick.transform.position);
        // A velocity set by hand makes sure the zero found after the release was put there by the
        // release.
        r.body.velocity = new Vector3(3f, 0f, 3f);

        r.host.Release().Step();
        Vector3 stopped = r.body.transform.position;
        Assert.Equal(Vector3.zero, r.body.velocity);
        Assert.True(r.stick.mouseUp);
        // One step has already run since the release, so at 1/60 s a step this stops 0.02 s short
        // of ReturnDuration, with the knob still on its way. The next 0.03 s carries it 0.01 s
        // past the end.
        r.host.RunSeconds(JoystickController.ReturnDuration - 1f / 60f - 0.02f);
        Assert.NotEqual(start, r.knob.position);
        r.host.RunSeconds(0.03);

        Assert.Equal(start, r.knob.position);
        Assert.Equal(start, r.stick.transform.position);
        Assert.Equal(stopped, r.body.transform.position);
    }
}
