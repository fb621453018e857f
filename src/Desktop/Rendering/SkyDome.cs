using Raylib_cs;
using RL = Raylib_cs.Raylib;
using M4 = System.Numerics.Matrix4x4;
using V3 = System.Numerics.Vector3;
using Color = Velto.Engine.Color;

namespace Velto.Desktop.Rendering;

/// <summary>
/// The sky of a camera as one uploaded sphere round the eye: its colours (gradient, the glow over
/// the horizon, the clouds, and below the horizon the ground hazed by its distance) sit in the
/// corners, so sky and far ground cost about a thousand vertices, no texture and the cheapest
/// shader. It is drawn after the opaque world, where the depth test leaves out every pixel that
/// something already covers. Built again only when the sky's look changes.
/// </summary>
internal sealed unsafe class SkyDome : IDisposable
{
    private const int Segments = 48;

    // Rows crowd near the horizon, where the glow and the clouds are.
    private static readonly float[] Rows = [-90f, -50f, -30f, -18f, -11f, -7f, -4.5f, -2.5f, -1f, 0f, 2f, 4.5f, 7.5f, 11f, 15f, 20f, 26f, 33f, 42f, 54f, 70f, 90f];

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private Raylib_cs.Material material;
    private Raylib_cs.Mesh mesh;
    private Sky? builtFor;
    private int builtVersion = -1;

    public SkyDome()
    {
        material = RL.LoadMaterialDefault();
        material.Shader = RL.LoadShaderFromMemory(VertexSource, FragmentSource);
    }

    public int VertexCount => mesh.VertexCount;

    public void Draw(Sky sky, V3 eye, float far)
    {
        if (!ReferenceEquals(sky, builtFor) || sky.version != builtVersion) Build(sky);
        float radius = Math.Clamp(far * 0.9f, 1f, 600f);
        Rlgl.DisableBackfaceCulling();
        M4 placed = M4.CreateScale(radius) * M4.CreateTranslation(eye);
        RL.DrawMesh(mesh, material, M4.Transpose(placed));
        Rlgl.EnableBackfaceCulling();
    }

    private void Build(Sky sky)
    {
        Release();
        builtFor = sky;
        builtVersion = sky.version;
        int columns = Segments + 1, n = columns * Rows.Length;
        int quads = Segments * (Rows.Length - 1);
        var gpu = new Raylib_cs.Mesh { VertexCount = n, TriangleCount = quads * 2 };
        gpu.Vertices = (float*)RL.MemAlloc((uint)(n * 3 * sizeof(float)));
        gpu.Normals = (float*)RL.MemAlloc((uint)(n * 3 * sizeof(float)));
        gpu.TexCoords = (float*)RL.MemAlloc((uint)(n * 2 * sizeof(float)));
        gpu.Colors = (byte*)RL.MemAlloc((uint)(n * 4));
        gpu.Indices = (ushort*)RL.MemAlloc((uint)(quads * 6 * sizeof(ushort)));
        int v = 0;
        for (int r = 0; r < Rows.Length; r++)
        {
            float el = Rows[r] * MathF.PI / 180f;
            for (int s = 0; s < columns; s++)
            {
                float azDeg = s * 360f / Segments, az = azDeg * MathF.PI / 180f;
                var dir = new V3(MathF.Sin(az) * MathF.Cos(el), MathF.Sin(el), MathF.Cos(az) * MathF.Cos(el));
                gpu.Vertices[v * 3] = dir.X;
                gpu.Vertices[v * 3 + 1] = dir.Y;
                gpu.Vertices[v * 3 + 2] = dir.Z;
                gpu.Normals[v * 3] = gpu.Normals[v * 3 + 1] = gpu.Normals[v * 3 + 2] = 0f;
                gpu.TexCoords[v * 2] = 1f;
                gpu.TexCoords[v * 2 + 1] = 0f;
                Color c = ColourAt(sky, azDeg, Rows[r]);
                gpu.Colors[v * 4] = ColorBytes.Channel(c.r);
                gpu.Colors[v * 4 + 1] = ColorBytes.Channel(c.g);
                gpu.Colors[v * 4 + 2] = ColorBytes.Channel(c.b);
                gpu.Colors[v * 4 + 3] = 255;
                v++;
            }
        }
        int k = 0;
        for (int r = 0; r < Rows.Length - 1; r++)
        {
            for (int s = 0; s < Segments; s++)
            {
                ushort a = (ushort)(r * columns + s), b = (ushort)(a + 1), c = (ushort)(a + columns), d = (ushort)(c + 1);
                gpu.Indices[k++] = a; gpu.Indices[k++] = c; gpu.Indices[k++] = b;
                gpu.Indices[k++] = b; gpu.Indices[k++] = c; gpu.Indices[k++] = d;
            }
        }
        RL.UploadMesh(ref gpu, false);
        mesh = gpu;
    }

    /// <summary>The sky's colour in one direction (degrees round and up).</summary>
    internal static Color ColourAt(Sky sky, float azimuth, float elevation)
    {
        if (elevation < 0f)
        {
            // Where a look this far down meets the ground, and how much haze lies before it there.
            float distance = sky.groundEyeHeight / MathF.Tan(-elevation * MathF.PI / 180f);
            float t = Math.Clamp((distance - sky.fogStart) / Math.Max(sky.fogEnd - sky.fogStart, 0.01f), 0f, 1f);
            return Color.Lerp(sky.ground, sky.horizon, t * t * (3f - 2f * t));
        }
        if (elevation == 0f) return sky.horizon;
        float up = MathF.Pow(Math.Clamp(elevation / 60f, 0f, 1f), 0.45f);
        Color c = Color.Lerp(sky.horizon, sky.zenith, up);
        c = Color.Lerp(c, sky.glow, 0.6f * MathF.Exp(-elevation / 3.5f));
        float cover = 0f;
        foreach (SkyCloud cloud in sky.clouds)
        {
            float dAz = MathF.Abs(((azimuth - cloud.azimuth) % 360f + 540f) % 360f - 180f) / Math.Max(cloud.width, 0.1f);
            float dEl = (elevation - cloud.elevation) / Math.Max(cloud.height, 0.1f);
            cover += MathF.Exp(-2.2f * (dAz * dAz + dEl * dEl));
        }
        if (cover <= 0.001f) return c;
        // A cloud's underside is a little darker than its top.
        Color body = Color.Lerp(sky.cloud, Color.Lerp(sky.cloud, sky.zenith, 0.25f), 0.35f);
        return Color.Lerp(c, body, Math.Min(cover * 1.4f, 0.95f));
    }

    private void Release()
    {
        if (mesh.Vertices == null) return;
        RL.UnloadMesh(mesh);
        mesh = default;
    }

    public void Dispose()
    {
        Release();
        if (material.Maps == null) return;
        RL.UnloadMaterial(material);
        material = default;
    }
}
