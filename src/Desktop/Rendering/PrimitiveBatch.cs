using Raylib_cs;
using RL = Raylib_cs.Raylib;
using M4 = System.Numerics.Matrix4x4;

namespace Velto.Desktop.Rendering;

/// <summary>
/// Draws many placed primitives as one dynamic mesh: shapes are transformed on the CPU into a
/// <see cref="VertexStream"/>, uploaded once, and drawn in one call (more when the stream fills).
/// </summary>
internal sealed unsafe class PrimitiveBatch : IDisposable
{
    public const int Capacity = 3 * 20000;

    private readonly VertexStream stream = new(Capacity);
    private readonly LitShader shader;
    private Raylib_cs.Mesh mesh;

    public PrimitiveBatch(LitShader shader)
    {
        this.shader = shader;
        mesh = new Raylib_cs.Mesh { VertexCount = Capacity, TriangleCount = Capacity / 3 };
        mesh.Vertices = (float*)RL.MemAlloc((uint)(Capacity * 3 * sizeof(float)));
        mesh.Normals = (float*)RL.MemAlloc((uint)(Capacity * 3 * sizeof(float)));
        mesh.TexCoords = (float*)RL.MemAlloc((uint)(Capacity * 2 * sizeof(float)));
        mesh.Colors = (byte*)RL.MemAlloc((uint)(Capacity * 4));
        RL.UploadMesh(ref mesh, true);
    }

    /// <summary>Draw calls issued since the counter was last reset (for the benchmark).</summary>
    public int DrawCalls { get; set; }

    public int VerticesDrawn { get; set; }

    public void Add(UnitMesh shape, in M4 world, Raylib_cs.Color color, float emission)
    {
        if (stream.Append(shape, world, color.R, color.G, color.B, color.A, emission)) return;
        Flush();
        stream.Append(shape, world, color.R, color.G, color.B, color.A, emission);
    }

    public void Flush()
    {
        int n = stream.Count;
        if (n == 0) return;
        fixed (float* p = stream.Positions) RL.UpdateMeshBuffer(mesh, 0, p, n * 3 * sizeof(float), 0);
        fixed (float* t = stream.TexCoords) RL.UpdateMeshBuffer(mesh, 1, t, n * 2 * sizeof(float), 0);
        fixed (float* nn = stream.Normals) RL.UpdateMeshBuffer(mesh, 2, nn, n * 3 * sizeof(float), 0);
        fixed (byte* c = stream.Colors) RL.UpdateMeshBuffer(mesh, 3, c, n * 4, 0);
        Raylib_cs.Mesh drawn = mesh;
        drawn.VertexCount = n;
        drawn.TriangleCount = n / 3;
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
