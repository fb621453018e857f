using static ArtShapes;

internal static partial class Props
{
    /// <summary>Diameter and height of the end platform's stage.</summary>
    public const float PlatformDiameter = 2.4f;
    public const float PlatformHeight = 0.3f;

    /// <summary>
    /// The end platform, a round festive stage whose top is at <see cref="PlatformHeight"/>:
    /// "Platform" is the stage's body (its renderer takes the lane's material, its first child "Top"
    /// a slightly darker shade); "WinFx" holds the confetti bursts that play when it is shown;
    /// "GraveStone" stands in the middle of the stage. Balloons and bulbs grow with "Platform".
    /// </summary>
    public static GameObject EndPlatform(Transform? parent = null)
    {
        GameObject root = Root("EndPlatform", parent);
        Transform platform = Stage(root.transform);
        Bulbs(platform);
        Balloons(platform, -1f, ArtPalette.Confetti[0], ArtPalette.Confetti[1]);
        Balloons(platform, 1f, ArtPalette.Confetti[2], ArtPalette.Confetti[3]);
        GameObject fx = Confetti(root.transform);
        fx.name = "WinFx";
        fx.transform.localPosition = new Vector3(0f, 2.2f, 0f);
        GameObject grave = GraveStone(root.transform);
        grave.transform.localPosition = new Vector3(0f, PlatformHeight, 0.25f);
        return root;
    }

    /// <summary>
    /// Three confetti bursts in the celebration colours, shot upwards and drifting down; they play
    /// each time the object is enabled.
    /// </summary>
    public static GameObject Confetti(Transform? parent = null)
    {
        GameObject root = Root("Confetti", parent);
        IReadOnlyList<Color> colours = ArtPalette.Confetti;
        for (int i = 0; i < 3; i++)
        {
            var go = new GameObject("Burst" + i);
            go.transform.SetParent(root.transform, false);
            ParticleBurst burst = go.AddComponent<ParticleBurst>();
            burst.count = 40;
            burst.color = colours[i * 2];
            burst.secondColor = colours[i * 2 + 1];
            burst.speed = 6f;
            burst.lifetime = 2.4f;
            burst.size = 0.1f;
            burst.gravity = 3f;
            burst.drag = 0.9f;
            burst.spreadAngle = 50f + i * 10f;
        }
        return root;
    }

    /// <summary>A rounded grave stone with a cross, on a small mound; about 1.05 tall, readable from both sides.</summary>
    public static GameObject GraveStone(Transform? parent = null)
    {
        GameObject root = Root("GraveStone", parent);
        Transform t = root.transform;
        Material stone = Lit("Stone", ArtPalette.Stone);
        Material dark = Lit("StoneDark", ArtPalette.StoneDark);
        Piece(t, "Mound", PrimitiveType.Sphere, Lit("Soil", ArtPalette.Soil), new Vector3(0f, 0f, 0f), new Vector3(0.95f, 0.18f, 0.7f));
        Piece(t, "Base", PrimitiveType.Cube, dark, new Vector3(0f, 0.07f, 0f), new Vector3(0.78f, 0.14f, 0.3f));
        Piece(t, "Slab", PrimitiveType.Cube, stone, new Vector3(0f, 0.43f, 0f), new Vector3(0.62f, 0.6f, 0.17f));
        Piece(t, "Arch", PrimitiveType.Cylinder, stone, new Vector3(0f, 0.73f, 0f), new Vector3(0.62f, 0.17f, 0.62f), new Vector3(90f, 0f, 0f));
        Piece(t, "CrossUpright", PrimitiveType.Cube, dark, new Vector3(0f, 0.58f, 0f), new Vector3(0.08f, 0.38f, 0.21f));
        Piece(t, "CrossBar", PrimitiveType.Cube, dark, new Vector3(0f, 0.64f, 0f), new Vector3(0.26f, 0.08f, 0.21f));
        Material petal = Lit("Flower", Color.Html("#FF8FB1"));
        Piece(t, "FlowerLeft", PrimitiveType.Sphere, petal, new Vector3(-0.3f, 0.12f, -0.22f), Vector3.one * 0.11f);
        Piece(t, "FlowerRight", PrimitiveType.Sphere, Lit("FlowerYellow", ArtPalette.Gold), new Vector3(0.28f, 0.12f, -0.24f), Vector3.one * 0.1f);
        return root;
    }

