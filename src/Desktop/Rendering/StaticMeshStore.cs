/*
 * Copies a baked vertex stream into memory owned by raylib, uploads it and keeps the mesh under
 * its group, compared by reference, with at most one mesh per group. Upload replaces the group's
 * former mesh and Draw looks the current one up. Release has to run before an emptied group is
 * reused for another root, which is the order StaticBatcher keeps.
 */
using RL = Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;
using M4 = System.Numerics.Matrix4x4;

namespace Velto.Desktop.Rendering;

/// <summary>The GPU meshes of the static groups: uploaded when a group is baked, drawn with its root's transform.</summary>
internal sealed unsafe class StaticMeshStore : IStaticMeshStore, IDisposable
{
    private readonly Dictionary<StaticGroup, RMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly LitShader shader;

    public StaticMeshStore(LitShader shader) => this.shader = shader;

    public void Upload(StaticGroup group, VertexStream baked)
    {
        // Goes first because Add below throws on a group already present, and because an empty
        // bake must leave no entry, so that Draw returns false.
        Release(group);
        int n = baked.VertexCount, k = baked.IndexCount;
        if (k == 0) return;
        var gpu = new RMesh { VertexCount = n, TriangleCount = k / 3 };
        gpu.Vertices = Copy<float>(baked.Positions, n * 3);
        gpu.Normals = Copy<float>(baked.Normals, n * 3);
        gpu.TexCoords = Copy<float>(baked.TexCoords, n * 2);
        gpu.Colors = Copy<byte>(baked.Colors, n * 4);
        gpu.Indices = Copy<ushort>(baked.Indices, k);
        RL.UploadMesh(ref gpu, false);
        meshes.Add(group, gpu);
    }

    public void Release(StaticGroup group)
    {
        if (!meshes.Remove(group, out RMesh gpu)) return;
        RL.UnloadMesh(gpu);
    }

    /// <summary>Draws the group's mesh; false when it has none.</summary>
    public bool Draw(StaticGroup group)
    {
        if (!meshes.TryGetValue(group, out RMesh gpu)) return false;
        shader.SetColor(Raylib_cs.Color.White);
        shader.SetEmission(0f);
        // raylib wants column vectors; the engine's matrices are row vectors.
        RL.DrawMesh(gpu, shader.Material, M4.Transpose(group.RootWorld));
        return true;
    }

    private static T* Copy<T>(T[] source, int count) where T : unmanaged
    {
        // UnloadMesh frees these arrays with raylib's allocator, so they must come from MemAlloc;
        // the copy also lets the shared scratch stream be refilled for the next group.
        var target = (T*)RL.MemAlloc((uint)(count * sizeof(T)));
        source.AsSpan(0, count).CopyTo(new Span<T>(target, count));
        return target;
    }

    public void Dispose()
    {
        foreach (RMesh gpu in meshes.Values) RL.UnloadMesh(gpu);
        meshes.Clear();
    }
}
