/// <summary>The hair shapes a person model can wear.</summary>
internal enum HairStyle
{
    Long,
    Buns,
    Ponytail,
    Bob,
    Short,
    Spiky,
    Quiff,
    Curly,
    BabyTuft,
    BabyBow,
    OldBun,
    OldSides,
}
