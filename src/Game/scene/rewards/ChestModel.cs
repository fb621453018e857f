/// <summary>
/// The single chest drawn with UI boxes: a wooden body with gold straps and lock, a lid that
/// lifts and tilts on "unlock", and a glow that swells behind it as it opens.
/// </summary>
internal static class ChestModel
{
    public static readonly Color Wood = Color.Html("#B7743A");
    public static readonly Color WoodDark = Color.Html("#6B3A17");
    public static readonly Color LidWood = Color.Html("#CC8A4A");
    public static readonly Color Gold = Color.Html("#FFC93C");
    public static readonly Color GoldDark = Color.Html("#D99A00");
    public static readonly Color Glow = new(1f, 0.93f, 0.62f, 0.35f);

    /// <summary>Builds the chest under <paramref name="parent"/> and returns its animator (on the chest's object).</summary>
    public static Animator Build(Transform parent, Vector2 centre)
    {
        RectTransform chest = UiKit.Element(parent, "Chest", new Vector2(600f, 520f));
        chest.anchoredPosition = centre;

        // Created before the model, so as the earlier sibling it is drawn behind the chest.
        RectTransform glow = UiKit.Element(chest, "Glow", new Vector2(820f, 820f));
        glow.anchoredPosition = new Vector2(0f, 40f);
        // A corner radius of half the 820 side turns the box into a circle.
        UiKit.Box(glow, Glow, 410f);

        RectTransform model = UiKit.Element(chest, "Model", new Vector2(600f, 520f));
        BuildBody(model);
        BuildLid(model);

        Animator animator = chest.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller();
        return animator;
    }

    private static void BuildBody(RectTransform model)
    {
        RectTransform body = Part(model, "Body", new Vector2(0f, -105f), new Vector2(540f, 300f));
        UiKit.Box(body, Wood, 34f, WoodDark, 10f);
        Strap(body, "StrapLeft", -190f, 300f);
        Strap(body, "StrapRight", 190f, 300f);
        // A child of the model rather than of the body. The unlock clip addresses "Lock", "Lid",
        // "Model" and "Glow" by name, so renaming a part here means changing the clip too.
        RectTransform lockPlate = Part(model, "Lock", new Vector2(0f, 5f), new Vector2(120f, 140f));
        UiKit.Box(lockPlate, Gold, 24f, GoldDark, 8f);
        RectTransform keyhole = Part(lockPlate, "Keyhole", new Vector2(0f, -6f), new Vector2(70f, 70f));
        Image hole = UiKit.Box(keyhole, WoodDark);
        hole.sprite = new Sprite("lock");
        hole.preserveAspect = true;
    }

    private static void BuildLid(RectTransform model)
    {
        // The lid spans y = 30 to 210 and the body ends at y = 45, so the closed lid overlaps it
        // by 15 and leaves no gap.
        RectTransform lid = Part(model, "Lid", new Vector2(0f, 120f), new Vector2(570f, 180f));
        UiKit.Box(lid, LidWood, 70f, WoodDark, 10f);
        Strap(lid, "StrapLeft", -190f, 180f);
        Strap(lid, "StrapRight", 190f, 180f);
        RectTransform rim = Part(lid, "Rim", new Vector2(0f, -78f), new Vector2(570f, 30f));
        UiKit.Box(rim, Gold, 12f, GoldDark, 5f);
    }

    private static void Strap(RectTransform parent, string name, float x, float height)
    {
        RectTransform strap = Part(parent, name, new Vector2(x, 0f), new Vector2(54f, height - 8f));
        UiKit.Box(strap, Gold, 10f, GoldDark, 5f);
    }

    private static RectTransform Part(RectTransform parent, string name, Vector2 at, Vector2 size)
    {
        RectTransform rt = UiKit.Element(parent, name, size);
        rt.anchoredPosition = at;
        return rt;
    }

    /// <summary>"closed" holds the chest at rest; the trigger "unlock" shakes it, pops the lock and lifts the lid.</summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController("chest");
        // Holds the glow at scale 0, the value the unlock clip also starts from, so the change of
        // state shows no jump.
        c.AddState(SingleChestPanel.ClosedState, new AnimationClip("closed", 1f, true, p => p.Scale("Glow", 0f)));
        c.AddState("unlock", new AnimationClip("unlock", 1.1f, false, Unlock));
        c.AddTrigger(SingleChestPanel.UnlockTrigger, "unlock", 0f);
        return c;
    }

    /// <summary>
    /// Computes the whole pose from the clip time alone, with overlapping steps: shake until 0.4 s,
    /// lock shrinking from 0.35 to 0.5, lid rising from 0.4 to 0.75, glow growing from 0.4 to the
    /// clip's end at 1.1.
    /// </summary>
    private static void Unlock(AnimationPose p)
    {
        float t = p.time;
        // The swing starts at up to 7 degrees and fades linearly, to 3.5 at 0.2 s and zero at 0.4
        // s, so the model is upright when the lid starts to move.
        float shake = t < 0.4f ? MathF.Sin(t * 55f) * 7f * (1f - t / 0.4f) : 0f;
        p.Rotate("Model", 0f, 0f, shake);
        p.Scale("Lock", 1f - Phase(t, 0.35f, 0.5f));
        // Lift passes 1 before settling: at its peak of about 1.1 the lid is 132 up and tilted
        // 17.6 degrees, then it rests at 120 and 16.
        float lift = EaseOutBack(Phase(t, 0.4f, 0.75f));
        p.Move("Lid", new Vector3(-30f * lift, 120f * lift, 0f));
        p.Rotate("Lid", 0f, 0f, 16f * lift);
        float swell = Phase(t, 0.4f, 1.1f);
        p.Scale("Glow", swell * (1f + 0.08f * MathF.Sin(t * 6f)));
    }

    /// <summary>
    /// Progress through a time window, held at 0 before it and 1 after it; from and to must differ.
    /// For 0.4 to 0.75, t = 0.5 gives about 0.29.
    /// </summary>
    private static float Phase(float t, float from, float to) => Mathf.Clamp01((t - from) / (to - from));

    /// <summary>
    /// Maps 0 to 0 and 1 to 1 but overshoots between them: x = 0.5 already gives about 1.09. A
    /// larger c1 overshoots further, and c3 must stay c1 + 1 for the curve to start at 0.
    /// </summary>
    private static float EaseOutBack(float x)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float y = x - 1f;
        return 1f + c3 * y * y * y + c1 * y * y;
    }
}
