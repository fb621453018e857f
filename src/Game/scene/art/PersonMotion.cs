/// <summary>
/// How big and how fast one age stage moves: a toddler waddles with its arms out, the old shuffle
/// and keep the right hand, which holds the walking stick, low.
/// </summary>
internal sealed record PersonMotion(
    float runPeriod,
    float stride,
    float armSwing,
    float armOut,
    float bob,
    float lean,
    float twist,
    float waddle,
    float jump,
    float clapRaise,
    float clapIn,
    bool stick = false)
{
    public static PersonMotion For(AgeEnum age)
    {
        BodyShape s = BodyShape.For(age);
        float size = s.crown / 1.6f;
        return age switch
        {
            AgeEnum.Kid => new(0.42f, 44f, 50f, 0f, 0.05f * size, 8f, 7f, 0f, 0.12f * size, 165f, ClapIn(s)),
            AgeEnum.Teen => new(0.46f, 42f, 48f, 0f, 0.05f * size, 9f, 6f, 0f, 0.11f * size, 165f, ClapIn(s)),
            AgeEnum.Adult => new(0.5f, 40f, 45f, 0f, 0.05f * size, 9f, 6f, 0f, 0.1f * size, 165f, ClapIn(s)),
            AgeEnum.Old => new(0.62f, 24f, 20f, 0f, 0.025f * size, 4f, 4f, 3f, 0.05f * size, 150f, ClapIn(s), stick: true),
            _ => new(0.36f, 30f, 14f, 55f, 0.04f * size, 0f, 0f, 9f, 0.1f * size, 105f, 50f),
        };
    }

    // The sideways swing that brings both raised hands together over the middle of the head.
    private static float ClapIn(BodyShape s)
    {
        float reach = (s.Shoulder(1f).x - s.armThickness * 0.5f) / s.armLength;
        return MathF.Asin(Math.Clamp(reach, 0f, 1f)) * Mathf.Rad2Deg - 5f;
    }
}
