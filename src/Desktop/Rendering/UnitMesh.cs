using V3 = System.Numerics.Vector3;

namespace Velto.Desktop.Rendering;

/// <summary>A primitive shape at unit size as a plain triangle list (three corners per triangle).</summary>
internal sealed class UnitMesh
{
    public UnitMesh(string name, V3[] positions, V3[] normals)
    {
        Name = name;
        Positions = positions;
        Normals = normals;
    }

    public string Name { get; }
    public V3[] Positions { get; }
    public V3[] Normals { get; }
    public int VertexCount => Positions.Length;
}
