/*
 * Registers a scene whose layout comes wholly from loop indices and constants, so each run starts
 * from the same objects. Build places the main camera, ground and parts, then adds the ribbon, the
 * preview camera and the confetti. Parts and confetti on PreviewLayer are what the second camera
 * draws into Preview, and BenchUi shows that texture on screen.
 */
namespace Velto.Desktop.Bench;

/// <summary>
/// A stand-in for a running level: a camera behind the runner, a ground strip and a few hundred
/// primitives of every kind along the track, some of them turning, plus a generated ribbon.
/// </summary>
internal static class BenchScene
{
    public const string Name = "bench";
    /// <summary>
    /// At 0.18 apart the last part sits at z = 299 * 0.18 = 53.82, just inside the ground, which
    /// ends at 25 + 30 = 55. More parts need a longer ground.
    /// </summary>
    public const int Parts = 300;

    /// <summary>The layer the preview camera draws, as person cameras draw only their people.</summary>
    public const int PreviewLayer = 8;

    /// <summary>
    /// Repeats act as weights: parts cycle through the ten entries, six of them cubes, so 180 of
    /// 300 parts are cubes.
    /// </summary>
    private static readonly PrimitiveType[] Kinds =
    [
        PrimitiveType.Cube, PrimitiveType.Cube, PrimitiveType.Cube, PrimitiveType.Cube, PrimitiveType.Cube,
        PrimitiveType.Sphere, PrimitiveType.Capsule, PrimitiveType.Cylinder, PrimitiveType.Cone, PrimitiveType.Cube,
    ];

    /// <summary>What the second camera of the scene draws into; the UI shows it as a raw image.</summary>
    public static readonly RenderTexture Preview = new(200, 200) { name = "bench preview" };

    public static void Register(World world) => world.RegisterScene(Name, Build);

    private static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().backgroundColor = Color.Html("#8EC9F0");
        cam.transform.position = new Vector3(0f, 4f, -8f);
        cam.transform.rotation = Quaternion.Euler(20f, 0f, 0f);

        var ground = GameObject.CreatePrimitive(PrimitiveType.Cube);
        ground.transform.localScale = new Vector3(6f, 0.2f, 60f);
        // Half the 0.2 thickness below zero, which puts the top of the ground at y = 0.
        ground.transform.position = new Vector3(0f, -0.1f, 25f);
        ground.GetComponent<MeshRenderer>()!.material.color = Color.Html("#6CC070");

        for (int i = 0; i < Parts; i++)
        {
            var part = GameObject.CreatePrimitive(Kinds[i % Kinds.Length]);
            float z = i * 0.18f;
            // 37 and 11 share no factor, so eleven parts in a row take eleven different columns
            // from -2.5 to 2.5, in scattered order: i = 0, 1, 2 give -2.5, -0.5, 1.5. All lie
            // within the ground's half width of 3.
            float x = (i * 37 % 11 - 5) * 0.5f;
            part.transform.position = new Vector3(x, 0.4f + i % 3 * 0.3f, z);
            part.transform.localScale = Vector3.one * (0.3f + i % 4 * 0.08f);
            part.transform.rotation = Quaternion.Euler(0f, i * 13f, 0f);
            part.GetComponent<MeshRenderer>()!.material.color = Color.HSVToRGB(i % 12 / 12f, 0.6f, 0.95f);
            if (i % 6 == 0) part.AddComponent<Spinner>();
            // Every fifteenth part makes 20 in the preview. Multiples of 15 hit only entries 0 and
            // 5 of Kinds, so these are cubes and spheres.
            if (i % 15 == 0) part.layer = PreviewLayer;
        }
        AddRibbon();
        AddPreviewCamera();
        AddConfetti();
    }

    private static void AddPreviewCamera()
    {
        var go = new GameObject("Preview Camera");
        var cam = go.AddComponent<Camera>();
        cam.targetTexture = Preview;
        cam.backgroundColor = Color.clear;
        // The mask holds one bit per layer, so the layer number has to be shifted: layer 8 is bit
        // value 256.
        cam.cullingMask = 1 << PreviewLayer;
        go.transform.position = new Vector3(0f, 1.2f, -3f);
    }

    /// <summary>
    /// The object carries PreviewLayer so that the preview camera's mask lets it through, and the
    /// fixed random seed keeps the burst repeatable.
    /// </summary>
    private static void AddConfetti()
    {
        var go = new GameObject("Confetti") { layer = PreviewLayer };
        go.transform.position = new Vector3(0f, 1.5f, 2f);
        var burst = go.AddComponent<ParticleBurst>();
        burst.count = 80;
        burst.secondColor = Color.red;
        burst.lifetime = 30f;
        burst.gravity = 0.1f;
        burst.speed = 1.2f;
        burst.size = 0.18f;
        burst.randomSeed = 7;
    }

    /// <summary>
    /// 64 steps need 65 cross-sections of two vertices, 130 in all, and two triangles per step, 384
    /// indices. The ribbon lies at y = 0.02, just above the ground's top, so the two surfaces don't
    /// coincide.
    /// </summary>
    private static void AddRibbon()
    {
        const int Steps = 64;
        var verts = new Vector3[(Steps + 1) * 2];
        var tris = new int[Steps * 6];
        for (int i = 0; i <= Steps; i++)
        {
            float z = i * 0.8f, x = MathF.Sin(i * 0.2f) * 0.6f;
            verts[i * 2] = new Vector3(x - 0.5f, 0.02f, z);
            verts[i * 2 + 1] = new Vector3(x + 0.5f, 0.02f, z);
        }
        for (int i = 0; i < Steps; i++)
        {
            // Even indices are the left edge and odd ones the right, so step 1 gives triangles 2,
            // 4, 3 and 3, 4, 5. Both run clockwise seen from above; swapping two indices would
            // turn that triangle over.
            int a = i * 2;
            tris[i * 6] = a;
            tris[i * 6 + 1] = a + 2;
            tris[i * 6 + 2] = a + 1;
            tris[i * 6 + 3] = a + 1;
            tris[i * 6 + 4] = a + 2;
            tris[i * 6 + 5] = a + 3;
        }
        var lane = new GameObject("Lane");
        var r = lane.AddComponent<MeshRenderer>();
        r.mesh = new Mesh { name = "lane", vertices = verts, triangles = tris };
        r.material.color = Color.Html("#F4E3B5");
    }
}
