using M4 = System.Numerics.Matrix4x4;
using V3 = System.Numerics.Vector3;

namespace Velto.Desktop.Rendering;

/// <summary>
/// Vertex and index arrays filled on the CPU with many shapes already placed in the world, so
/// that a whole frame of primitives goes to the GPU in a few draw calls. The light's emission
/// share rides in the first texture coordinate.
/// </summary>
internal sealed class VertexStream
{
    public VertexStream(int vertexCapacity, int indexCapacity)
    {
        if (vertexCapacity > ushort.MaxValue + 1) throw new ArgumentOutOfRangeException(nameof(vertexCapacity), "16-bit indices reach 65536 vertices");
        VertexCapacity = vertexCapacity;
        IndexCapacity = indexCapacity;
        Positions = new float[vertexCapacity * 3];
        Normals = new float[vertexCapacity * 3];
        TexCoords = new float[vertexCapacity * 2];
        Colors = new byte[vertexCapacity * 4];
        Indices = new ushort[indexCapacity];
    }

    public int VertexCapacity { get; }
    public int IndexCapacity { get; }
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public float[] Positions { get; }
    public float[] Normals { get; }
    public float[] TexCoords { get; }
    public byte[] Colors { get; }
    public ushort[] Indices { get; }

    public void Reset() => VertexCount = IndexCount = 0;

    /// <summary>Adds the shape placed by <paramref name="world"/> (row vectors); false when it does not fit.</summary>
    public bool Append(UnitMesh mesh, in M4 world, byte r, byte g, byte b, byte a, float emission)
    {
        if (VertexCount + mesh.VertexCount > VertexCapacity || IndexCount + mesh.IndexCount > IndexCapacity) return false;
        if (!M4.Invert(world, out M4 inverse)) return true;
        M4 normalMatrix = M4.Transpose(inverse);
        int first = VertexCount;
        V3[] ps = mesh.Positions, ns = mesh.Normals;
        for (int v = 0; v < ps.Length; v++) Write(V3.Transform(ps[v], world), V3.TransformNormal(ns[v], normalMatrix), r, g, b, a, emission);
        // A mirroring scale turns the corners around; swap two of them to keep the front side out.
        bool flip = world.GetDeterminant() < 0f;
        ushort[] src = mesh.Indices;
        for (int t = 0; t < src.Length; t += 3)
        {
            Indices[IndexCount++] = (ushort)(first + src[t]);
            Indices[IndexCount++] = (ushort)(first + src[flip ? t + 2 : t + 1]);
            Indices[IndexCount++] = (ushort)(first + src[flip ? t + 1 : t + 2]);
        }
        return true;
    }

    private void Write(V3 p, V3 n, byte r, byte g, byte b, byte a, float emission)
    {
        int i3 = VertexCount * 3, i2 = VertexCount * 2, i4 = VertexCount * 4;
        Positions[i3] = p.X;
        Positions[i3 + 1] = p.Y;
        Positions[i3 + 2] = p.Z;
        float len = n.Length();
        if (len > 1e-8f) n /= len;
        Normals[i3] = n.X;
        Normals[i3 + 1] = n.Y;
        Normals[i3 + 2] = n.Z;
        TexCoords[i2] = emission;
        TexCoords[i2 + 1] = 0f;
        Colors[i4] = r;
        Colors[i4 + 1] = g;
        Colors[i4 + 2] = b;
        Colors[i4 + 3] = a;
        VertexCount++;
    }
}
