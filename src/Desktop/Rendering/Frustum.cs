using M4 = System.Numerics.Matrix4x4;
using V3 = System.Numerics.Vector3;
using V4 = System.Numerics.Vector4;

namespace Velto.Desktop.Rendering;

/// <summary>
/// The six planes of what a camera sees, taken from its projection times view (raylib's layout,
/// column vectors). Software GL shades every vertex it is given, seen or not, so whatever lies
/// wholly outside is left out before it is handed over.
/// </summary>
internal readonly struct Frustum
{
    private readonly V4 left, right, bottom, top, near, far;

    public Frustum(in M4 view, in M4 projection)
    {
        M4 m = M4.Multiply(projection, view);
        var r1 = new V4(m.M11, m.M12, m.M13, m.M14);
        var r2 = new V4(m.M21, m.M22, m.M23, m.M24);
        var r3 = new V4(m.M31, m.M32, m.M33, m.M34);
        var r4 = new V4(m.M41, m.M42, m.M43, m.M44);
        left = r4 + r1;
        right = r4 - r1;
        bottom = r4 + r2;
        top = r4 - r2;
        near = r4 + r3;
        far = r4 - r3;
    }

    /// <summary>False only when the box (centre and half sizes, world space) lies wholly outside one plane.</summary>
    public bool Sees(V3 centre, V3 extents) =>
        Inside(left, centre, extents) && Inside(right, centre, extents) && Inside(bottom, centre, extents)
        && Inside(top, centre, extents) && Inside(near, centre, extents) && Inside(far, centre, extents);

    /// <summary>Whether the box given in local space (centre and half sizes), placed by <paramref name="world"/> (row vectors), can be seen.</summary>
    public bool Sees(in M4 world, V3 localCentre, V3 localExtents)
    {
        V3 c = V3.Transform(localCentre, world);
        // The half sizes of the box that holds the placed box (each axis takes the absolute matrix column).
        var e = new V3(
            Math.Abs(world.M11) * localExtents.X + Math.Abs(world.M21) * localExtents.Y + Math.Abs(world.M31) * localExtents.Z,
            Math.Abs(world.M12) * localExtents.X + Math.Abs(world.M22) * localExtents.Y + Math.Abs(world.M32) * localExtents.Z,
            Math.Abs(world.M13) * localExtents.X + Math.Abs(world.M23) * localExtents.Y + Math.Abs(world.M33) * localExtents.Z);
        return Sees(c, e);
    }

    private static bool Inside(V4 plane, V3 c, V3 e)
    {
        float distance = plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W;
        float reach = Math.Abs(plane.X) * e.X + Math.Abs(plane.Y) * e.Y + Math.Abs(plane.Z) * e.Z;
        return distance + reach >= 0f;
    }
}
