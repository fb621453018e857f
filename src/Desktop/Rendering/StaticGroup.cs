using M4 = System.Numerics.Matrix4x4;
using V3 = System.Numerics.Vector3;

namespace Velto.Desktop.Rendering;

/// <summary>
/// Primitives under one root and on one layer, baked together into one mesh in the root's space
/// and drawn with the root's transform. Members that move or change colour are drawn on their own
/// until they have been still for a while.
/// </summary>
internal sealed class StaticGroup
{
    private readonly Dictionary<MeshRenderer, StaticMember> byRenderer = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<StaticMember> spares;

    /// <param name="spares">Members no longer used, shared by the groups so a new piece allocates none.</param>
    public StaticGroup(Stack<StaticMember> spares) => this.spares = spares;

    public StaticGroupKey Key { get; private set; }
    public List<StaticMember> Members { get; } = new();

    public M4 RootWorld = M4.Identity;
    public M4 RootInverse = M4.Identity;

    /// <summary>False when the root cannot hold a baked mesh this frame (mirrored or flat); every member is then drawn alone.</summary>
    public bool CanBake = true;

    public int PreparedFrame = -1;

    /// <summary>The mesh no longer matches the members that should be in it.</summary>
    public bool Dirty;

    /// <summary>The last bake ran out of room; members left out wait for the next bake.</summary>
    public bool Full;

    /// <summary>Vertices in the uploaded mesh; 0 when there is nothing to draw.</summary>
    public int BakedVertices;

    /// <summary>The box around the baked mesh in the root's space (centre and half sizes).</summary>
    public V3 BakedCentre;
    public V3 BakedExtents;

    /// <summary>How many times the mesh was built (for tests and the benchmark).</summary>
    public int Bakes;

    /// <summary>Starts over for another root (groups are reused as pieces come and go).</summary>
    public StaticGroup For(StaticGroupKey key)
    {
        Key = key;
        RootWorld = RootInverse = M4.Identity;
        CanBake = true;
        PreparedFrame = -1;
        Dirty = Full = false;
        BakedVertices = Bakes = 0;
        BakedCentre = BakedExtents = V3.Zero;
        return this;
    }

    /// <summary>Reads the root's place once a frame.</summary>
    public void Prepare(int frame)
    {
        if (PreparedFrame == frame) return;
        PreparedFrame = frame;
        Transform? root = Key.Root;
        RootWorld = root is { IsAlive: true } ? root.localToWorldMatrix : M4.Identity;
        bool inverted = M4.Invert(RootWorld, out RootInverse);
        bool canBake = inverted && RootWorld.GetDeterminant() > 0f;
        if (canBake != CanBake) Dirty = true;
        CanBake = canBake;
    }

    public StaticMember Member(MeshRenderer renderer)
    {
        if (byRenderer.TryGetValue(renderer, out StaticMember? m)) return m;
        m = (spares.Count > 0 ? spares.Pop() : new StaticMember()).For(renderer);
        byRenderer.Add(renderer, m);
        Members.Add(m);
        return m;
    }

    /// <summary>Drops the members not seen this frame; true when the mesh showed one of them.</summary>
    public void RemoveUnseen(int frame)
    {
        for (int i = Members.Count - 1; i >= 0; i--)
        {
            StaticMember m = Members[i];
            if (m.LastSeen == frame) continue;
            if (m.InMesh) Dirty = true;
            byRenderer.Remove(m.Renderer);
            Members[i] = Members[^1];
            Members.RemoveAt(Members.Count - 1);
            m.For(null!);
            spares.Push(m);
        }
    }

    /// <summary>Fills <paramref name="stream"/> with the settled members, placed in the root's space.</summary>
    public void Bake(VertexStream stream, int settleFrames)
    {
        stream.Reset();
        Full = false;
        Dirty = false;
        Bakes++;
        foreach (StaticMember m in Members)
        {
            m.InMesh = false;
            if (!CanBake || m.StillFrames < settleFrames || m.Shape is null) continue;
            uint c = m.Color;
            m.InMesh = stream.Append(m.Shape, m.Relative, (byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24), m.Emission);
            if (!m.InMesh) Full = true;
        }
        BakedVertices = stream.VertexCount;
        (BakedCentre, BakedExtents) = BoxOf(stream);
    }

    private static (V3 Centre, V3 Extents) BoxOf(VertexStream stream)
    {
        if (stream.VertexCount == 0) return (V3.Zero, V3.Zero);
        float[] p = stream.Positions;
        V3 min = new(p[0], p[1], p[2]), max = min;
        for (int i = 3; i < stream.VertexCount * 3; i += 3)
        {
            var v = new V3(p[i], p[i + 1], p[i + 2]);
            min = V3.Min(min, v);
            max = V3.Max(max, v);
        }
        return ((min + max) * 0.5f, (max - min) * 0.5f);
    }
}
