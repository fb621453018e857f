/// <summary>
/// Everything that tells one person model from another: colours by skin, hair and roster slot,
/// hair shape and clothes by gender, slot and stage.
/// </summary>
internal sealed record PersonLook(
    AgeEnum age,
    bool female,
    HairStyle hair,
    Color skin,
    Color hairColor,
    Color top,
    Color bottom,
    bool dress,
    Outfit outfit)
{
    private static readonly HairStyle[] femaleStyles = [HairStyle.Long, HairStyle.Buns, HairStyle.Ponytail, HairStyle.Bob];
    private static readonly HairStyle[] maleStyles = [HairStyle.Short, HairStyle.Spiky, HairStyle.Quiff, HairStyle.Curly];

    /// <summary>The look of a person at a stage that has a model (Baby to Old).</summary>
    public static PersonLook For(int personIndex, PlayerFeatures features, AgeEnum age)
    {
        bool female = features.gender is GenderEnum.Female or GenderEnum.Lesbian;
        // The roster alternates genders, so half the slot picks the shape within a gender.
        int variant = ArtPalette.Wrap(personIndex / 2, 4);
        Color skin = ArtPalette.Skin(features.skinColor);
        // Grey comes with old age, unless the hair was dyed a colour no one is born with.
        bool dyed = features.hairColor is HairColorEnum.Pink or HairColorEnum.Blue;
        Color hairColor = age == AgeEnum.Old && !dyed ? (female ? ArtPalette.HairWhite : ArtPalette.HairGrey) : ArtPalette.Hair(features.hairColor);
        Color top = ArtPalette.Shirt(personIndex);
        Color bottom = ArtPalette.Trousers(personIndex);
        switch (age)
        {
            case AgeEnum.Baby:
                top = Color.Lerp(top, ArtPalette.White, 0.45f);
                bottom = top;
                break;
            case AgeEnum.Teen:
                // Out of the kid's clothes: the slot's colour over denim.
                bottom = Color.Lerp(bottom, ArtPalette.Denim, 0.55f);
                break;
            case AgeEnum.Adult:
                // Grown-up, quieter tones of the slot's colours when no job's uniform takes over.
                top = Color.Lerp(top, ArtPalette.Navy, 0.3f);
                bottom = Color.Lerp(bottom, ArtPalette.StoneDark, 0.35f);
                break;
            case AgeEnum.Old:
                top = Color.Lerp(top, ArtPalette.Stone, 0.4f);
                bottom = Color.Lerp(bottom, ArtPalette.Stone, 0.3f);
                break;
        }
        HairStyle style = Style(age, female, variant);
        Outfit outfit = Outfit.For(features.profession, age, top, bottom);
        bool casual = outfit.top == top;
        bool dress = female && age is not (AgeEnum.Baby or AgeEnum.Teen) && variant % 2 == 0 && casual;
        return new PersonLook(age, female, style, skin, hairColor, outfit.top, outfit.bottom, dress, outfit);
    }

    private static HairStyle Style(AgeEnum age, bool female, int variant) => age switch
    {
        AgeEnum.Kid or AgeEnum.Teen or AgeEnum.Adult => female ? femaleStyles[variant] : maleStyles[variant],
        AgeEnum.Old => female ? HairStyle.OldBun : HairStyle.OldSides,
        _ => female ? HairStyle.BabyBow : HairStyle.BabyTuft,
    };

    public bool isBaby => age == AgeEnum.Baby;

    /// <summary>A skirt or dress: women and girls, unless the job's uniform has trousers.</summary>
    public bool skirt => female && !isBaby && outfit.skirtAllowed;
}
