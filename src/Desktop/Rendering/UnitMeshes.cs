/*
 * Builds each primitive's mesh once, in the static field initialisers, and hands out the shared
 * instances through For. The round shapes start from directions on a unit ring or sphere, which
 * give the positions once scaled and supply or shape the normals. Everything goes through a
 * TriangleBuilder, which merges equal corners, drops triangles without area and settles the
 * winding from the normals. The loops here may therefore name corners in either direction, but the
 * normals they pass must point outward.
 */
using V3 = System.Numerics.Vector3;

namespace Velto.Desktop.Rendering;

/// <summary>
/// The engine's primitives at their usual sizes, centred: cube 1x1x1, sphere of diameter 1,
/// cylinder and capsule 2 high and 1 across, cone 1 high and 1 across, plane 10x10 facing up,
/// quad 1x1 facing -z. Kept low in triangles: software GL draws hundreds of them a frame.
/// </summary>
internal static class UnitMeshes
{
    private const int Slices = 14;

    public static readonly UnitMesh Cube = BuildCube();
    /// <summary>
    /// With 8 sides the middle of a side lies about 0.038 inside a circle of radius 0.5, against
    /// about 0.0125 with 14.
    /// </summary>
    private const int CoarseSlices = 8;

    // Round shapes far or small enough to cover a few pixels are drawn with fewer sides: at that
    // size the outline moves by less than a pixel, and software GL pays for every corner.
    public static readonly UnitMesh Sphere = BuildSphere(0.5f, Slices, 9).WithCoarse(BuildSphere(0.5f, CoarseSlices, 5), new V3(0.5f));
    public static readonly UnitMesh Capsule = BuildCapsule(0.5f, 2f, Slices, 4).WithCoarse(BuildCapsule(0.5f, 2f, CoarseSlices, 2), new V3(0.5f));
    /// <summary>
    /// The zero Y keeps height out of CurveRadius: scaled by (0.2, 10, 0.2), a cylinder counts as
    /// radius 0.1 however long it is.
    /// </summary>
    public static readonly UnitMesh Cylinder = BuildCylinder(0.5f, 2f, Slices).WithCoarse(BuildCylinder(0.5f, 2f, CoarseSlices), new V3(0.5f, 0f, 0.5f));
    public static readonly UnitMesh Cone = BuildCone(0.5f, 1f, Slices).WithCoarse(BuildCone(0.5f, 1f, CoarseSlices), new V3(0.5f, 0f, 0.5f));
    /// <summary>
    /// Blob and Pyramid have no few-sided form, so their Coarse is the mesh itself and their
    /// RoundExtents stay zero.
    /// </summary>
    public static readonly UnitMesh Blob = BuildSphere(0.5f, 8, 5);
    public static readonly UnitMesh Pyramid = BuildCone(0.5f, 1f, 4);
    public static readonly UnitMesh Plane = BuildQuad("Plane", new V3(-5f, 0f, -5f), new V3(10f, 0f, 0f), new V3(0f, 0f, 10f), V3.UnitY);
    public static readonly UnitMesh Quad = BuildQuad("Quad", new V3(-0.5f, -0.5f, 0f), new V3(1f, 0f, 0f), new V3(0f, 1f, 0f), -V3.UnitZ);

    /// <summary>
    /// Returns the same instance for a type on each call. StaticBatcher compares shapes by
    /// reference, so a fresh mesh per call would reset a member's still count every frame and it
    /// would never be baked. An unlisted type falls back to the cube.
    /// </summary>
    public static UnitMesh For(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube,
        PrimitiveType.Sphere => Sphere,
        PrimitiveType.Capsule => Capsule,
        PrimitiveType.Cylinder => Cylinder,
        PrimitiveType.Cone => Cone,
        PrimitiveType.Plane => Plane,
        PrimitiveType.Quad => Quad,
        PrimitiveType.Blob => Blob,
        PrimitiveType.Pyramid => Pyramid,
        _ => Cube,
    };

    private static UnitMesh BuildCube()
    {
        var b = new TriangleBuilder("Cube");
        for (int axis = 0; axis < 3; axis++)
        {
            for (int sign = -1; sign <= 1; sign += 2)
            {
                V3 n = Axis(axis) * sign;
                // The two other axes span the face; for axis 2 they wrap round to 0 and 1. Corners
                // of neighbouring faces differ in normal, so they are not merged and the edges
                // stay sharp.
                V3 u = Axis((axis + 1) % 3) * 0.5f, v = Axis((axis + 2) % 3) * 0.5f, c = n * 0.5f;
                b.Quad(c - u - v, c + u - v, c + u + v, c - u + v, n);
            }
        }
        return b.Build();
    }

    private static V3 Axis(int i) => i == 0 ? V3.UnitX : i == 1 ? V3.UnitY : V3.UnitZ;

