using M4 = System.Numerics.Matrix4x4;
using V3 = System.Numerics.Vector3;

namespace Velto.Desktop.Rendering;

/// <summary>A primitive shape at unit size: shared corners and the triangles that use them.</summary>
internal sealed class UnitMesh
{
    public UnitMesh(string name, V3[] positions, V3[] normals, ushort[] indices)
    {
        Name = name;
        Positions = positions;
        Normals = normals;
        Indices = indices;
        (Centre, Extents) = BoxOf(positions);
        Coarse = this;
    }

    /// <summary>The same shape with fewer sides, for when it covers only a few pixels (itself when it has no such form).</summary>
    public UnitMesh Coarse { get; private init; }

    /// <summary>The half sizes along which the shape is curved (a cylinder's height is not): what its sides approximate.</summary>
    public V3 RoundExtents { get; private init; }

    /// <summary>The largest radius of the shape's curves once placed: what decides whether fewer sides show.</summary>
    public float CurveRadius(in M4 placed)
    {
        V3 r = RoundExtents;
        return MathF.Sqrt(MathF.Max(MathF.Max(
            (placed.M11 * placed.M11 + placed.M12 * placed.M12 + placed.M13 * placed.M13) * r.X * r.X,
            (placed.M21 * placed.M21 + placed.M22 * placed.M22 + placed.M23 * placed.M23) * r.Y * r.Y),
            (placed.M31 * placed.M31 + placed.M32 * placed.M32 + placed.M33 * placed.M33) * r.Z * r.Z));
    }

    /// <summary>This shape with <paramref name="coarse"/> as its few-sided form, curved along <paramref name="round"/>.</summary>
    public UnitMesh WithCoarse(UnitMesh coarse, V3 round) => new(Name, Positions, Normals, Indices) { Coarse = coarse, RoundExtents = round };

    /// <summary>The box around the corners (centre and half sizes), for leaving out what a camera cannot see.</summary>
    public V3 Centre { get; }
    public V3 Extents { get; }

    private static (V3 Centre, V3 Extents) BoxOf(V3[] positions)
    {
        if (positions.Length == 0) return (V3.Zero, V3.Zero);
        V3 min = positions[0], max = positions[0];
        foreach (V3 p in positions)
        {
            min = V3.Min(min, p);
            max = V3.Max(max, p);
        }
        return ((min + max) * 0.5f, (max - min) * 0.5f);
    }

    public string Name { get; }
    public V3[] Positions { get; }
    public V3[] Normals { get; }

    /// <summary>Three corners per triangle, turned so that cross(b - a, c - a) points out.</summary>
    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length;
    public int IndexCount => Indices.Length;
}
