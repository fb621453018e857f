/*
 * Tests the rules that decide whether an answer is open, what it costs and what it does, applied
 * straight to a PlayerFeatures without a runner or HUD. Conditions and effects are written as
 * sheet cells and parsed by Item, then applied to a fresh Character. Changes compares the result
 * with another fresh Character, so a test sees every field that moved, while the tally and the
 * returned consequence are checked beside it.
 */
namespace Velto.Game.Tests.life.rules;

public class AnswerRulesOnFeaturesTests
{
    /// <summary>
    /// Asserts the parse, so a typo in a test cell fails here with the parser's reason and not
    /// later as a null item.
    /// </summary>
    private static PlayerFeatures Item(string cell)
    {
        Assert.True(CellParser.TryParse(cell, out PlayerFeatures? item, out string error), error);
        return item!;
    }

    // A kid girl, single, without a child, with a little of each resource.
    private static PlayerFeatures Character() => new()
    {
        age = AgeEnum.Kid, gender = GenderEnum.Female, relation = RelationEnum.Single,
        childState = ChildStateEnum.WithoutChild, profession = ProfessionEnum.Doctor, coin = 3, heart = 2, education = 0,
    };

    /// <summary>
    /// Resources are compared as at least: the character has 3 coins, so Coin:3 is met and Coin:4
    /// is not. Other features must be equal. Character sets no skin or hair colour, so the last two
    /// rows show how a colour left unset is answered.
    /// </summary>
    [Theory]
    [InlineData("Coin:3", true)]
    [InlineData("Coin:4", false)]
    [InlineData("Heart:2", true)]
    [InlineData("Education:1", false)]
    [InlineData("Gender:Female", true)]
    [InlineData("Gender:Male", false)]
    [InlineData("Age:Kid", true)]
    [InlineData("Age:Dead", false)]
    [InlineData("Relation:Couple", false)]
    [InlineData("ChildState:WithoutChild", true)]
    [InlineData("Profession:Soldier", false)]
    [InlineData("SkinColor:Black", true)]
    [InlineData("HairColor:Blue", true)]
    public void A_condition_asks_for_an_equal_feature_or_at_least_the_resource(string condition, bool met)
    {
        Assert.Equal(met, AnswerRules.Meets(Character(), Item(condition)));
        // Age:Kid is met by this character, so the answer for the pair rests on the condition
        // under test.
        Assert.Equal(met, AnswerRules.MeetsAll(Character(), [Item("Age:Kid"), Item(condition)]));
    }

    [Fact]
    public void No_condition_is_always_met_and_one_unmet_condition_locks()
    {
        Assert.True(AnswerRules.MeetsAll(Character(), []));
        // The unmet condition stands between two met ones, so looking at just the first or the
        // last would miss it.
        Assert.False(AnswerRules.MeetsAll(Character(), [Item("Coin:1"), Item("Gender:Male"), Item("Heart:1")]));
    }

    /// <summary>
    /// Effects add to resources and may take them below zero: heart 2 with -3 becomes -1. Age:Dead
    /// leaves age alone and is reported purely as Dies. Relation:Single reports LosesPartner even
    /// when the character is already single and nothing changes.
    /// </summary>
    [Theory]
    [InlineData("Coin:+5", nameof(AnswerConsequence.None), "coin=8", 5, 0, 0)]
    [InlineData("Heart:-3", nameof(AnswerConsequence.None), "heart=-1", 0, -3, 0)]
    [InlineData("Education:+2", nameof(AnswerConsequence.None), "education=2", 0, 0, 2)]
    [InlineData("Age:Teen", nameof(AnswerConsequence.None), "age=Teen", 0, 0, 0)]
    [InlineData("Age:Dead", nameof(AnswerConsequence.Dies), "", 0, 0, 0)]
    [InlineData("Gender:Male", nameof(AnswerConsequence.None), "gender=Male", 0, 0, 0)]
    [InlineData("Profession:Soldier", nameof(AnswerConsequence.None), "profession=Soldier", 0, 0, 0)]
    [InlineData("Relation:Couple", nameof(AnswerConsequence.GainsPartner), "relation=Couple", 0, 0, 0)]
    [InlineData("Relation:Divorced", nameof(AnswerConsequence.LosesPartner), "relation=Divorced", 0, 0, 0)]
    [InlineData("Relation:Single", nameof(AnswerConsequence.LosesPartner), "", 0, 0, 0)]
    [InlineData("Relation:Empty", nameof(AnswerConsequence.None), "relation=Empty", 0, 0, 0)]
    [InlineData("ChildState:WithChild", nameof(AnswerConsequence.GainsChild), "childState=WithChild", 0, 0, 0)]
    [InlineData("ChildState:NoChild", nameof(AnswerConsequence.LosesChildren), "childState=NoChild", 0, 0, 0)]
    [InlineData("ChildState:Empty", nameof(AnswerConsequence.None), "childState=Empty", 0, 0, 0)]
    [InlineData("SkinColor:Black", nameof(AnswerConsequence.None), "", 0, 0, 0)]
    public void An_effect_changes_its_feature_adds_to_the_tally_and_names_what_the_world_must_do(
        string effect, string consequenceName, string changed, int coin, int heart, int education)
    {
        AnswerConsequence consequence = Enum.Parse<AnswerConsequence>(consequenceName);
        using var host = new HeadlessHost();
        PlayerFeatures f = Character();
        // Starts at 1 so that adding can be told from overwriting: Coin:+5 must give 6 coins and
        // leave the other two at 1.
        var tally = new AnswerTally(1, 1, 1);

        Assert.Equal(consequence, AnswerRules.ApplyEffect(f, Item(effect), ref tally));

        Assert.Equal(changed, Changes(Character(), f));
        Assert.Equal((1 + coin, 1 + heart, 1 + education), (tally.Coin, tally.Heart, tally.Education));
    }

    /// <summary>
    /// Paying takes the full amount without checking that it is there: heart 2 with a cost of 5
    /// ends at -3, and the tally records -5. Meeting a relation or age condition costs nothing.
    /// </summary>
    [Theory]
    [InlineData("Coin:3", "coin=0", -3, 0, 0)]
    [InlineData("Heart:5", "heart=-3", 0, -5, 0)]
    [InlineData("Education:4", "education=-4", 0, 0, -4)]
    [InlineData("Relation:Single", "", 0, 0, 0)]
    [InlineData("Age:Kid", "", 0, 0, 0)]
    public void Only_a_resource_condition_costs_and_a_cost_may_leave_it_negative(string condition, string changed, int coin, int heart, int education)
    {
        using var host = new HeadlessHost();
        PlayerFeatures f = Character();
        var tally = new AnswerTally();
        AnswerRules.PayCost(f, Item(condition), ref tally);
        Assert.Equal(changed, Changes(Character(), f));
        Assert.Equal((coin, heart, education), (tally.Coin, tally.Heart, tally.Education));
    }

    /// <summary>
    /// Lists the public fields that differ as name=value, joined by spaces. An effect that touched
    /// a second field would lengthen the text and fail the comparison.
    /// </summary>
    private static string Changes(PlayerFeatures before, PlayerFeatures after)
    {
        var changes = new List<string>();
        foreach (var field in typeof(PlayerFeatures).GetFields())
        {
            // GetValue boxes numbers and enums, so Equals is needed to compare their values; ==
            // would compare the boxes.
            object? now = field.GetValue(after);
            if (!Equals(now, field.GetValue(before))) changes.Add($"{field.Name}={now}");
        }
        return string.Join(" ", changes);
    }
}
