/// <summary>
/// Proportions of one age stage, in world units. The feet stand on y = 0 and the model faces +z;
/// the head grows slower than the body, so the young read as young from far away.
/// </summary>
internal sealed record BodyShape(
    float head,
    float torsoHeight,
    float torsoWidth,
    float torsoDepth,
    float legLength,
    float legThickness,
    float armLength,
    float armThickness,
    float stoop)
{
    public static readonly BodyShape Baby = new(0.32f, 0.20f, 0.26f, 0.22f, 0.13f, 0.10f, 0.15f, 0.085f, 0f);
    public static readonly BodyShape Kid = new(0.40f, 0.32f, 0.30f, 0.22f, 0.34f, 0.12f, 0.31f, 0.10f, 0f);
    public static readonly BodyShape Teen = new(0.42f, 0.45f, 0.35f, 0.24f, 0.56f, 0.135f, 0.45f, 0.11f, 0f);
    public static readonly BodyShape Adult = new(0.44f, 0.54f, 0.38f, 0.27f, 0.70f, 0.15f, 0.54f, 0.12f, 0f);
    public static readonly BodyShape Old = new(0.43f, 0.52f, 0.38f, 0.28f, 0.62f, 0.15f, 0.51f, 0.12f, 12f);

    public static BodyShape For(AgeEnum age) => age switch
    {
        AgeEnum.Kid => Kid,
        AgeEnum.Teen => Teen,
        AgeEnum.Adult => Adult,
        AgeEnum.Old => Old,
        _ => Baby,
    };

    public float hipHeight => legLength;

    /// <summary>Shoulder pivots, in the body's axes (the body pivot is the hip).</summary>
    public Vector3 Shoulder(float side) =>
        new(side * (torsoWidth * 0.5f + armThickness * 0.35f), torsoHeight - armThickness * 0.55f, 0f);

    public Vector3 Hip(float side) => new(side * torsoWidth * 0.24f, 0f, 0f);

    public Vector3 Neck => new(0f, torsoHeight - 0.02f, 0f);

    /// <summary>Centre of the head ball in the head pivot's axes.</summary>
    public Vector3 HeadCentre => new(0f, head * 0.46f, 0f);

    /// <summary>Top of the bare head over the ground, hair not counted, stoop not counted.</summary>
    public float crown => hipHeight + Neck.y + head * 0.96f;
}
