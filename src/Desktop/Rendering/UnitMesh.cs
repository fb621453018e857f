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
    }

    public string Name { get; }
    public V3[] Positions { get; }
    public V3[] Normals { get; }

    /// <summary>Three corners per triangle, turned so that cross(b - a, c - a) points out.</summary>
    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length;
    public int IndexCount => Indices.Length;
}
