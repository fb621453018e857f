/*
 * Covers the optional name=value fields that SaveString appends after the positional part of a
 * save. The tests write and read back a full set, load saves where the fields are missing or
 * unknown, refuse known fields with bad values, and check that a fresh life adds none.
 */
namespace Velto.Game.Tests.runner;

public class LifeStateSaveTests
{
    [Fact]
    public void The_lasting_states_follow_the_children_as_named_fields_and_read_back()
    {
        var f = new PlayerFeatures
        {
            age = AgeEnum.Old, gender = GenderEnum.Female, relation = RelationEnum.Couple, childState = ChildStateEnum.WithChild,
            marriage = MarriageEnum.Married, home = HomeEnum.Owner, car = CarEnum.Owned, health = HealthEnum.Ill, career = CareerEnum.Head,
            leftHome = 1, grandchildren = 2, milestones = LifeMilestones.Married | LifeMilestones.Promoted,
        };
        string text = SaveString.Write(3, "Ann", f, 4, [5, 6], [AgeEnum.Teen, AgeEnum.Kid], [2, 1]);

        // Milestones are stored as the number of the combined flags, here 17, and child gates as
        // one number per child joined by dots, in the children's order.
        Assert.EndsWith("_5_Teen_6_Kid_marriage=Married_home=Owner_car=Owned_health=Ill_career=Head_left=1_grandchildren=2_milestones=17_childGates=2.1", text);
        Assert.True(SaveString.TryRead(text, out CharacterSave save, out string error), error);
        PlayerFeatures r = save.features;
        Assert.Equal((MarriageEnum.Married, HomeEnum.Owner, CarEnum.Owned, HealthEnum.Ill, CareerEnum.Head), (r.marriage, r.home, r.car, r.health, r.career));
        Assert.Equal((1, 2, LifeMilestones.Married | LifeMilestones.Promoted), (r.leftHome, r.grandchildren, r.milestones));
        Assert.Equal([2, 1], save.childGates);
    }

    /// <summary>
    /// An unknown name such as pets is skipped, and the home field after it is still read.
    /// </summary>
    [Theory]
    [InlineData("0_Ann_Adult_Female_White_Brown_Empty_Couple_WithChild_1_2_3_4_1_5_Kid")]
    [InlineData("0_Ann_Adult_Female_White_Brown_Empty_Couple_NoChild_1_2_3_4_0")]
    [InlineData("0_Ann_Adult_Female_White_Brown_Empty_Couple_NoChild_1_2_3_4_0_pets=3_home=Renting")]
    public void A_save_without_the_named_fields_or_with_unknown_ones_still_loads(string text)
    {
        Assert.True(SaveString.TryRead(text, out CharacterSave save, out string error), error);
        Assert.Equal(text.EndsWith("Renting", StringComparison.Ordinal) ? HomeEnum.Renting : HomeEnum.None, save.features.home);
        Assert.Equal(HealthEnum.Well, save.features.health);
        // Gate counts are filled up to one per child even when the save has no childGates field,
        // so the first case yields one entry.
        Assert.Equal(save.childIndices.Count, save.childGates.Count);
    }

    /// <summary>
    /// Covers an unknown enum name, a negative count and a list entry that is not a number. The
    /// error must quote the whole field.
    /// </summary>
    [Theory]
    [InlineData("home=Castle")]
    [InlineData("left=-1")]
    [InlineData("childGates=1.x")]
    public void A_named_field_with_a_value_the_game_does_not_know_is_refused(string field)
    {
        Assert.False(SaveString.TryRead("0_Ann_Adult_Female_White_Brown_Empty_Couple_NoChild_1_2_3_4_0_" + field, out _, out string error));
        Assert.Contains(field, error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_life_writes_the_plain_layout()
    {
        // With no partner and no children the text must stop at "_-1_0", so states still at their
        // defaults are left out.
        Assert.EndsWith("_-1_0", SaveString.Write(0, "Ann", new PlayerFeatures { age = AgeEnum.Baby }, -1, [], []));
    }
}
