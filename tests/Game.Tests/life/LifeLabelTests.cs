/*
 * Tests the short line that sums up a life, first as LifeLabel builds it from job, partner,
 * children and age, then as RecapText words a stored LifeRecord for the album. A last test makes
 * sure the English and Chinese tables hold a text for every job and partner state the label can
 * name.
 */
namespace Velto.Game.Tests.life;

public class LifeLabelTests
{
    /// <summary>
    /// Empty parts and zero children are left out along with their separator, and one child is
    /// singular. Single is worth saying from Teen on: a Baby with no job gets an empty label, and a
    /// Kid who studies gets just Student.
    /// </summary>
    [Theory]
    [InlineData(ProfessionEnum.Doctor, RelationEnum.Couple, 2, AgeEnum.Adult, "Doctor · Couple · 2 children")]
    [InlineData(ProfessionEnum.TechEntrepreneur, RelationEnum.Divorced, 1, AgeEnum.Old, "Tech founder · Divorced · 1 child")]
    [InlineData(ProfessionEnum.Empty, RelationEnum.Single, 0, AgeEnum.Teen, "Single")]
    [InlineData(ProfessionEnum.Empty, RelationEnum.Single, 0, AgeEnum.Baby, "")]
    [InlineData(ProfessionEnum.Student, RelationEnum.Single, 0, AgeEnum.Kid, "Student")]
    [InlineData(ProfessionEnum.Retired, RelationEnum.Empty, 3, AgeEnum.Old, "Retired · 3 children")]
    public void The_label_names_job_partner_and_children(ProfessionEnum job, RelationEnum partner, int children, AgeEnum age, string expected) =>
        Assert.Equal(expected, LifeLabel.Of(job, partner, children, age, Languages.English));

    /// <summary>
    /// The last stage in the list decides. "Baby Kid" stops before Teen, so Single is dropped and
    /// the child remains; a lone "Baby" leaves nothing and gets the fallback words. With no stages
    /// recorded, Single is shown.
    /// </summary>
    [Theory]
    [InlineData("Baby", "Single", 0, "A quiet life")]
    [InlineData("Baby Kid", "Single", 1, "1 child")]
    [InlineData("Baby Kid Teen", "Single", 0, "Single")]
    [InlineData("", "Single", 0, "Single")]
    public void The_album_words_a_life_by_the_stage_it_reached_as_the_hud_does(string ages, string relation, int children, string expected)
    {
        using var host = new HeadlessHost(new WorldOptions());
        // Dropping empty entries turns "" into a list with no stages, not a list holding one empty
        // name.
        var life = new LifeRecord { relation = relation, children = children, ages = [.. ages.Split(' ', StringSplitOptions.RemoveEmptyEntries)] };
        Assert.Equal(expected, RecapText.Life(life));
    }

    [Fact]
    public void Every_job_and_partner_state_has_words_in_both_languages()
    {
        // Empty is left out because the label has no words for it.
        var keys = Enum.GetValues<ProfessionEnum>().Where(j => j != ProfessionEnum.Empty).Select(j => "life.job." + j)
            .Concat(Enum.GetValues<RelationEnum>().Where(r => r != RelationEnum.Empty).Select(r => "life.partner." + r));
        foreach (string key in keys)
        {
            Assert.True(EnglishTexts.Table.ContainsKey(key), key);
            Assert.True(ChineseTexts.Table.ContainsKey(key), key);
        }
    }
}
