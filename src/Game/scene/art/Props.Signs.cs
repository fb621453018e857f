using static ArtShapes;

internal static partial class Props
{
    /// <summary>
    /// A yellow question mark about 0.8 tall, facing the runner (its face looks towards −z).
    /// "Visuals" holds the glyph and "Fx" an idle sparkle burst, for the question-mark behaviour.
    /// </summary>
    public static GameObject QuestionMark(Transform? parent = null) => QuestionMark(parent, far: false);

    /// <summary>
    /// The question mark; <paramref name="far"/> builds it of few-faced blocks and without its
    /// sparkle, for the road ahead, where it is seen from twenty units and more.
    /// </summary>
    public static GameObject QuestionMark(Transform? parent, bool far)
    {
        GameObject root = Root("QuestionMark", parent);
        Transform glyph = Pivot(root.transform, "Visuals", Vector3.zero);
        Material ink = Glow("QuestionMark", Color.Html("#FFD93D"), 0.35f);
        const float t = 0.13f, d = 0.13f;
        // The hook: an arc of strokes from the left over the top to the right, then down to the stem.
        var arc = new[] { 165f, 115f, 65f, 15f, -35f, -80f };
        var c = new Vector3(0f, 0.2f, 0f);
        const float r = 0.19f;
        for (int i = 0; i + 1 < arc.Length; i++)
            Mark(glyph, "Hook" + i, ink, c + Polar(arc[i], r), c + Polar(arc[i + 1], r), t, d, far);
        Vector3 stemTop = c + Polar(arc[^1], r);
        Mark(glyph, "Stem", ink, stemTop, new Vector3(0f, -0.1f, 0f), t, d, far);
        Piece(glyph, "Dot", far ? PrimitiveType.Blob : PrimitiveType.Sphere, ink, new Vector3(0f, -0.33f, 0f), new Vector3(0.17f, 0.17f, d));
        if (!far) Sparkle(root.transform);
        return root;
    }

    private static void Mark(Transform parent, string name, Material ink, Vector3 a, Vector3 b, float thickness, float depth, bool far)
    {
        if (!far)
        {
            Stroke(parent, name, ink, a, b, thickness, depth);
            return;
        }
        Vector3 dir = b - a;
        float angle = MathF.Atan2(dir.y, dir.x) * Mathf.Rad2Deg - 90f;
        Piece(parent, name, PrimitiveType.Cube, ink, (a + b) * 0.5f, new Vector3(thickness, dir.magnitude + thickness * 0.6f, depth), new Vector3(0f, 0f, angle));
    }

    /// <summary>An amber padlock with a steel shackle, about 0.75 tall: the lane cannot be taken.</summary>
    public static GameObject Lock(Transform? parent = null)
    {
        GameObject root = Root("Lock", parent);
        Material body = Glow("LockBody", Color.Html("#FFAA2B"), 0.25f);
        Material steel = Glow("Shackle", Color.Html("#D5DAE1"), 0.2f);
        Material hole = Lit("Keyhole", ArtPalette.Ink);
        Piece(root.transform, "Body", PrimitiveType.Cube, body, new Vector3(0f, -0.12f, 0f), new Vector3(0.52f, 0.42f, 0.16f));
        // Narrower but taller than the body, this second box shows above and below it and gives
        // the lock stepped corners instead of square ones.
        Piece(root.transform, "Rim", PrimitiveType.Cube, body, new Vector3(0f, -0.12f, 0f), new Vector3(0.44f, 0.48f, 0.14f));
        const float x = 0.15f, t = 0.085f;
        // The legs start at y = 0.06, inside the body, whose top is at 0.09, so no gap shows where
        // they enter.
        Stroke(root.transform, "ShackleLeft", steel, new Vector3(-x, 0.06f, 0f), new Vector3(-x, 0.2f, 0f), t, t);
        Stroke(root.transform, "ShackleRight", steel, new Vector3(x, 0.06f, 0f), new Vector3(x, 0.2f, 0f), t, t);
        var c = new Vector3(0f, 0.2f, 0f);
        // Three chords of 60 degrees close the shackle. Their radius is x and their centre is
        // level with the tops of the legs, so Polar(180, x) and Polar(0, x) land exactly on those
        // tops.
        Stroke(root.transform, "ShackleTopLeft", steel, c + Polar(180f, x), c + Polar(120f, x), t, t);
        Stroke(root.transform, "ShackleTop", steel, c + Polar(120f, x), c + Polar(60f, x), t, t);
        Stroke(root.transform, "ShackleTopRight", steel, c + Polar(60f, x), c + Polar(0f, x), t, t);
        // The body's front face is at z = -0.08, so keyhole pieces centred there and 0.04 deep
        // stand 0.02 proud of it.
        Piece(root.transform, "KeyholeTop", PrimitiveType.Sphere, hole, new Vector3(0f, -0.08f, -0.08f), new Vector3(0.1f, 0.1f, 0.04f));
        Piece(root.transform, "KeyholeSlot", PrimitiveType.Cube, hole, new Vector3(0f, -0.16f, -0.08f), new Vector3(0.045f, 0.12f, 0.04f));
        return root;
    }

