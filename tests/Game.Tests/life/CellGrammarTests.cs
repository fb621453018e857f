/*
 * Pins down the small text grammar of question sheet cells, a feature name, a colon and a value,
 * as CellParser reads it. Good cells must give an item with one value set, bad ones no item and a
 * reason, and an empty cell is valid but gives nothing. Further tests check that VeltoGame appends
 * or logs by that result, that question and effect types parse by name or number, and that the
 * predicates of PlayerFeatures agree with its featureType.
 */
using Velto.Game.Tests.support;
namespace Velto.Game.Tests.life;

public class CellGrammarTests
{
    // cell, the feature it names, and the value read (as a member name or a number).
    public static TheoryData<string, FeatureEnum, string> WellFormed => new()
    {
        { "Coin:5", FeatureEnum.Coin, "5" },
        { "Heart: -2", FeatureEnum.Heart, "-2" },
        { "Education:+10", FeatureEnum.Education, "10" },
        { "Coin: 7 ", FeatureEnum.Coin, "7" },
        { "  Coin  :  +5", FeatureEnum.Coin, "5" },
        { "Coin:5:9", FeatureEnum.Coin, "5" },
        { "Coin:-2147483648", FeatureEnum.Coin, "-2147483648" },
        { "Age:Dead", FeatureEnum.Age, "Dead" },
        { "Age:3", FeatureEnum.Age, "Teen" },
        { "Relation:Couple", FeatureEnum.Relation, "Couple" },
        { "Profession:Doctor", FeatureEnum.Profession, "Doctor" },
        { "Profession:12", FeatureEnum.Profession, "TechEntrepreneur" },
        { "ChildState:WithChild", FeatureEnum.ChildState, "WithChild" },
        { "Gender:Female", FeatureEnum.Gender, "Female" },
        { "Gender: Male :ignored", FeatureEnum.Gender, "Male" },
        { "Gender:Empty", FeatureEnum.Gender, "Empty" },
        { "SkinColor:Asian", FeatureEnum.SkinColor, "Asian" },
        { "HairColor:Pink", FeatureEnum.HairColor, "Pink" },
        { "Empty:", FeatureEnum.Empty, "" },
        { "SequenceQuestion:anything at all", FeatureEnum.SequenceQuestion, "" },
    };

    /// <summary>
    /// Spaces around the name and the value are dropped, a plus sign is allowed and text after a
    /// second colon is ignored, so "Coin:5:9" reads as 5. Enum values may be numbers: "Age:3" is
    /// Teen. Empty and SequenceQuestion take whatever follows the colon and store no value.
    /// </summary>
    [Theory]
    [MemberData(nameof(WellFormed))]
    public void A_well_formed_cell_gives_one_item_with_its_one_field_set(string cell, FeatureEnum type, string value)
    {
        Assert.True(CellParser.TryParse(cell, out PlayerFeatures? item, out string error), error);
        Assert.NotNull(item);
        Assert.Equal(type, item.featureType);
        Assert.Equal(value, ValueOf(item));
        // Clearing the named field must leave a blank item of that type. Had "Coin:5" also set
        // heart, the heart would remain in the left-over JSON and the two texts would differ.
        Assert.Equal(JsonUtility.ToJson(new PlayerFeatures { featureType = type }), WithoutValue(item));
    }