    private static UnitMesh BuildSphere(float r, int slices, int stacks)
    {
        var b = new TriangleBuilder("Sphere");
        for (int i = 0; i < stacks; i++)
        {
            float a0 = MathF.PI * i / stacks, a1 = MathF.PI * (i + 1) / stacks;
            for (int j = 0; j < slices; j++)
            {
                V3 p00 = OnSphere(a0, j, slices), p01 = OnSphere(a0, j + 1, slices);
                V3 p10 = OnSphere(a1, j, slices), p11 = OnSphere(a1, j + 1, slices);
                // At a pole two of the four corners coincide, so the builder drops one triangle of
                // the quad: 9 stacks of 14 slices give 224 triangles, not 252.
                b.SmoothQuad(p00 * r, p01 * r, p11 * r, p10 * r, p00, p01, p11, p10);
            }
        }
        return b.Build();
    }

    private static V3 OnSphere(float polar, int slice, int slices)
    {
        float az = 2f * MathF.PI * slice / slices;
        return new V3(MathF.Sin(polar) * MathF.Cos(az), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(az));
    }

    private static UnitMesh BuildCapsule(float r, float height, int slices, int capStacks)
    {
        var b = new TriangleBuilder("Capsule");
        // Distance from the middle to each cap's centre: height 2 and radius 0.5 give 0.5, so the
        // tips reach 1 and -1.
        float half = height * 0.5f - r;
        int stacks = capStacks * 2;
        for (int i = 0; i < stacks; i++)
        {
            float a0 = MathF.PI * i / stacks, a1 = MathF.PI * (i + 1) / stacks;
            // The upper half-sphere sits on +half, the lower on -half; the band between is the body.
            float y0 = i < capStacks ? half : -half, y1 = i + 1 <= capStacks ? half : -half;
            for (int j = 0; j < slices; j++)
            {
                V3 n00 = OnSphere(a0, j, slices), n01 = OnSphere(a0, j + 1, slices);
                V3 n10 = OnSphere(a1, j, slices), n11 = OnSphere(a1, j + 1, slices);
                var o0 = new V3(0f, y0, 0f);
                var o1 = new V3(0f, y1, 0f);
                b.SmoothQuad(n00 * r + o0, n01 * r + o0, n11 * r + o1, n10 * r + o1, n00, n01, n11, n10);
            }
            // This stack ends at the equator, where the normals are level, so the body's corners
            // merge with the rims of both caps and the shading runs on without a seam.
            if (i == capStacks - 1)
            {
                for (int j = 0; j < slices; j++)
                {
                    V3 n0 = OnSphere(a1, j, slices), n1 = OnSphere(a1, j + 1, slices);
                    var top = new V3(0f, half, 0f);
                    var bottom = new V3(0f, -half, 0f);
                    b.SmoothQuad(n0 * r + top, n1 * r + top, n1 * r + bottom, n0 * r + bottom, n0, n1, n1, n0);
                }
            }
        }
        return b.Build();
    }

    private static UnitMesh BuildCylinder(float r, float height, int slices)
    {
        var b = new TriangleBuilder("Cylinder");
        float h = height * 0.5f;
        for (int j = 0; j < slices; j++)
        {
            V3 n0 = Ring(j, slices), n1 = Ring(j + 1, slices);
            V3 top = V3.UnitY * h, bottom = -V3.UnitY * h;
            b.SmoothQuad(n0 * r + top, n1 * r + top, n1 * r + bottom, n0 * r + bottom, n0, n1, n1, n0);
            // The cap repeats the rim's places with a vertical normal, which keeps its corners
            // apart from the side's.
            b.Triangle(top, n0 * r + top, n1 * r + top, V3.UnitY);
            b.Triangle(bottom, n1 * r + bottom, n0 * r + bottom, -V3.UnitY);
        }
        return b.Build();
    }

    private static UnitMesh BuildCone(float r, float height, int slices)
    {
        var b = new TriangleBuilder("Cone");
        float h = height * 0.5f;
        var apex = new V3(0f, h, 0f);
        var baseCentre = new V3(0f, -h, 0f);
        for (int j = 0; j < slices; j++)
        {
            V3 d0 = Ring(j, slices), d1 = Ring(j + 1, slices), dm = Ring(j, slices, 0.5f);
            // Tilted to stand square on the slope: for r 0.5 and height 1 the normal is about
            // 0.894 outward and 0.447 up.
            V3 s0 = V3.Normalize(d0 * height + V3.UnitY * r), s1 = V3.Normalize(d1 * height + V3.UnitY * r), sm = V3.Normalize(dm * height + V3.UnitY * r);
            // The tip has no single normal, so each slice gives it the one from its own middle.
            b.SmoothTriangle(apex, d0 * r + baseCentre, d1 * r + baseCentre, sm, s0, s1);
            b.Triangle(baseCentre, d0 * r + baseCentre, d1 * r + baseCentre, -V3.UnitY);
        }
        return b.Build();
    }

    private static V3 Ring(int j, int slices, float extra = 0f)
    {
        float az = 2f * MathF.PI * (j + extra) / slices;
        return new V3(MathF.Cos(az), 0f, MathF.Sin(az));
    }

    private static UnitMesh BuildQuad(string name, V3 origin, V3 u, V3 v, V3 normal)
    {
        var b = new TriangleBuilder(name);
        b.Quad(origin, origin + u, origin + u + v, origin + v, normal);
        return b.Build();
    }
}
