/*
 * Checks how the text of a cell becomes a need, a state or a change, and what the life rules then
 * do with it. `Item` parses a cell and `Adult` builds a fresh character; the tests hand both to
 * AnswerRules to ask whether a condition is met, to pay a cost or to apply an effect. The last
 * tests call LifeStates directly for level ends, growing children and the tag of a question slot.
 * PayCost, ApplyEffect and AtLevelEnd change the character they are given, so each test builds its
 * own.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.life.rules;

public class NeedAndStateRulesTests
{
    /// <summary>
    /// A cell that does not parse fails the test with the parser's own error text, so a typo in a
    /// row is not mistaken for a broken rule. The `item!` on return rests on that assertion.
    /// </summary>
    private static PlayerFeatures Item(string cell)
    {
        Assert.True(CellParser.TryParse(cell, out PlayerFeatures? item, out string error), error);
        return item!;
    }

    // An adult junior doctor in a married couple, renting, with a teenager at home and one child moved out.
    private static PlayerFeatures Adult() => new()
    {
        age = AgeEnum.Adult, relation = RelationEnum.Couple, marriage = MarriageEnum.Married, profession = ProfessionEnum.Doctor,
        career = CareerEnum.Junior, home = HomeEnum.Renting, eldestChild = AgeEnum.Teen, leftHome = 1,
        childState = ChildStateEnum.WithChild, coin = 30, heart = 50, education = 72,
    };

    /// <summary>
    /// The operator alone sets `need`, and spaces round it are accepted, as "Coin &gt;= 5" shows.
    /// The right side may be a number, a member name or a signed change such as "+1".
    /// </summary>
    [Theory]
    [InlineData("Education>=72", FeatureEnum.Education, true)]
    [InlineData("Coin >= 5", FeatureEnum.Coin, true)]
    [InlineData("Career>=Senior", FeatureEnum.Career, true)]
    [InlineData("Age>=Teen", FeatureEnum.Age, true)]
    [InlineData("Home:Owner", FeatureEnum.Home, false)]
    [InlineData("Marriage:Married", FeatureEnum.Marriage, false)]
    [InlineData("Health:Ill", FeatureEnum.Health, false)]
    [InlineData("Car:Owned", FeatureEnum.Car, false)]
    [InlineData("Children:Adult", FeatureEnum.Children, false)]
    [InlineData("Grandchildren:+1", FeatureEnum.Grandchildren, false)]
    [InlineData("LeftHome>=1", FeatureEnum.LeftHome, true)]
    public void A_need_is_written_with_at_least_and_a_state_with_a_colon(string cell, FeatureEnum type, bool need)
    {
        PlayerFeatures item = Item(cell);
        Assert.Equal(type, item.featureType);
        Assert.Equal(need, item.need);
    }

    /// <summary>
    /// Each row breaks a different rule. Feature names are case-sensitive, so "coin" is refused
    /// where "Coin" parses, and an amount left out is an error rather than zero.
    /// </summary>
    [Theory]
    [InlineData("Gender>=Female", "is not a feature that can be a need")]
    [InlineData("Coin>=-5", "a need is 0 or more")]
    [InlineData("Career>=Boss", "is not a member name or number of CareerEnum")]
    [InlineData("coin>=5", "'coin' is not a feature name")]
    [InlineData("Education>=", "is not a whole number")]
    public void A_malformed_need_says_why(string cell, string reason)
    {
        Assert.False(CellParser.TryParse(cell, out PlayerFeatures? item, out string error));
        // A refused cell leaves no half-built item behind, so a caller has to look at the return
        // value before using the item.
        Assert.Null(item);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The bound of a need is inclusive: education is 72, so "&gt;=72" is met and "&gt;=73" is not.
    /// Stages compare by rank, so a Junior meets Junior but not Senior, and a Teen as eldest child
    /// meets "Children&gt;=Kid". `Adult` sets neither health nor car, so the Well and None rows
    /// also pin what a new PlayerFeatures starts with.
    /// </summary>
    [Theory]
    [InlineData("Education>=72", true)]
    [InlineData("Education>=73", false)]
    [InlineData("Career>=Junior", true)]
    [InlineData("Career>=Senior", false)]
    [InlineData("Age>=Teen", true)]
    [InlineData("Age>=Old", false)]
    [InlineData("Home>=Renting", true)]
    [InlineData("Home:Owner", false)]
    [InlineData("Children>=Kid", true)]
    [InlineData("Children:Adult", false)]
    [InlineData("Marriage:Married", true)]
    [InlineData("Relation:Couple", true)]
    [InlineData("Health:Well", true)]
    [InlineData("Car:None", true)]
    [InlineData("Grandchildren>=1", false)]
    public void A_need_asks_for_at_least_a_stage_and_a_state_for_an_equal_one(string cell, bool met) =>
        Assert.Equal(met, AnswerRules.Meets(Adult(), Item(cell)));

    [Fact]
    public void A_need_is_not_paid_and_a_cost_is()
    {
        using var host = new HeadlessHost();
        PlayerFeatures f = Adult();
        var tally = new AnswerTally();
        // Education stays at 72 and its tally at 0 because a need is only a condition. "Coin:10"
        // takes 10 from the 30 coins, which leaves 20, and the tally records the loss as -10.
        AnswerRules.PayCost(f, Item("Education>=72"), ref tally);
        AnswerRules.PayCost(f, Item("Coin:10"), ref tally);
        Assert.Equal((20, 72), (f.coin, f.education));
        Assert.Equal((-10, 0), (tally.Coin, tally.Education));
        // Feature and amount are the same in both cells; the colon makes it a cost and the
        // at-least sign makes it a need.
        Assert.True(AnswerRules.IsCost(Item("Coin:10")));
        Assert.False(AnswerRules.IsCost(Item("Coin>=10")));
    }

    /// <summary>
    /// `Adult` is built married and with a child but carries no milestones, so a milestone records
    /// an effect that was applied, not the state a character happens to be in. The comparison is
    /// exact: an effect that set a second flag as well would fail its row.
    /// </summary>
    [Theory]
    [InlineData("Home:Owner", LifeMilestones.HomeOwner)]
    [InlineData("Car:Owned", LifeMilestones.Car)]
    [InlineData("Health:Ill", LifeMilestones.Ill)]
    [InlineData("Career:Senior", LifeMilestones.Promoted)]
    [InlineData("Grandchildren:+1", LifeMilestones.Grandchildren)]
    [InlineData("Career:Junior", LifeMilestones.None)]
    [InlineData("Health:Recovering", LifeMilestones.None)]
    public void Reaching_a_state_is_remembered_for_the_life(string effect, LifeMilestones reached)
    {
        PlayerFeatures f = Adult();
        var tally = new AnswerTally();
        AnswerRules.ApplyEffect(f, Item(effect), ref tally);
        Assert.Equal(reached, f.milestones);
    }

    [Theory]
    [InlineData("Relation:Divorced")]
    [InlineData("Relation:Widowed")]
    public void A_marriage_ends_with_the_couple_and_is_remembered(string effect)
    {
        const AnswerConsequence consequence = AnswerConsequence.LosesPartner;
        PlayerFeatures f = Adult();
        // `Adult` starts out married; clearing that first makes the wedding below a real change
        // that can leave its milestone.
        f.marriage = MarriageEnum.None;
        var tally = new AnswerTally();
        Assert.Equal(AnswerConsequence.None, AnswerRules.ApplyEffect(f, Item("Marriage:Married"), ref tally));
        // The cell names only the relation, yet applying it also resets the marriage and tells the
        // caller that the partner is lost. The Married milestone stays, because it speaks of the
        // whole life and not of the present state.
        Assert.Equal(consequence, AnswerRules.ApplyEffect(f, Item(effect), ref tally));
        Assert.Equal(MarriageEnum.None, f.marriage);
        Assert.Equal(LifeMilestones.Married, f.milestones);
    }

    [Fact]
    public void Leaving_home_is_asked_of_the_family_and_grandchildren_add_up()
    {
        PlayerFeatures f = Adult();
        var tally = new AnswerTally();
        // The returned consequence carries the news that a child leaves, so a caller that ignores
        // the result of ApplyEffect would miss it.
        Assert.Equal(AnswerConsequence.ChildLeavesHome, AnswerRules.ApplyEffect(f, Item("LeftHome:+1"), ref tally));
        AnswerRules.ApplyEffect(f, Item("Grandchildren:+1"), ref tally);
        AnswerRules.ApplyEffect(f, Item("Grandchildren:+2"), ref tally);
        // A signed change adds to the count instead of replacing it: 0 + 1 + 2 = 3.
        Assert.Equal(3, f.grandchildren);
    }

    /// <summary>
    /// One call returns the salary and also moves health on by a step, Injured to Recovering or
    /// Recovering to Well, so calling it twice for one level would heal twice. Ill does not mend
    /// this way.
    /// </summary>
    [Theory]
    [InlineData(CareerEnum.None, HealthEnum.Injured, 0, HealthEnum.Recovering)]
    [InlineData(CareerEnum.Junior, HealthEnum.Recovering, 6, HealthEnum.Well)]
    [InlineData(CareerEnum.Senior, HealthEnum.Ill, 12, HealthEnum.Ill)]
    [InlineData(CareerEnum.Head, HealthEnum.Well, 20, HealthEnum.Well)]
    public void A_level_end_pays_the_career_and_mends_an_injury_by_a_step(CareerEnum career, HealthEnum health, int salary, HealthEnum after)
    {
        var f = new PlayerFeatures { career = career, health = health };
        Assert.Equal(salary, LifeStates.AtLevelEnd(f));
        Assert.Equal(after, f.health);
    }

    [Fact]
    public void A_child_grows_a_stage_every_few_gates_and_moves_out_when_grown_up()
    {
        AgeEnum stage = AgeEnum.Baby;
        // The caller owns the stage and the gate count; ChildGate updates both through `ref`, so
        // they have to be kept from one gate to the next.
        int gates = 0;
        var steps = new List<ChildStep>();
        // Four stages' worth of gates are passed. The first three bring a Baby to Adult, one stage
        // each, and the fourth makes the grown child leave while its stage stays Adult.
        for (int gate = 0; gate < 4 * LifeStates.ChildGatesPerStage; gate++)
            if (LifeStates.ChildGate(ref stage, ref gates) is var step and not ChildStep.None) steps.Add(step);
        Assert.Equal(AgeEnum.Adult, stage);
        Assert.Equal([ChildStep.Grows, ChildStep.Grows, ChildStep.Grows, ChildStep.LeavesHome], steps);
        // Eldest goes by stage and not by position, and gives Empty for a family without children.
        // FirstToLeave returns an index: of the adults at 1 and 2 it picks the earlier.
        Assert.Equal(AgeEnum.Teen, LifeStates.Eldest([AgeEnum.Baby, AgeEnum.Teen, AgeEnum.Kid]));
        Assert.Equal(AgeEnum.Empty, LifeStates.Eldest([]));
        Assert.Equal(1, LifeStates.FirstToLeave([AgeEnum.Teen, AgeEnum.Adult, AgeEnum.Adult]));
    }

    /// <summary>
    /// Both old age and illness are needed: with either one missing, even a roll of 0 leaves the
    /// slot Random. With both, 0.4 turns it deadly and 0.6 does not, so low rolls are the dangerous
    /// ones.
    /// </summary>
    [Theory]
    [InlineData(AgeEnum.Old, HealthEnum.Ill, 0.4f, EffectType.DeadlyQuestion)]
    [InlineData(AgeEnum.Old, HealthEnum.Ill, 0.6f, EffectType.Random)]
    [InlineData(AgeEnum.Old, HealthEnum.Well, 0f, EffectType.Random)]
    [InlineData(AgeEnum.Adult, HealthEnum.Ill, 0f, EffectType.Random)]
    public void Illness_in_old_age_brings_deadly_questions_nearer(AgeEnum age, HealthEnum health, float roll, EffectType tag)
    {
        var f = new PlayerFeatures { age = age, health = health };
        Assert.Equal(tag, LifeStates.SlotTag(EffectType.Random, f, roll));
        // Only a Random slot may be turned deadly in these cases; a slot already meant for a
        // relationship keeps its tag even at a roll of 0.
        Assert.Equal(EffectType.Relationship, LifeStates.SlotTag(EffectType.Relationship, f, 0f));
    }
}
