/// <summary>
/// The procedural clips of a person. Every pose states only how far each named part turns or
/// moves from its rest pose; the pose functions allocate nothing.
/// </summary>
internal static class PersonClips
{
    /// <summary>
    /// These must equal the pivot names PersonBuilder creates. Head and limbs are children of Body,
    /// so a turn of Body carries them along and adds to their own.
    /// </summary>
    private const string Body = "Body", Head = "Head";
    private const string LeftArm = "LeftArm", RightArm = "RightArm", LeftLeg = "LeftLeg", RightLeg = "RightLeg";

    public static AnimationClip Run(PersonMotion m) => new("run", m.runPeriod, true, p =>
    {
        float s = p.Wave();
        // The absolute value gives two rises per cycle, one for each step.
        float lift = MathF.Abs(p.Wave(1f, 0.25f));
        p.Move(Body, new Vector3(0f, m.bob * lift, 0f));
        p.Rotate(Body, m.lean, m.twist * s, m.waddle * s);
        // The head gives back part of the body's turn, which keeps the face steadier than the
        // chest.
        p.Rotate(Head, -m.lean * 0.6f, -m.twist * 0.5f * s, -m.waddle * 0.5f * s);
        p.Rotate(LeftLeg, -m.stride * s, 0f, 0f);
        p.Rotate(RightLeg, m.stride * s, 0f, 0f);
        // Each arm has the opposite sign to the leg on its side, so they swing against each other.
        // A negative z turn moves the left arm outward, a positive one the right.
        p.Rotate(LeftArm, m.armSwing * s, 0f, -m.armOut);
        p.Rotate(RightArm, -m.armSwing * s, 0f, m.armOut);
    });

    public static AnimationClip Stop() => new("stop", 3f, true, p =>
    {
        float w = p.Wave();
        p.Move(Body, new Vector3(0f, 0.006f * w, 0f));
        p.Rotate(Head, 2f * w, 0f, 3f * p.Wave(1f, 0.25f));
        // The arms drift between 0 and 4 degrees out from rest, mirrored, like slow breathing.
        p.Rotate(LeftArm, 0f, 0f, -2f - 2f * w);
        p.Rotate(RightArm, 0f, 0f, 2f + 2f * w);
    });

    // A cheer: hops with both arms up in a V and the hands waving over the head, never before the face.
    public static AnimationClip Clap(PersonMotion m) => m.stick ? Cheer(m) : new("clap", 0.7f, true, p =>
    {
        float hop = MathF.Max(0f, p.Wave());
        float wave = 12f * p.Wave(2f);
        p.Move(Body, new Vector3(0f, m.jump * hop, 0f));
        p.Rotate(Head, -10f, 0f, 4f * p.Wave());
        p.Rotate(LeftArm, -12f, 0f, -(145f + wave));
        p.Rotate(RightArm, -12f, 0f, 145f + wave);
        p.Rotate(LeftLeg, -12f * hop, 0f, 0f);
        p.Rotate(RightLeg, -12f * hop, 0f, 0f);
    });

    // With a stick in the right hand the celebration is a hop and a raised, shaking left fist.
    private static AnimationClip Cheer(PersonMotion m) => new("clap", 0.7f, true, p =>
    {
        float hop = MathF.Max(0f, p.Wave());
        p.Move(Body, new Vector3(0f, m.jump * hop, 0f));
        p.Rotate(Head, -10f, 0f, 5f * p.Wave());
        // The raised arm shakes between 135 and 165 degrees out from rest.
        p.Rotate(LeftArm, -20f, 0f, -(150f + 15f * p.Wave(2f)));
        p.Rotate(RightArm, -8f, 0f, 0f);
    });

    public static AnimationClip Sad() => new("sad", 4f, true, p =>
    {
        // Swings between 10 and 14 degrees; the limbs below subtract the same value, so they must
        // use this variable and not a fixed angle.
        float slump = 12f + 2f * p.Wave();
        p.Move(Body, new Vector3(0f, -0.01f, 0f));
        p.Rotate(Body, slump, 0f, 0f);
        p.Rotate(Head, 28f, 0f, 4f * p.Wave(0.5f));
        // Limbs keep hanging straight down while the back bends.
        p.Rotate(LeftLeg, -slump, 0f, 0f);
        p.Rotate(RightLeg, -slump, 0f, 0f);
        // Beyond cancelling the slump, the arms hang 8 degrees forward and 4 inward.
        p.Rotate(LeftArm, -slump - 8f, 0f, 4f);
        p.Rotate(RightArm, -slump - 8f, 0f, -4f);
    });

