using Velto.Desktop.Rendering;
using M4 = System.Numerics.Matrix4x4;
using V3 = System.Numerics.Vector3;

namespace Velto.Desktop.Tests.Rendering;

public class FrustumTests
{
    // The runner's camera: up and behind, looking ahead along +z, a tall window, 0.3..100.
    private static Frustum Camera(bool ortho = false)
    {
        var eye = new V3(0f, 4f, -8f);
        M4 view = CameraMath.View(eye, V3.Normalize(new V3(0f, -0.3f, 1f)), V3.UnitY);
        M4 projection = CameraMath.Projection(60f, 9f / 16f, 0.3f, 100f, ortho, 5f);
        return new Frustum(view, projection);
    }

    public static TheoryData<string, V3, V3, bool> Boxes => new()
    {
        // what, centre, half sizes, seen
        { "ahead on the track", new V3(0f, 0f, 10f), new V3(0.5f), true },
        { "behind the camera", new V3(0f, 4f, -12f), new V3(0.5f), false },
        { "past the far plane", new V3(0f, 0f, 130f), new V3(0.5f), false },
        { "far off to the right", new V3(40f, 0f, 10f), new V3(0.5f), false },
        { "far off to the left", new V3(-40f, 0f, 10f), new V3(0.5f), false },
        { "high above", new V3(0f, 60f, 10f), new V3(0.5f), false },
        { "centre outside, reaching in", new V3(40f, 0f, 10f), new V3(38f, 0.5f, 0.5f), true },
        { "around the camera", new V3(0f, 4f, -8f), new V3(2f), true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_is_left_out_only_when_wholly_outside(string what, V3 centre, V3 extents, bool seen)
    {
        Assert.True(seen == Camera().Sees(centre, extents), what);
    }

    [Fact]
    public void A_placed_box_is_tested_where_its_transform_puts_it()
    {
        Frustum f = Camera();
        // A unit cube stretched 80 long and turned to lie across the track: its centre is far to the side.
        M4 across = M4.CreateScale(80f, 1f, 1f) * M4.CreateTranslation(38f, 0f, 10f);
        Assert.True(f.Sees(across, V3.Zero, new V3(0.5f)));
        // The same stretch turned a quarter to run along x's side line stays out of view.
        M4 along = M4.CreateScale(80f, 1f, 1f) * M4.CreateRotationY(MathF.PI / 2f) * M4.CreateTranslation(38f, 0f, 10f);
        Assert.False(f.Sees(along, V3.Zero, new V3(0.5f)));
        // A mirroring scale does not turn the box inside out.
        Assert.True(f.Sees(M4.CreateScale(-1f, 1f, 1f) * M4.CreateTranslation(0f, 0f, 10f), V3.Zero, new V3(0.5f)));
    }

    [Fact]
    public void An_orthographic_camera_sees_its_box_and_nothing_beside_it()
    {
        Frustum f = Camera(ortho: true);
        Assert.True(f.Sees(new V3(0f, 0f, 10f), new V3(0.5f)));
        Assert.False(f.Sees(new V3(20f, 0f, 10f), new V3(0.5f)));
    }
}
