/*
 * Turns engine meshes into raylib meshes on the GPU and keeps them between frames. TryGet finds a
 * mesh by object identity, has Upload build it again when its version differs from the one held,
 * and stamps the entry with the frame number. Sweep reads those stamps to free what has gone
 * undrawn, so both must be given the same frame count. Uploading and freeing need the window's GL
 * context, so Dispose has to run before the window closes.
 */
using RL = Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;
using V3 = System.Numerics.Vector3;

namespace Velto.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's generated meshes, one per mesh object, uploaded again when the mesh's
/// version changes and freed once no renderer has drawn them for a while.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private const int KeepUnusedFrames = 120;

    private readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> stale = new();
    private readonly Action<string> log;

    public MeshCache(Action<string> log) => this.log = log;

    public int Count => entries.Count;

    /// <summary>The GPU mesh for <paramref name="mesh"/>; false when it has nothing to draw.</summary>
    public bool TryGet(Mesh mesh, int frame, out RMesh gpu)
    {
        if (!entries.TryGetValue(mesh, out Entry? entry))
        {
            // This starting version makes the check below upload a new entry straight away.
            entry = new Entry { version = int.MinValue };
            entries.Add(mesh, entry);
        }
        entry.lastUsed = frame;
        if (entry.version != mesh.version)
        {
            entry.Release();
            // The version is recorded even when Upload fails, so an empty or broken mesh is tried,
            // and logged, once per version and not on each draw.
            entry.version = mesh.version;
            entry.hasGpu = Upload(mesh, out entry.gpu);
        }
        gpu = entry.gpu;
        return entry.hasGpu;
    }

    /// <summary>Frees meshes nobody drew lately; call once a frame.</summary>
    public void Sweep(int frame)
    {
        // Looks only at every 30th frame. A mesh last drawn at frame 100 stays at frame 210 (110
        // frames unused) and goes at frame 240 (140, above 120).
        if (frame % 30 != 0) return;
        stale.Clear();
        foreach (KeyValuePair<Mesh, Entry> kv in entries)
            if (frame - kv.Value.lastUsed > KeepUnusedFrames) stale.Add(kv.Key);
        foreach (Mesh m in stale)
        {
            entries[m].Release();
            entries.Remove(m);
        }
    }

    private bool Upload(Mesh source, out RMesh gpu)
    {
        gpu = default;
        Vector3[] verts = source.vertices;
        int[] tris = source.triangles;
        int n = verts.Length;
        if (n == 0 || tris.Length < 3) return false;
        // Integer division drops leftover indices: 7 of them make 2 triangles, and only the first
        // 6 are checked and used.
        int triCount = tris.Length / 3;
        for (int i = 0; i < triCount * 3; i++)
        {
            // As an unsigned number a negative corner becomes huge, so one comparison catches both
            // ends. Nothing has been allocated yet, so returning here leaves nothing to free.
            if ((uint)tris[i] >= (uint)n)
            {
                log($"Mesh '{source.name}' has a triangle corner {tris[i]} past its {n} vertices; not drawn");
                return false;
            }
        }
        // Above 65535 vertices the 16-bit indices cannot reach: spell every corner out instead.
        bool indexed = n <= ushort.MaxValue;
        // With 70000 vertices and 300 indices this gives 300 vertices, three for each of 100
        // triangles, and no index buffer.
        int count = indexed ? n : triCount * 3;
        V3[] normals = source.normals.Length == n ? ToNumerics(source.normals) : MeshNormals.Compute(verts, tris);
        bool hasColors = source.colors.Length == n;

        gpu = new RMesh { VertexCount = count, TriangleCount = triCount };
        gpu.Vertices = (float*)RL.MemAlloc((uint)(count * 3 * sizeof(float)));
        gpu.Normals = (float*)RL.MemAlloc((uint)(count * 3 * sizeof(float)));
        // MemAlloc zeroes its memory and these stay zero. LitShader reads the first coordinate as
        // vertex emission, so only the per-draw emission counts for these meshes.
        gpu.TexCoords = (float*)RL.MemAlloc((uint)(count * 2 * sizeof(float)));
        if (hasColors) gpu.Colors = (byte*)RL.MemAlloc((uint)(count * 4));
        for (int k = 0; k < count; k++)
        {
            int v = indexed ? k : tris[k];
            Vector3 p = verts[v];
            V3 nn = normals[v];
            gpu.Vertices[k * 3] = p.x;
            gpu.Vertices[k * 3 + 1] = p.y;
            gpu.Vertices[k * 3 + 2] = p.z;
            gpu.Normals[k * 3] = nn.X;
            gpu.Normals[k * 3 + 1] = nn.Y;
            gpu.Normals[k * 3 + 2] = nn.Z;
            if (!hasColors) continue;
            Color c = source.colors[v];
            gpu.Colors[k * 4] = ColorBytes.Channel(c.r);
            gpu.Colors[k * 4 + 1] = ColorBytes.Channel(c.g);
            gpu.Colors[k * 4 + 2] = ColorBytes.Channel(c.b);
            gpu.Colors[k * 4 + 3] = ColorBytes.Channel(c.a);
        }
        if (indexed)
        {
            gpu.Indices = (ushort*)RL.MemAlloc((uint)(triCount * 3 * sizeof(ushort)));
            for (int i = 0; i < triCount * 3; i++) gpu.Indices[i] = (ushort)tris[i];
        }
        // UnloadMesh later frees the CPU arrays together with the GPU buffers, which is why they
        // must come from raylib's allocator.
        RL.UploadMesh(ref gpu, false);
        return true;
    }

    private static V3[] ToNumerics(Vector3[] v)
    {
        var result = new V3[v.Length];
        for (int i = 0; i < v.Length; i++) result[i] = new V3(v[i].x, v[i].y, v[i].z);
        return result;
    }

    public void Dispose()
    {
        foreach (Entry e in entries.Values) e.Release();
        entries.Clear();
    }

    private sealed class Entry
    {
        public RMesh gpu;
        public bool hasGpu;
        public int version;
        public int lastUsed;

        /// <summary>
        /// Resetting hasGpu makes a second call do nothing, and keeps an entry whose upload failed
        /// from being unloaded.
        /// </summary>
        public void Release()
        {
            if (hasGpu) RL.UnloadMesh(gpu);
            hasGpu = false;
            gpu = default;
        }
    }
}
