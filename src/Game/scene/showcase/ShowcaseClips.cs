/// <summary>The showcase figures' controllers: two walks, twelve poses and a stagger before going limp.</summary>
internal static class ShowcaseClips
{
    /// <summary>
    /// These must match the pivot names that ShowcaseFigure.Build gives its limbs, because clips
    /// address the parts by name.
    /// </summary>
    private const string F = ShowcaseFigure.ArmL, G = ShowcaseFigure.ArmR, L = ShowcaseFigure.LegL, R = ShowcaseFigure.LegR;

    /// <summary>
    /// Each arm swings against the leg on its own side, so the left arm moves with the right leg.
    /// The bob uses the wave's absolute value, so the body rises on both halves of a cycle; the
    /// legs hang from the root, not the body, and are not lifted with it.
    /// </summary>
    public static AnimatorController Walk(string name, float length, float armSwing, float legSwing, float bob)
    {
        var c = new AnimatorController(name);
        c.AddState("walk", new AnimationClip(name, length, true, p =>
        {
            float w = p.Wave();
            p.Rotate(F, armSwing * w, 0f, 0f);
            p.Rotate(G, -armSwing * w, 0f, 0f);
            p.Rotate(L, -legSwing * w, 0f, 0f);
            p.Rotate(R, legSwing * w, 0f, 0f);
            p.Move(ShowcaseFigure.Body, new Vector3(0f, bob * MathF.Abs(w), 0f));
        }));
        return c;
    }

    /// <summary>"pose" 1..12 picks a held pose; the figure stands at rest until it is set.</summary>
    public static AnimatorController Poses()
    {
        var c = new AnimatorController("poses");
        c.AddState("rest", null);
        // Pose 12 comes from the default arm of the switch, so raising this limit without adding
        // arms would only repeat that pose.
        for (int n = 1; n <= 12; n++)
        {
            // The state name and the four angles are declared inside the loop, so each clip's
            // delegate captures its own set. Reading n inside the delegate would not work, as all
            // delegates would share one variable that ends at 13.
            string state = "pose" + n;
            (float left, float right, float side, float leg) = Pose(n);
            c.AddState(state, new AnimationClip(state, 1f, true, p =>
            {
                // The side angle is mirrored between the arms: pose 2 turns the left arm by -80
                // and the right by 80, spreading both.
                p.Rotate(F, left, 0f, -side);
                p.Rotate(G, right, 0f, side);
                p.Rotate(L, leg, 0f, 0f);
                p.Rotate(ShowcaseFigure.Head, 0f, 8f * p.Wave(), 0f);
            }));
            // No source state is named, and the condition tests for this exact number, so a "pose"
            // value outside 1 to 12 matches no transition.
            c.AddTransition(null, state, 0.3f).When("pose", AnimatorConditionMode.Equals, n);
        }
        return c;
    }

    // Arms forward (negative x lifts them), out to the side, and one leg stepping: twelve mixes.
    private static (float left, float right, float side, float leg) Pose(int n) => n switch
    {
        1 => (-170f, -170f, 10f, 0f),
        2 => (0f, 0f, 80f, 0f),
        3 => (-90f, -90f, 0f, 0f),
        4 => (-170f, 0f, 0f, 0f),
        5 => (0f, -170f, 0f, -30f),
        6 => (-45f, 30f, 20f, 20f),
        7 => (-120f, -120f, 40f, -40f),
        8 => (30f, 30f, 15f, 0f),
        9 => (-90f, 0f, 60f, 0f),
        10 => (-150f, -60f, 30f, -20f),
        11 => (-60f, -150f, 30f, 25f),
        _ => (0f, 0f, 20f, 0f),
    };

    public static AnimatorController Stagger()
    {
        var c = new AnimatorController("stagger");
        c.AddState("stagger", new AnimationClip("stagger", 0.9f, true, p =>
        {
            float w = p.Wave();
            // The wave is added on one arm and subtracted on the other, so they flail in turn
            // around -60: at a wave of 1 the left is at -30 and the right at -90.
            p.Rotate(F, -60f + 30f * w, 0f, -40f);
            p.Rotate(G, -60f - 30f * w, 0f, 40f);
            p.Rotate(ShowcaseFigure.Body, 6f * w, 0f, 10f * p.Wave(1f, 0.25f));
        }));
        return c;
    }
}