    public static AnimationClip Wave(PersonMotion m)
    {
        // Waves with the free hand: the left one when the right holds a stick.
        string arm = m.stick ? LeftArm : RightArm, other = m.stick ? RightArm : LeftArm;
        // Mirrors the whole pose: the waving arm swings 128 to 168 degrees outward on whichever
        // side is free.
        float side = m.stick ? -1f : 1f;
        return new("idle1", 1.2f, true, p =>
        {
            p.Rotate(arm, -10f, 0f, side * (148f + 20f * p.Wave(2f)));
            p.Rotate(other, 0f, 0f, -side * 6f);
            p.Rotate(Head, 0f, side * 8f, -side * 7f);
            p.Rotate(Body, 0f, 0f, side * (-3f + 1.5f * p.Wave()));
        });
    }

    public static AnimationClip LookAround() => new("idle2", 4f, true, p =>
    {
        float w = p.Wave();
        // The body's 12 degrees add to the head's 55, and both follow the same wave, so the face
        // turns about 67 degrees to each side.
        p.Rotate(Head, 4f * p.Wave(2f), 55f * w, 0f);
        p.Rotate(Body, 0f, 12f * w, 0f);
        // Hands folded behind the back.
        p.Rotate(LeftArm, 20f, 0f, 10f);
        p.Rotate(RightArm, 20f, 0f, -10f);
    });

    public static AnimationClip Stretch(PersonMotion m) => new("idle3", 3f, true, p =>
    {
        float up = 0.5f + 0.5f * p.Wave(1f, -0.25f);
        // Scaling by up makes the sideways lean fade out as the arms come down; they travel from
        // 30 to 170 degrees.
        float lean = 10f * p.Wave() * up;
        p.Move(Body, new Vector3(0f, 0.02f * up, 0f));
        p.Rotate(Body, m.stick ? -6f * up : 0f, 0f, lean);
        p.Rotate(Head, -10f * up, 0f, lean * 0.5f);
        p.Rotate(LeftArm, 0f, 0f, -(30f + 140f * up));
        // With a stick the right arm gets no turn, so the stick is not lifted overhead.
        if (!m.stick) p.Rotate(RightArm, 0f, 0f, 30f + 140f * up);
    });

    public static AnimationClip Bounce(PersonMotion m) => new("idle4", 0.7f, true, p =>
    {
        // Unlike the cut-off wave in Clap, the absolute value gives two hops per cycle with no
        // pause between them.
        float hop = MathF.Abs(p.Wave());
        p.Move(Body, new Vector3(0f, m.jump * 0.8f * hop, 0f));
        p.Rotate(Head, 6f * p.Wave(2f), 0f, 0f);
        p.Rotate(LeftArm, 0f, 0f, -(15f + 40f * hop));
        if (!m.stick) p.Rotate(RightArm, 0f, 0f, 15f + 40f * hop);
        // The legs spread up to 7 degrees each at the top of a hop and close again on landing.
        p.Rotate(LeftLeg, 0f, 0f, -7f * hop);
        p.Rotate(RightLeg, 0f, 0f, 7f * hop);
    });

    public static AnimationClip HandsOnHips(PersonMotion m) => new("idle5", 2f, true, p =>
    {
        // Two taps per cycle, with the foot resting between them.
        float tap = MathF.Max(0f, p.Wave(2f));
        p.Rotate(Body, 0f, 8f, 3f * p.Wave());
        p.Rotate(Head, 0f, -6f, 8f * p.Wave(1f, 0.1f));
        p.Rotate(LeftArm, 10f, 0f, -40f);
        if (!m.stick) p.Rotate(RightArm, 10f, 0f, 40f);
        // With a stick the left foot taps, so the leg beside the stick stays planted.
        p.Rotate(m.stick ? LeftLeg : RightLeg, -16f * tap, 0f, 0f);
    });
}
