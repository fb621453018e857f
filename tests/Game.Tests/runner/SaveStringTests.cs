/*
 * Pins down the underscore-separated text that SaveString writes and reads. The tests feed it
 * broken texts and look for the reason in the error, vary the child count, and take one full
 * character out and back. The field order is spelled out in the literals, so a change of format
 * has to be made here too.
 */
namespace Velto.Game.Tests.runner;

public class SaveStringTests
{
    /// <summary>
    /// The reason names what failed. The first text stops after 11 fields. The sixth announces 2
    /// children but carries one pair, 4_Baby. In the last, the underscore inside Ann_Smith shifts
    /// the later fields by one, so Smith is read as the age.
    /// </summary>
    [Theory]
    [InlineData("0_Ann_Baby_Female_White_Brown_Empty_Single_NoChild_1_2", "fields")]
    [InlineData("0_Ann_Toddler_Female_White_Brown_Empty_Single_NoChild_1_2_3_-1_0", "AgeEnum")]
    [InlineData("0_Ann_Baby_Female_White_Brown_Astronaut_Single_NoChild_1_2_3_-1_0", "ProfessionEnum")]
    [InlineData("0_Ann_Baby_Female_White_Brown_Empty_Single_NoChild_one_2_3_-1_0", "coin")]
    [InlineData("x_Ann_Baby_Female_White_Brown_Empty_Single_NoChild_1_2_3_-1_0", "person")]
    [InlineData("0_Ann_Baby_Female_White_Brown_Empty_Single_WithChild_1_2_3_-1_2_4_Baby", "children")]
    [InlineData("0_Ann_Smith_Baby_Female_White_Brown_Empty_Single_NoChild_1_2_3_-1_0", "AgeEnum")]
    public void A_save_string_that_cannot_be_read_says_why(string text, string reason)
    {
        Assert.False(SaveString.TryRead(text, out _, out string error));
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// A count outside 1 to 3 is no error: reading succeeds with an empty child list, though two
    /// pairs follow. Only the count of 2 takes in 5_Kid and 6_Baby.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    public void A_child_count_outside_one_to_three_reads_no_children(int count, int read)
    {
        string text = $"0_Ann_Adult_Female_White_Brown_Empty_Couple_WithChild_1_2_3_4_{count}_5_Kid_6_Baby";
        Assert.True(SaveString.TryRead(text, out CharacterSave save, out _));
        Assert.Equal(read, save.childIndices.Count);
    }

    [Fact]
    public void Writing_and_reading_keep_every_field_and_the_children_in_order()
    {
        var f = new PlayerFeatures
        {
            age = AgeEnum.Teen, gender = GenderEnum.Bisexual, skinColor = SkinColorEnum.Asian, hairColor = HairColorEnum.Blue,
            profession = ProfessionEnum.Artist, relation = RelationEnum.Divorced, childState = ChildStateEnum.WithChild,
            coin = -4, heart = 12, education = 0,
        };
        // After education 0 come the companion 2, the child count 3 and then an index and age pair
        // for each child. The indices 6, 1, 3 are out of order, so sorting them on either side
        // would fail the test.
        string text = SaveString.Write(7, "Mo Li", f, 2, [6, 1, 3], [AgeEnum.Kid, AgeEnum.Baby, AgeEnum.Teen]);
        Assert.Equal("7_Mo Li_Teen_Bisexual_Asian_Blue_Artist_Divorced_WithChild_-4_12_0_2_3_6_Kid_1_Baby_3_Teen", text);

        Assert.True(SaveString.TryRead(text, out CharacterSave save, out _));
        Assert.Equal((7, "Mo Li", 2), (save.personIndex, save.name, save.companionIndex));
        Assert.Equal((AgeEnum.Teen, GenderEnum.Bisexual, RelationEnum.Divorced, -4, 12, 0),
            (save.features.age, save.features.gender, save.features.relation, save.features.coin, save.features.heart, save.features.education));
        Assert.Equal([6, 1, 3], save.childIndices);
        Assert.Equal([AgeEnum.Kid, AgeEnum.Baby, AgeEnum.Teen], save.childAges);
    }
}
