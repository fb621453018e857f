using M4 = System.Numerics.Matrix4x4;

namespace Velto.Desktop.Rendering;

/// <summary>
/// Keeps the still primitives of the scene in uploaded meshes, one per root and layer, so that a
/// frame transforms on the CPU only what moved. A primitive joins its group's mesh once it has kept
/// its place and colour for <see cref="SettleFrames"/> frames and leaves it the frame it changes.
/// Groups are rooted two levels under a scene root (game / level / track piece), the unit that
/// is laid and removed as a whole.
/// </summary>
internal sealed class StaticBatcher
{
    /// <summary>Frames a primitive stays unchanged before it is baked: half a second at 60 fps.</summary>
    public const int SettleFrames = 30;

    /// <summary>Depth of the group roots below a scene root.</summary>
    public const int GroupDepth = 2;

    private const float Tolerance = 1e-4f;

    private readonly IStaticMeshStore store;
    private readonly VertexStream scratch = new(PrimitiveBatch.VertexCapacity, PrimitiveBatch.IndexCapacity);
    private readonly Dictionary<StaticGroupKey, StaticGroup> byKey = new();
    private readonly List<StaticGroup> groups = new();
    private readonly Stack<StaticGroup> spareGroups = new();
    private readonly Stack<StaticMember> spareMembers = new();
    private readonly List<MeshRenderer> drawList = new(512);
    private readonly List<StaticMember?> seen = new(512);

    public StaticBatcher(IStaticMeshStore store) => this.store = store;

    /// <summary>The live renderers that the groups' meshes do not draw, in their original order.</summary>
    public IReadOnlyList<MeshRenderer> DrawList => drawList;

    public IReadOnlyList<StaticGroup> Groups => groups;

    /// <summary>Sorts this frame's renderers into baked groups and the draw list; call once a frame.</summary>
    public void Update(IReadOnlyList<MeshRenderer> renderers, int frame)
    {
        seen.Clear();
        for (int i = 0; i < renderers.Count; i++) seen.Add(Track(renderers[i], frame));
        for (int g = groups.Count - 1; g >= 0; g--) Refresh(groups[g], g, frame);
        drawList.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            if (r.mesh is null || !r.isVisible) continue;
            StaticMember? m = seen[i];
            if (m is null || !m.InMesh) drawList.Add(r);
        }
    }

    /// <summary>The group root of an object: its ancestor <see cref="GroupDepth"/> levels under the scene root.</summary>
    public static Transform? GroupRoot(Transform t)
    {
        int depth = 0;
        for (Transform? p = t.parent; p is { IsAlive: true }; p = p.parent) depth++;
        if (depth == 0) return null;
        if (depth < GroupDepth) return t.root;
        Transform root = t;
        for (int i = depth; i > GroupDepth; i--) root = root.parent!;
        return root;
    }

    private StaticMember? Track(MeshRenderer r, int frame)
    {
        Mesh? mesh = r.mesh;
        if (mesh?.primitive is not PrimitiveType p || !r.isVisible) return null;
        Material mat = r.sharedMaterial;
        Color c = mat.color;
        // Transparent primitives are drawn after the opaque ones, in their own pass.
        if (c.a < 0.999f) return null;
        StaticGroup group = GroupOf(r);
        group.Prepare(frame);
        StaticMember m = group.Member(r);
        m.LastSeen = frame;
        M4 relative = r.transform.localToWorldMatrix * group.RootInverse;
        UnitMesh shape = UnitMeshes.For(p);
        uint colour = Pack(c);
        float emission = mat.unlit ? 1f : Math.Clamp(mat.emission, 0f, 1f);
        if (m.Shape == shape && m.Color == colour && m.Emission == emission && Near(m.Relative, relative))
        {
            m.StillFrames++;
            if (!m.InMesh && m.StillFrames == SettleFrames && group.CanBake && !group.Full) group.Dirty = true;
            return m;
        }
        m.Shape = shape;
        m.Color = colour;
        m.Emission = emission;
        m.Relative = relative;
        m.StillFrames = 0;
        if (m.InMesh) group.Dirty = true;
        return m;
    }

    private StaticGroup GroupOf(MeshRenderer r)
    {
        var key = new StaticGroupKey(GroupRoot(r.transform), r.gameObject.layer);
        if (byKey.TryGetValue(key, out StaticGroup? g)) return g;
        g = (spareGroups.Count > 0 ? spareGroups.Pop() : new StaticGroup(spareMembers)).For(key);
        byKey.Add(key, g);
        groups.Add(g);
        return g;
    }

    private void Refresh(StaticGroup g, int index, int frame)
    {
        g.RemoveUnseen(frame);
        if (g.Members.Count == 0)
        {
            store.Release(g);
            byKey.Remove(g.Key);
            groups.RemoveAt(index);
            spareGroups.Push(g.For(default));
            return;
        }
        if (!g.Dirty) return;
        g.Bake(scratch, SettleFrames);
        store.Upload(g, scratch);
    }

    private static uint Pack(Color c) =>
        ColorBytes.Channel(c.r) | (uint)ColorBytes.Channel(c.g) << 8 | (uint)ColorBytes.Channel(c.b) << 16 | (uint)ColorBytes.Channel(c.a) << 24;

    private static bool Near(in M4 a, in M4 b) =>
        Math.Abs(a.M11 - b.M11) < Tolerance && Math.Abs(a.M12 - b.M12) < Tolerance && Math.Abs(a.M13 - b.M13) < Tolerance
        && Math.Abs(a.M21 - b.M21) < Tolerance && Math.Abs(a.M22 - b.M22) < Tolerance && Math.Abs(a.M23 - b.M23) < Tolerance
        && Math.Abs(a.M31 - b.M31) < Tolerance && Math.Abs(a.M32 - b.M32) < Tolerance && Math.Abs(a.M33 - b.M33) < Tolerance
        && Math.Abs(a.M41 - b.M41) < Tolerance && Math.Abs(a.M42 - b.M42) < Tolerance && Math.Abs(a.M43 - b.M43) < Tolerance;
}
