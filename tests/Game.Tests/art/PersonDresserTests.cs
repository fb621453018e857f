/*
 * Boots the game as far as a level and checks that the runner's model follows changes to the
 * player's features. The test only sets the fields and lets a tenth of a second pass, so the model
 * must pick up the change by itself. Dye is checked on the model the level starts with, the job on
 * an adult put in its place.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.art;

public class PersonDresserTests
{
    [Theory]
    [InlineData(ProfessionEnum.Doctor, "CoatTails")]
    [InlineData(ProfessionEnum.Police, "Cap")]
    [InlineData(ProfessionEnum.Soldier, "Helmet")]
    public void The_runners_model_shows_a_new_job_and_a_hair_dye_at_once(ProfessionEnum job, string piece)
    {
        using BootHost boot = new TestScene { Seed = 3, Ads = "never", Stop = BootStop.Level }.Build();
        Player runner = Player.current;
        runner.playerFeatures.profession = job;
        runner.playerFeatures.hairColor = HairColorEnum.Pink;
        boot.Host.RunSeconds(0.1f);
        GameObject model = runner.currentCharacter!;
        // A baby wears no job; the dye shows at every age.
        Assert.Contains(ArtTestKit.Renderers(model), r => r.gameObject.activeInHierarchy && r.sharedMaterial.name == "Hair" && r.sharedMaterial.color == ArtPalette.HairPink);
        GameObject adult = EngineObject.Instantiate(PeopleModels.Template(runner.person!, AgeEnum.Adult), runner.transform);
        // The swap comes after the job was set, so a character that arrives later must be dressed
        // as well.
        runner.currentCharacter = adult;
        boot.Host.RunSeconds(0.1f);
        Assert.Contains(ArtTestKit.Renderers(runner.currentCharacter!), r => r.gameObject.activeInHierarchy && r.gameObject.name == piece);
    }
}
