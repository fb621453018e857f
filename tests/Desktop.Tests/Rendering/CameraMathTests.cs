/*
 * Checks the camera matrices by sending world points through view and projection and looking at
 * where they land in device coordinates. Signs prove the handedness, and exact values prove the
 * depth range and the field of view.
 */
using Velto.Desktop.Rendering;
using M4 = System.Numerics.Matrix4x4;
using V3 = System.Numerics.Vector3;

namespace Velto.Desktop.Tests.Rendering;

public class CameraMathTests
{
    /// <summary>
    /// Builds a camera with a 60 degree vertical field of view, a 9:16 shape and planes at 0.3 and
    /// 100, then projects one point through it.
    /// </summary>
    private static V3 Device(Quaternion rotation, V3 eye, V3 world, bool ortho = false)
    {
        V3 forward = (rotation * Vector3.forward).ToNumerics(), up = (rotation * Vector3.up).ToNumerics();
        M4 view = CameraMath.View(eye, forward, up);
        M4 projection = CameraMath.Projection(60f, 9f / 16f, 0.3f, 100f, ortho, 5f);
        return CameraMath.ToDevice(view, projection, world);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_runners_right_shows_on_the_right_and_up_shows_up(bool ortho)
    {
        Quaternion ahead = Quaternion.identity;
        // The engine looks along +z with +x to the right, which is left-handed; a plain
        // right-handed look-at would mirror the picture and fail here.
        Assert.True(Device(ahead, V3.Zero, new V3(1f, 0f, 5f), ortho).X > 0f);
        Assert.True(Device(ahead, V3.Zero, new V3(-1f, 0f, 5f), ortho).X < 0f);
        Assert.True(Device(ahead, V3.Zero, new V3(0f, 1f, 5f), ortho).Y > 0f);
        Assert.Equal(0f, Device(ahead, V3.Zero, new V3(0f, 0f, 5f), ortho).X, 5);
    }

    [Fact]
    public void A_camera_turned_right_sees_what_lay_behind_on_its_right()
    {
        // Turned 90 degrees to the right, the camera looks along +x; its right is then -z.
        Quaternion right = Quaternion.Euler(0f, 90f, 0f);
        Assert.True(Device(right, V3.Zero, new V3(5f, 0f, -1f)).X > 0f);
        Assert.True(Device(right, V3.Zero, new V3(5f, 0f, 1f)).X < 0f);
    }

    [Fact]
    public void Depth_runs_from_the_near_plane_to_the_far_plane()
    {
        Quaternion ahead = Quaternion.identity;
        var eye = new V3(0f, 4f, -8f);
        // Device depth runs from -1 to 1 here, not from 0 to 1 as System.Numerics' own projections
        // give.
        Assert.Equal(-1f, Device(ahead, eye, eye + new V3(0f, 0f, 0.3f)).Z, 3);
        Assert.Equal(1f, Device(ahead, eye, eye + new V3(0f, 0f, 100f)).Z, 3);
        // Perspective depth is not linear: 10 units ahead already lies near 0.95, so only the
        // range is checked.
        float mid = Device(ahead, eye, eye + new V3(0f, 0f, 10f)).Z;
        Assert.InRange(mid, -1f, 1f);
    }

    [Fact]
    public void The_vertical_field_of_view_reaches_the_top_edge()
    {
        // Half of 60 degrees at distance 10 gives 10 * tan 30, about 5.77, which must land on the
        // top edge.
        float halfHeight = 10f * MathF.Tan(30f * MathF.PI / 180f);
        Assert.Equal(1f, Device(Quaternion.identity, V3.Zero, new V3(0f, halfHeight, 10f)).Y, 4);
    }
}
