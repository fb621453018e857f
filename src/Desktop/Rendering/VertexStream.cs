using M4 = System.Numerics.Matrix4x4;
using V3 = System.Numerics.Vector3;

namespace Velto.Desktop.Rendering;

/// <summary>
/// Vertex arrays filled on the CPU with many shapes already placed in the world, so that a whole
/// frame of primitives goes to the GPU in a few draw calls. The light's emission share rides in
/// the first texture coordinate.
/// </summary>
internal sealed class VertexStream
{
    public VertexStream(int capacity)
    {
        Capacity = capacity;
        Positions = new float[capacity * 3];
        Normals = new float[capacity * 3];
        TexCoords = new float[capacity * 2];
        Colors = new byte[capacity * 4];
    }

    public int Capacity { get; }
    public int Count { get; private set; }
    public float[] Positions { get; }
    public float[] Normals { get; }
    public float[] TexCoords { get; }
    public byte[] Colors { get; }

    public void Reset() => Count = 0;

    /// <summary>Adds the shape placed by <paramref name="world"/> (row vectors); false when it does not fit.</summary>
    public bool Append(UnitMesh mesh, in M4 world, byte r, byte g, byte b, byte a, float emission)
    {
        int n = mesh.VertexCount;
        if (Count + n > Capacity) return false;
        if (!M4.Invert(world, out M4 inverse)) return true;
        M4 normalMatrix = M4.Transpose(inverse);
        // A mirroring scale turns the corners around; swap two of them to keep the front side out.
        bool flip = world.GetDeterminant() < 0f;
        V3[] ps = mesh.Positions, ns = mesh.Normals;
        for (int t = 0; t < n; t += 3)
        {
            Write(V3.Transform(ps[t], world), V3.TransformNormal(ns[t], normalMatrix), r, g, b, a, emission);
            int second = flip ? t + 2 : t + 1, third = flip ? t + 1 : t + 2;
            Write(V3.Transform(ps[second], world), V3.TransformNormal(ns[second], normalMatrix), r, g, b, a, emission);
            Write(V3.Transform(ps[third], world), V3.TransformNormal(ns[third], normalMatrix), r, g, b, a, emission);
        }
        return true;
    }

    private void Write(V3 p, V3 n, byte r, byte g, byte b, byte a, float emission)
    {
        int i3 = Count * 3, i2 = Count * 2, i4 = Count * 4;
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
        Count++;
    }
}
