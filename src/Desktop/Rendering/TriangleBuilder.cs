using V3 = System.Numerics.Vector3;

namespace Velto.Desktop.Rendering;

/// <summary>
/// Collects triangles for a unit mesh. Each triangle is turned so that its corners run the way
/// its normals face (cross(b - a, c - a) along the normal), whatever order the caller gave.
/// </summary>
internal sealed class TriangleBuilder
{
    private readonly string name;
    private readonly List<V3> positions = new();
    private readonly List<V3> normals = new();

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
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        normals.Add(V3.Normalize(na));
        normals.Add(V3.Normalize(nb));
        normals.Add(V3.Normalize(nc));
    }

    public void Quad(V3 a, V3 b, V3 c, V3 d, V3 normal) => SmoothQuad(a, b, c, d, normal, normal, normal, normal);

    public void SmoothQuad(V3 a, V3 b, V3 c, V3 d, V3 na, V3 nb, V3 nc, V3 nd)
    {
        SmoothTriangle(a, b, c, na, nb, nc);
        SmoothTriangle(a, c, d, na, nc, nd);
    }

    public UnitMesh Build() => new(name, positions.ToArray(), normals.ToArray());
}
