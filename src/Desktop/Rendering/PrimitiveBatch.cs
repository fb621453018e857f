using Raylib_cs;
using RL = Raylib_cs.Raylib;
using M4 = System.Numerics.Matrix4x4;

namespace Velto.Desktop.Rendering;

/// <summary>
/// Draws many placed primitives as one dynamic indexed mesh: shapes are transformed on the CPU
/// into a <see cref="VertexStream"/>, uploaded once, and drawn in one call (more when it fills).
/// </summary>
internal sealed unsafe class PrimitiveBatch : IDisposable
{
    public const int VertexCapacity = 65536;
    public const int IndexCapacity = 3 * 65536;

    private readonly VertexStream stream = new(VertexCapacity, IndexCapacity);
    private readonly LitShader shader;
    private Raylib_cs.Mesh mesh;

    public PrimitiveBatch(LitShader shader)
    {
        this.shader = shader;
        mesh = new Raylib_cs.Mesh { VertexCount = VertexCapacity, TriangleCount = IndexCapacity / 3 };
        mesh.Vertices = (float*)RL.MemAlloc((uint)(VertexCapacity * 3 * sizeof(float)));
        mesh.Normals = (float*)RL.MemAlloc((uint)(VertexCapacity * 3 * sizeof(float)));
        mesh.TexCoords = (float*)RL.MemAlloc((uint)(VertexCapacity * 2 * sizeof(float)));
        mesh.Colors = (byte*)RL.MemAlloc((uint)(VertexCapacity * 4));
        mesh.Indices = (ushort*)RL.MemAlloc((uint)(IndexCapacity * sizeof(ushort)));
        RL.UploadMesh(ref mesh, true);
    }

    /// <summary>Draw calls issued since the counter was last reset (for the benchmark).</summary>
    public int DrawCalls { get; set; }

    public int VerticesDrawn { get; set; }

    /// <summary>Vertices drawn from uploaded meshes since the counter was last reset (for the benchmark).</summary>
    public int MeshVerticesDrawn { get; set; }

    public void Add(UnitMesh shape, in M4 world, Raylib_cs.Color color, float emission)
    {
        if (stream.Append(shape, world, color.R, color.G, color.B, color.A, emission)) return;
        Flush();
        stream.Append(shape, world, color.R, color.G, color.B, color.A, emission);
    }

    public void Flush()
    {
        int n = stream.VertexCount, k = stream.IndexCount;
        if (k == 0) return;
        fixed (float* p = stream.Positions) RL.UpdateMeshBuffer(mesh, Raylib_cs.Mesh.VboIdIndexVertices, p, n * 3 * sizeof(float), 0);
        fixed (float* t = stream.TexCoords) RL.UpdateMeshBuffer(mesh, Raylib_cs.Mesh.VboIdIndexTexCoords, t, n * 2 * sizeof(float), 0);
        fixed (float* nn = stream.Normals) RL.UpdateMeshBuffer(mesh, Raylib_cs.Mesh.VboIdIndexNormals, nn, n * 3 * sizeof(float), 0);
        fixed (byte* c = stream.Colors) RL.UpdateMeshBuffer(mesh, Raylib_cs.Mesh.VboIdIndexColors, c, n * 4, 0);
        fixed (ushort* i = stream.Indices) Rlgl.UpdateVertexBufferElements(mesh.VboId[Raylib_cs.Mesh.VboIdIndexIndices], i, k * sizeof(ushort), 0);
        Raylib_cs.Mesh drawn = mesh;
        drawn.VertexCount = n;
        drawn.TriangleCount = k / 3;
        shader.SetColor(Raylib_cs.Color.White);
        shader.SetEmission(0f);
        RL.DrawMesh(drawn, shader.Material, M4.Identity);
        DrawCalls++;
        VerticesDrawn += n;
        stream.Reset();
    }

    public void Dispose()
    {
        if (mesh.Vertices == null) return;
        RL.UnloadMesh(mesh);
        mesh = default;
    }
}