    /// <summary>
    /// Names are case-sensitive, and a feature must be given by name, so "8:5" fails although a
    /// value may be a number. A number outside the enum or beyond the int range is refused, and so
    /// is a trailing tab, unlike trailing spaces. A cell of spaces is not an empty cell: it fails
    /// for want of a colon.
    /// </summary>
    [Theory]
    [InlineData("coin:5", "'coin' is not a feature name")]
    [InlineData("Coin5", "has no colon")]
    [InlineData("Empty", "has no colon")]
    [InlineData("   ", "has no colon")]
    [InlineData(":5", "is not a feature name")]
    [InlineData("8:5", "is not a feature name")]
    [InlineData("Money:5", "is not a feature name")]
    [InlineData("Coin:", "is not a whole number")]
    [InlineData("Coin:five", "is not a whole number")]
    [InlineData("Coin:5.5", "is not a whole number")]
    [InlineData("Coin:+-5", "is not a whole number")]
    [InlineData("Coin:99999999999", "is not a whole number")]
    [InlineData("Gender:female", "is not a member name or number of GenderEnum")]
    [InlineData("Gender:9", "is not a member name or number of GenderEnum")]
    [InlineData("Gender:-1", "is not a member name or number of GenderEnum")]
    [InlineData("Age:Elder", "is not a member name or number of AgeEnum")]
    [InlineData("Relation:Engaged", "is not a member name or number of RelationEnum")]
    [InlineData("Gender:Female\t", "is not a member name or number of GenderEnum")]
    public void A_malformed_cell_gives_no_item_and_says_why(string cell, string reason)
    {
        Assert.False(CellParser.TryParse(cell, out PlayerFeatures? item, out string error));
        Assert.Null(item);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_lower_case_name_is_pointed_at_its_spelling()
    {
        _ = CellParser.TryParse("coin:5", out _, out string error);
        Assert.Contains("did you mean 'Coin'", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Success with a null item is a third outcome beside an item and an error, so a caller has to
    /// check the item even when TryParse returns true.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_cell_is_well_formed_and_appends_nothing(string? cell)
    {
        Assert.True(CellParser.TryParse(cell, out PlayerFeatures? item, out _));
        Assert.Null(item);
        // ConvertStringToPlayerFeature reports to the world's log, so a host is created to read
        // it. An empty cell must leave both the list and the error count untouched.
        using var host = new HeadlessHost();
        var list = new List<PlayerFeatures>();
        VeltoGame.ConvertStringToPlayerFeature(cell, list);
        Assert.Empty(list);
        Assert.Equal(0, host.World.Log.ErrorCount);
    }

    [Fact]
    public void The_game_appends_a_good_cell_and_logs_a_bad_one()
    {
        using var host = new HeadlessHost();
        var list = new List<PlayerFeatures>();
        VeltoGame.ConvertStringToPlayerFeature("Coin:3", list);
        // Differs from the cell before it by one lower-case letter. It must add nothing and log
        // the parser's own reason, not throw.
        VeltoGame.ConvertStringToPlayerFeature("coin:3", list);
        Assert.Single(list);
        Assert.True(host.World.Log.Contains("'coin' is not a feature name"));
    }

    /// <summary>
    /// Spaces are not trimmed here, unlike in a cell, so " SingleQuestion" fails. The number 2
    /// names a member and 3 does not.
    /// </summary>
    [Theory]
    [InlineData("SingleQuestion", true)]
    [InlineData("SequenceQuestion", true)]
    [InlineData("2", true)]
    [InlineData("3", false)]
    [InlineData("singlequestion", false)]
    [InlineData("Single", false)]
    [InlineData(" SingleQuestion", false)]
    [InlineData("", false)]
    public void Question_types_are_member_names_or_their_numbers(string text, bool ok)
    {
        Assert.Equal(ok, CellParser.TryParseQuestionType(text, out _, out string error));
        // The error text is empty exactly when the parse succeeds.
        Assert.Equal(ok, error.Length == 0);
    }

    /// <summary>
    /// Matching is on the whole name with its case: DeadlyQuestion passes, while Deadly and aging
    /// fail.
    /// </summary>
    [Theory]
    [InlineData("Aging", true)]
    [InlineData("4", true)]
    [InlineData("DeadlyQuestion", true)]
    [InlineData("Deadly", false)]
    [InlineData("aging", false)]
    public void Effect_types_are_member_names_or_their_numbers(string text, bool ok)
    {
        Assert.Equal(ok, CellParser.TryParseEffectType(text, out _, out _));
    }

    [Fact]
    public void Each_feature_predicate_answers_for_its_own_type_only()
    {
        var predicates = new (FeatureEnum type, Func<PlayerFeatures, bool> test)[]
        {
            (FeatureEnum.Gender, f => f.GetFeatureTypeIsGender()),
            (FeatureEnum.Age, f => f.GetFeatureTypeIsAge()),
            (FeatureEnum.SkinColor, f => f.GetFeatureTypeIsSkinColor()),
            (FeatureEnum.HairColor, f => f.GetFeatureTypeIsHairColor()),
            (FeatureEnum.Profession, f => f.GetFeatureTypeIsProfession()),
            (FeatureEnum.Relation, f => f.GetFeatureTypeIsRelation()),
            (FeatureEnum.ChildState, f => f.GetFeatureTypeIsChildState()),
            (FeatureEnum.Coin, f => f.GetFeatureTypeIsMoney()),
            (FeatureEnum.Heart, f => f.GetFeatureTypeIsHealth()),
            (FeatureEnum.Education, f => f.GetFeatureTypeIsEducation()),
        };
        // Tries every feature type against every predicate, so types without a predicate in the
        // table, such as Empty, must get false from all ten.
        foreach (FeatureEnum type in Enum.GetValues<FeatureEnum>())
            foreach (var (owner, test) in predicates)
                Assert.Equal(type == owner, test(new PlayerFeatures { featureType = type }));
        Assert.True(new PlayerFeatures { showAllFeatures = true }.ShowAll());
        // A new item with nothing set counts as hidden.
        Assert.True(new PlayerFeatures().HideFeatureType());
    }

    private static string ValueOf(PlayerFeatures f) => Velto.Game.Tests.support.FeatureText.ValueOf(f);

    // The item with its one named field cleared, to compare against a blank item of that type.
    private static string WithoutValue(PlayerFeatures f)
    {
        // The literal 0 converts to any enum, so one pattern clears enum and number fields alike.
        // Fields not named here fall back to their defaults in the copy, so a new feature field
        // has to be added for a stray value in it to show up.
        var copy = new PlayerFeatures
        {
            featureType = f.featureType,
            gender = f.featureType == FeatureEnum.Gender ? 0 : f.gender,
            skinColor = f.featureType == FeatureEnum.SkinColor ? 0 : f.skinColor,
            hairColor = f.featureType == FeatureEnum.HairColor ? 0 : f.hairColor,
            age = f.featureType == FeatureEnum.Age ? 0 : f.age,
            profession = f.featureType == FeatureEnum.Profession ? 0 : f.profession,
            relation = f.featureType == FeatureEnum.Relation ? 0 : f.relation,
            childState = f.featureType == FeatureEnum.ChildState ? 0 : f.childState,
            coin = f.featureType == FeatureEnum.Coin ? 0 : f.coin,
            heart = f.featureType == FeatureEnum.Heart ? 0 : f.heart,
            education = f.featureType == FeatureEnum.Education ? 0 : f.education,
        };
        return JsonUtility.ToJson(copy);
    }
}
