/// <summary>The colours of the people and props: soft, saturated, toy-like.</summary>
internal static class ArtPalette
{
    /// <summary>
    /// Also the fallback of Skin, so changing it recolours people whose skin value has no case
    /// there.
    /// </summary>
    public static readonly Color SkinWhite = Color.Html("#F6D3BA");
    public static readonly Color SkinBlack = Color.Html("#8C5A3C");
    public static readonly Color SkinAsian = Color.Html("#EDC79E");

    public static readonly Color HairBlack = Color.Html("#2E2A33");
    public static readonly Color HairBrown = Color.Html("#7B4A2B");
    public static readonly Color HairBlond = Color.Html("#F4CB55");
    public static readonly Color HairPink = Color.Html("#F58DB9");
    public static readonly Color HairBlue = Color.Html("#4F9FEF");
    /// <summary>
    /// Hair never returns this grey or the white below; they can be had only by naming them.
    /// </summary>
    public static readonly Color HairGrey = Color.Html("#C9CCD3");
    public static readonly Color HairWhite = Color.Html("#EEEEF2");

    public static readonly Color Eye = Color.Html("#2B2B38");
    public static readonly Color Mouth = Color.Html("#A8434F");
    public static readonly Color Cheek = Color.Html("#F59A9A");
    public static readonly Color Shoe = Color.Html("#3A3940");
    public static readonly Color Stick = Color.Html("#8B5A2E");

    /// <summary>The soft shadow under each person: a faint outer disc and a darker inner one.</summary>
    public static readonly Material ShadowOuter = new("ShadowOuter", new Color(0.1f, 0.14f, 0.2f, 0.13f));
    /// <summary>
    /// Where the two discs overlap their alphas combine to 1 - 0.87 × 0.8, about 0.30, against 0.13
    /// at the rim. Both materials are shared, so altering one at run time alters every shadow that
    /// uses it.
    /// </summary>
    public static readonly Material ShadowInner = new("ShadowInner", new Color(0.1f, 0.14f, 0.2f, 0.2f));

    public static readonly Color Gold = Color.Html("#FFC83D");
    public static readonly Color GoldDark = Color.Html("#E09A1A");
    public static readonly Color HeartRed = Color.Html("#FF4D6D");
    public static readonly Color Navy = Color.Html("#2C3E66");
    public static readonly Color Denim = Color.Html("#3E5F8A");
    public static readonly Color Bone = Color.Html("#F7F4EA");
    public static readonly Color Ink = Color.Html("#262633");
    public static readonly Color Stone = Color.Html("#9AA1AC");
    public static readonly Color StoneDark = Color.Html("#7A818C");
    public static readonly Color Soil = Color.Html("#8A6446");
    public static readonly Color Grass = Color.Html("#7CCB5B");
    public static readonly Color GrassDark = Color.Html("#5DAE45");
    public static readonly Color Bark = Color.Html("#8A5B3A");
    public static readonly Color Leaf = Color.Html("#4FB85A");
    public static readonly Color LeafLight = Color.Html("#8ED65E");
    public static readonly Color White = Color.Html("#FFFFFF");

    // Shirts, one per roster slot; picked to sit apart from the hair colour of each slot.
    private static readonly Color[] shirts =
    [
        Color.Html("#FF6B6B"), Color.Html("#4ECDC4"), Color.Html("#FFD23F"), Color.Html("#7B61FF"),
        Color.Html("#FF9F43"), Color.Html("#1DD1A1"), Color.Html("#54A0FF"), Color.Html("#F368E0"),
    ];

    /// <summary>
    /// As long as the shirts array, so a person takes the same slot in both and outfits repeat
    /// after eight people. With unequal lengths the pairs would drift apart after the shorter array
    /// ends.
    /// </summary>
    private static readonly Color[] trousers =
    [
        Color.Html("#3D5A80"), Color.Html("#5E548E"), Color.Html("#2F4858"), Color.Html("#4A6FA5"),
        Color.Html("#6D597A"), Color.Html("#355070"), Color.Html("#7A5C4F"), Color.Html("#3E4C59"),
    ];

    /// <summary>Confetti of a celebration, in the order the bursts use them.</summary>
    public static readonly IReadOnlyList<Color> Confetti =
    [
        Color.Html("#FF4D6D"), Color.Html("#FFC83D"), Color.Html("#4ECDC4"),
        Color.Html("#7B61FF"), Color.Html("#54D160"), Color.Html("#FF9F43"),
    ];

    /// <summary>
    /// Accepts any index, even a negative one: 9 gives slot 1, and -1 gives slot 7, the last shirt.
    /// </summary>
    public static Color Shirt(int personIndex) => shirts[Wrap(personIndex, shirts.Length)];

    public static Color Trousers(int personIndex) => trousers[Wrap(personIndex, trousers.Length)];

    /// <summary>
    /// A value without a case, such as an unset one, gets SkinWhite instead of an exception.
    /// </summary>
    public static Color Skin(SkinColorEnum skin) => skin switch
    {
        SkinColorEnum.Black => SkinBlack,
        SkinColorEnum.Asian => SkinAsian,
        _ => SkinWhite,
    };

    /// <summary>
    /// Brown has no case of its own and comes from the default, as would a newly added enum value
    /// until it gets a case here. Yellow maps to HairBlond.
    /// </summary>
    public static Color Hair(HairColorEnum hair) => hair switch
    {
        HairColorEnum.Black => HairBlack,
        HairColorEnum.Yellow => HairBlond,
        HairColorEnum.Pink => HairPink,
        HairColorEnum.Blue => HairBlue,
        _ => HairBrown,
    };

    /// <summary>
    /// In C# the remainder keeps the sign of the index, so the length is added and the remainder
    /// taken again: for -1 and 8, -1 + 8 = 7, and for 11 and 8, 3 + 8 = 11, which gives 3. The
    /// length must be above zero; zero throws DivideByZeroException.
    /// </summary>
    public static int Wrap(int index, int length) => ((index % length) + length) % length;
}
