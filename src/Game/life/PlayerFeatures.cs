/// <summary>
/// A whole character state, or one condition or effect (a feature item) whose
/// <see cref="featureType"/> names the one field that matters.
/// </summary>
public class PlayerFeatures
{
    public bool showAllFeatures;
    public FeatureEnum featureType;
    public GenderEnum gender;
    public SkinColorEnum skinColor;
    public HairColorEnum hairColor;
    public AgeEnum age;
    public ProfessionEnum profession;
    public RelationEnum relation;
    public ChildStateEnum childState;
    public int coin;
    public int heart;
    public int education;
    public MarriageEnum marriage;
    public HomeEnum home;
    public CarEnum car;
    public HealthEnum health;
    public CareerEnum career;

    /// <summary>The stage of the eldest child at home; Empty without one. Follows the family, never set by a sheet.</summary>
    public AgeEnum eldestChild;
    public int leftHome;
    public int grandchildren;
    public LifeMilestones milestones;

    /// <summary>As a condition: it must hold but costs nothing (written Name&gt;=Value).</summary>
    public bool need;

    public bool GetFeatureTypeIsGender() => featureType == FeatureEnum.Gender;

    public bool GetFeatureTypeIsAge() => featureType == FeatureEnum.Age;

    public bool GetFeatureTypeIsSkinColor() => featureType == FeatureEnum.SkinColor;

    public bool GetFeatureTypeIsHairColor() => featureType == FeatureEnum.HairColor;

    public bool GetFeatureTypeIsProfession() => featureType == FeatureEnum.Profession;

    public bool GetFeatureTypeIsRelation() => featureType == FeatureEnum.Relation;

    public bool GetFeatureTypeIsChildState() => featureType == FeatureEnum.ChildState;

    /// <summary>
    /// Money here is the Coin feature, and health below is Heart.
    /// </summary>
    public bool GetFeatureTypeIsMoney() => featureType == FeatureEnum.Coin;

    public bool GetFeatureTypeIsHealth() => featureType == FeatureEnum.Heart;

    public bool GetFeatureTypeIsEducation() => featureType == FeatureEnum.Education;

    public bool ShowAll() => showAllFeatures;

    /// <summary>
    /// Depends on showAllFeatures alone, whatever featureType holds.
    /// </summary>
    public bool HideFeatureType() => !showAllFeatures;
}

/// <summary>
/// The character's coin, heart and education change only through <see cref="Set"/>, which tells
/// every listener (the HUD, the main menu) once per change.
/// </summary>
internal static class CharacterResources
{
    private static readonly WorldLocal<Action<PlayerFeatures>> changed = new();

    /// <summary>Raised after a character's resources changed, with that character.</summary>
    public static event Action<PlayerFeatures>? Changed
    {
        add => changed.Value += value;
        remove => changed.Value -= value;
    }

    public static void Set(PlayerFeatures character, int coin, int heart, int education)
    {
        character.coin = coin;
        character.heart = heart;
        character.education = education;
        changed.Value?.Invoke(character);
    }

    public static void Add(PlayerFeatures character, int coin, int heart, int education) =>
        Set(character, character.coin + coin, character.heart + heart, character.education + education);
}