    private static Transform Stage(Transform root)
    {
        Vector3 size = new(PlatformDiameter, PlatformHeight, PlatformDiameter);
        Transform platform = Piece(root, "Platform", PrimitiveType.Cylinder, Lit("Platform", LaneMaterials.Gray.color), new Vector3(0f, PlatformHeight * 0.5f, 0f), size);
        // The top sits in the stage's own (scaled) axes, so it grows with it.
        Vector3 s = platform.localScale;
        Scaled(platform, "Top", PrimitiveType.Cylinder, Lit("PlatformTop", ArtPalette.White),
            new Vector3(0f, (PlatformHeight * 0.5f + 0.02f) / s.y, 0f), Local(new Vector3(PlatformDiameter - 0.3f, 0.06f, PlatformDiameter - 0.3f), PrimitiveType.Cylinder, s));
        Scaled(platform, "Skirt", PrimitiveType.Cylinder, Lit("PlatformSkirt", ArtPalette.White),
            new Vector3(0f, -0.35f, 0f), Local(new Vector3(PlatformDiameter + 0.08f, 0.08f, PlatformDiameter + 0.08f), PrimitiveType.Cylinder, s));
        return platform;
    }

    // Light bulbs round the rim, in the confetti colours.
    private static void Bulbs(Transform platform)
    {
        Vector3 s = platform.localScale;
        const int count = 10;
        float r = PlatformDiameter * 0.5f;
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            var at = new Vector3(MathF.Sin(a) * r, PlatformHeight * 0.5f, MathF.Cos(a) * r);
            Color c = ArtPalette.Confetti[i % ArtPalette.Confetti.Count];
            Scaled(platform, "Bulb" + i, PrimitiveType.Sphere, Glow("Bulb", c, 0.6f), Divide(at, s), Local(Vector3.one * 0.12f, PrimitiveType.Sphere, s));
        }
    }

    // Balloons on upright strings: nothing under the stage is turned, so its uneven scale cannot shear them.
    private static void Balloons(Transform platform, float side, Color a, Color b)
    {
        Vector3 s = platform.localScale;
        float x = side * (PlatformDiameter * 0.5f - 0.2f);
        Material thread = Lit("Thread", ArtPalette.White);
        Balloon(platform, thread, Glow("Balloon", a, 0.15f), new Vector3(x, 1.6f, 0.3f), s);
        Balloon(platform, thread, Glow("Balloon", b, 0.15f), new Vector3(x - side * 0.3f, 1.3f, 0.5f), s);
    }

    private static void Balloon(Transform platform, Material thread, Material skin, Vector3 at, Vector3 s)
    {
        float bottom = PlatformHeight * 0.5f;
        var mid = new Vector3(at.x, (bottom + at.y) * 0.5f, at.z);
        Scaled(platform, "String", PrimitiveType.Cylinder, thread, Divide(mid, s), Local(new Vector3(0.02f, at.y - bottom, 0.02f), PrimitiveType.Cylinder, s));
        Scaled(platform, "Balloon", PrimitiveType.Sphere, skin, Divide(at + new Vector3(0f, 0.2f, 0f), s), Local(new Vector3(0.36f, 0.44f, 0.36f), PrimitiveType.Sphere, s));
    }

    private static Vector3 Divide(Vector3 v, Vector3 s) => new(v.x / s.x, v.y / s.y, v.z / s.z);

    // The local scale that gives a primitive this world size under a parent of scale s.
    private static Vector3 Local(Vector3 size, PrimitiveType type, Vector3 s) => Divide(ScaleFor(type, size), s);
}
