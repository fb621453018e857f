using M4 = System.Numerics.Matrix4x4;
using V3 = System.Numerics.Vector3;

namespace Velto.Desktop.Rendering;

/// <summary>
/// View and projection matrices in raylib's layout (M11..M14 is the first row, column vectors).
/// The engine keeps +x on the runner's right; OpenGL's right-handed view would show it on the
/// left, so the projection mirrors x. This is the only place the picture is mirrored, which turns
/// front faces clockwise on screen: the renderer culls the other side to match.
/// </summary>
internal static class CameraMath
{
    /// <summary>A camera at <paramref name="eye"/> looking along <paramref name="forward"/>.</summary>
    public static M4 View(V3 eye, V3 forward, V3 up)
    {
        V3 z = V3.Normalize(-forward);
        V3 x = V3.Cross(up, z);
        x = x.LengthSquared() < 1e-12f ? V3.UnitX : V3.Normalize(x);
        V3 y = V3.Cross(z, x);
        return new M4(
            x.X, x.Y, x.Z, -V3.Dot(x, eye),
            y.X, y.Y, y.Z, -V3.Dot(y, eye),
            z.X, z.Y, z.Z, -V3.Dot(z, eye),
            0f, 0f, 0f, 1f);
    }

    /// <summary>Perspective (vertical field of view in degrees) or orthographic (half height), x mirrored.</summary>
    public static M4 Projection(float fieldOfView, float aspect, float near, float far, bool orthographic, float orthographicSize)
    {
        if (near <= 0f) near = 0.01f;
        if (far <= near) far = near + 1000f;
        if (aspect <= 0f) aspect = 1f;
        if (orthographic)
        {
            float halfH = Math.Max(orthographicSize, 1e-4f), halfW = halfH * aspect;
            return new M4(
                -1f / halfW, 0f, 0f, 0f,
                0f, 1f / halfH, 0f, 0f,
                0f, 0f, -2f / (far - near), -(far + near) / (far - near),
                0f, 0f, 0f, 1f);
        }
        float f = 1f / MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * 0.5f * MathF.PI / 180f);
        return new M4(
            -f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), 2f * far * near / (near - far),
            0f, 0f, -1f, 0f);
    }

    /// <summary>Where a world point lands in normalised device coordinates (x right, y up, z in -1..1).</summary>
    public static V3 ToDevice(in M4 view, in M4 projection, V3 world)
    {
        System.Numerics.Vector4 v = Apply(view, new System.Numerics.Vector4(world, 1f));
        System.Numerics.Vector4 c = Apply(projection, v);
        return new V3(c.X / c.W, c.Y / c.W, c.Z / c.W);
    }

    private static System.Numerics.Vector4 Apply(in M4 m, System.Numerics.Vector4 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z + m.M14 * v.W,
        m.M21 * v.X + m.M22 * v.Y + m.M23 * v.Z + m.M24 * v.W,
        m.M31 * v.X + m.M32 * v.Y + m.M33 * v.Z + m.M34 * v.W,
        m.M41 * v.X + m.M42 * v.Y + m.M43 * v.Z + m.M44 * v.W);
}
