using V3 = System.Numerics.Vector3;

namespace Velto.Desktop.Rendering;

/// <summary>
/// Collects triangles for a unit mesh, sharing corners that have the same place and normal. Each
/// triangle is turned so that its corners run the way its normals face (cross(b - a, c - a) along
/// the normal), whatever order the caller gave.
/// </summary>
internal sealed class TriangleBuilder
{
    private readonly string name;
    private readonly List<V3> positions = new();
    private readonly List<V3> normals = new();
    private readonly List<ushort> indices = new();
    private readonly Dictionary<(V3, V3), ushort> shared = new();

    public TriangleBuilder(string name) => this.name = name;

    public void Triangle(V3 a, V3 b, V3 c, V3 normal) => SmoothTriangle(a, b, c, normal, normal, normal);

    public void SmoothTriangle(V3 a, V3 b, V3 c, V3 na, V3 nb, V3 nc)
    {
        V3 face = V3.Cross(b - a, c - a);
        if (face.LengthSquared() < 1e-12f) return;
        if (V3.Dot(face, na + nb + nc) < 0f)
        {
            (b, c) = (c, b);
            (nb, nc) = (nc, nb);
        }
        indices.Add(Corner(a, na));
        indices.Add(Corner(b, nb));
        indices.Add(Corner(c, nc));
    }

    public void Quad(V3 a, V3 b, V3 c, V3 d, V3 normal) => SmoothQuad(a, b, c, d, normal, normal, normal, normal);

    public void SmoothQuad(V3 a, V3 b, V3 c, V3 d, V3 na, V3 nb, V3 nc, V3 nd)
    {
        SmoothTriangle(a, b, c, na, nb, nc);
        SmoothTriangle(a, c, d, na, nc, nd);
    }

    private ushort Corner(V3 p, V3 n)
    {
        n = V3.Normalize(n);
        // Rounded keys let the seam of a ring meet itself although sin and cos differ in the last bit.
        var key = (Round(p), Round(n));
        if (shared.TryGetValue(key, out ushort index)) return index;
        index = (ushort)positions.Count;
        positions.Add(p);
        normals.Add(n);
        shared.Add(key, index);
        return index;
    }

    private static V3 Round(V3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));

    public UnitMesh Build() => new(name, positions.ToArray(), normals.ToArray(), indices.ToArray());
}