    /// <summary>A white skull over crossed bones, about 0.8 across: this lane kills.</summary>
    public static GameObject Skull(Transform? parent = null)
    {
        GameObject root = Root("Skull", parent);
        Material bone = Glow("Bone", ArtPalette.Bone, 0.3f);
        Material ink = Lit("SkullInk", ArtPalette.Ink);
        // Both bones lie at z = 0.06, behind the middle of the skull, and cross at about y =
        // -0.04, where the cranium hides the crossing.
        Stroke(root.transform, "BoneA", bone, new Vector3(-0.34f, -0.34f, 0.06f), new Vector3(0.34f, 0.26f, 0.06f), 0.1f, 0.1f);
        Stroke(root.transform, "BoneB", bone, new Vector3(0.34f, -0.34f, 0.06f), new Vector3(-0.34f, 0.26f, 0.06f), 0.1f, 0.1f);
        var knob = Vector3.one * 0.14f;
        Piece(root.transform, "KnobA", PrimitiveType.Sphere, bone, new Vector3(-0.36f, -0.36f, 0.06f), knob);
        Piece(root.transform, "KnobB", PrimitiveType.Sphere, bone, new Vector3(0.36f, 0.28f, 0.06f), knob);
        Piece(root.transform, "KnobC", PrimitiveType.Sphere, bone, new Vector3(0.36f, -0.36f, 0.06f), knob);
        Piece(root.transform, "KnobD", PrimitiveType.Sphere, bone, new Vector3(-0.36f, 0.28f, 0.06f), knob);
        Piece(root.transform, "Cranium", PrimitiveType.Sphere, bone, new Vector3(0f, 0.05f, 0f), new Vector3(0.5f, 0.46f, 0.4f));
        Piece(root.transform, "Jaw", PrimitiveType.Cube, bone, new Vector3(0f, -0.17f, -0.02f), new Vector3(0.3f, 0.16f, 0.26f));
        // At this spot the cranium's surface is near z = -0.18. The eyes reach -0.22, so they show
        // as dark patches; moved much further back they would vanish inside the bone.
        var eye = new Vector3(0.11f, 0.02f, -0.17f);
        var eyeSize = new Vector3(0.15f, 0.16f, 0.1f);
        Piece(root.transform, "EyeLeft", PrimitiveType.Sphere, ink, new Vector3(-eye.x, eye.y, eye.z), eyeSize);
        Piece(root.transform, "EyeRight", PrimitiveType.Sphere, ink, eye, eyeSize);
        Piece(root.transform, "Nose", PrimitiveType.Cone, ink, new Vector3(0f, -0.08f, -0.19f), new Vector3(0.07f, 0.08f, 0.05f), new Vector3(0f, 0f, 180f));
        // The jaw's front face is at z = -0.15, so this thin bar stands only 0.005 proud. Moving
        // or resizing the jaw means moving the bar too.
        Piece(root.transform, "Teeth", PrimitiveType.Cube, ink, new Vector3(0f, -0.17f, -0.15f), new Vector3(0.2f, 0.02f, 0.01f));
        return root;
    }

    // The little burst a question mark gives when its lane is taken; left inactive until then.
    private static void Sparkle(Transform root)
    {
        // The object is switched off before the burst is added, because a burst plays when its
        // object is enabled. All settings are thus in place before the first activation.
        var fx = new GameObject("Fx");
        fx.transform.SetParent(root, false);
        fx.SetActive(false);
        ParticleBurst burst = fx.AddComponent<ParticleBurst>();
        burst.count = 24;
        burst.color = Color.Html("#FFD93D");
        burst.secondColor = ArtPalette.White;
        burst.speed = 3f;
        burst.lifetime = 0.8f;
        burst.size = 0.08f;
        burst.gravity = 2f;
        burst.drag = 1.5f;
    }

    /// <summary>
    /// Gives a point on a circle in the sign's plane, with 0 degrees at +x and angles rising
    /// towards +y. For example, Polar(120, 0.15) is about (-0.075, 0.13, 0). The result is relative
    /// to the circle's centre, which callers add themselves.
    /// </summary>
    private static Vector3 Polar(float degrees, float radius)
    {
        float a = degrees * Mathf.Deg2Rad;
        return new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f);
    }
}
