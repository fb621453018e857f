/*
 * Checks how people are picked from a roster: partners by gender, children by skin colour, and
 * saved people by index. The small fixed pool gives each person an index that the expected results
 * can name. Tests that draw at random open a seeded HeadlessHost first, so the same draws come up
 * on each run.
 */
namespace Velto.Game.Tests.life.rules;

public class RosterRulesTests
{
    private static Person P(int index, GenderEnum gender, SkinColorEnum skin) =>
        new() { personIndex = index, Features = new PlayerFeatures { gender = gender, skinColor = skin } };

    // Two women and two men, one of each light and dark.
    private static readonly PersonPool Pool = new()
    {
        People = [P(0, GenderEnum.Female, SkinColorEnum.White), P(1, GenderEnum.Male, SkinColorEnum.White),
            P(2, GenderEnum.Female, SkinColorEnum.Black), P(3, GenderEnum.Male, SkinColorEnum.Black)],
    };

    [Theory]
    [InlineData(GenderEnum.Female, "1 3")]
    [InlineData(GenderEnum.Male, "0 2")]
    [InlineData(GenderEnum.Gay, "1 3")]
    [InlineData(GenderEnum.Lesbian, "0 2")]
    [InlineData(GenderEnum.Bisexual, "0 1 2 3")]
    [InlineData(GenderEnum.Empty, "")]
    public void A_partner_is_drawn_from_the_people_the_characters_gender_looks_for(GenderEnum gender, string possible)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 3 });
        // The set drops repeats and sorts the indexes, so the joined text does not depend on the
        // order of the draws. Forty draws give each possible partner room to turn up.
        var seen = new SortedSet<int>();
        for (int i = 0; i < 40; i++)
            if (RosterRules.PartnerFor(Pool, gender) is { } partner) seen.Add(partner.personIndex);
        Assert.Equal(possible, string.Join(" ", seen));
    }

    [Fact]
    public void A_child_has_the_skin_colour_asked_for_and_none_is_found_in_an_empty_roster()
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 5 });
        for (int i = 0; i < 20; i++) Assert.Equal(SkinColorEnum.Black, RosterRules.GetChild(Pool, SkinColorEnum.Black)!.Features.skinColor);
        Assert.Null(RosterRules.GetChild(new PersonPool(), SkinColorEnum.Empty));
        // GetPerson matches the gender as given, and the pool holds only Female and Male.
        // PartnerFor instead turns Gay into a search for men, 1 and 3.
        Assert.Null(RosterRules.GetPerson(Pool, GenderEnum.Gay));
    }

    [Fact]
    public void A_saved_index_finds_the_last_person_for_the_character_and_the_first_for_the_partner()
    {
        // Both people carry index 4, so only the search direction decides which is found.
        var twice = new PersonPool { People = [P(4, GenderEnum.Female, SkinColorEnum.White), P(4, GenderEnum.Male, SkinColorEnum.White)] };
        Assert.Equal(GenderEnum.Male, RosterRules.LastWithIndex(twice, 4)!.Features.gender);
        Assert.Equal(GenderEnum.Female, RosterRules.FirstWithIndex(twice, 4)!.Features.gender);
        Assert.Null(RosterRules.LastWithIndex(twice, 5));
    }
}
