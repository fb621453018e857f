/*
 * Checks how the runner's family is restored from a save string, grows up, gains and loses a
 * partner, and is written back. Most tests call Resumed, which starts a life, swaps in a save
 * string and rebuilds the run from it, then act on life.Runner and compare positions, ages and
 * person indices. The first-save test starts a life without swapping in a save. Positions are
 * compared with a small tolerance because they are floats.
 */
using Velto.Game.Tests.core;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.runner;

public class CharacterTests
{
    // Person 3, an adult doctor in a couple with person 1, and two children: person 5 a kid, person 6 a baby.
    private const string Family = "3_Ada Lovelace_Adult_Female_Black_Pink_Doctor_Couple_WithChild_7_-2_4_1_2_5_Kid_6_Baby";

    /// <summary>
    /// The save string must be set before SetSubGame, since the runner the tests read is built from
    /// it. The step then lets the new level's objects run their first frame.
    /// </summary>
    private static LifeHost Resumed(TempFolder folder, string saved)
    {
        var life = new LifeHost(folder).Start();
        DataManager.Instance.SetCurrentPlayer(saved);
        GameManager.Instance.SetSubGame(1);
        life.Host.Step();
        return life;
    }

    [Fact]
    public void A_saved_family_comes_back_whole_and_is_written_back_field_for_field()
    {
        using var folder = new TempFolder();
        LifeHost life = Resumed(folder, Family);
        Player runner = life.Runner;

        Assert.Equal(3, runner.person!.personIndex);
        Assert.Equal("Ada Lovelace", runner.playerName);
        // The numbers in the save run coin, heart, education, so "7_-2_4" gives 7 coins, a heart
        // of -2 and an education of 4. Negative amounts are kept.
        Assert.Equal((AgeEnum.Adult, ProfessionEnum.Doctor, RelationEnum.Couple, 7, -2, 4),
            (runner.playerFeatures.age, runner.playerFeatures.profession, runner.playerFeatures.relation, runner.playerFeatures.coin, runner.playerFeatures.heart, runner.playerFeatures.education));
        Assert.Equal(1, runner.companionPerson!.personIndex);
        Assert.Equal([5, 6], runner.childrenPerson.Select(p => p.personIndex));
        Assert.Equal([AgeEnum.Kid, AgeEnum.Baby], runner.childrenAges);
        Assert.Equal(2, runner.children.Count);
        // Children stand at the child positions in list order, so child k belongs at
        // childPositions[k].
        for (int k = 0; k < 2; k++) Assert.True((runner.children[k].transform.position - runner.childPositions[k].position).magnitude < 1e-3f);
        Assert.Equal(Family, life.SavedPlayer());
        // Fourteen fields come first, up to and including the child count, and each child adds an
        // index and an age: 14 + 2 * 2 = 18.
        Assert.Equal(18, life.SavedPlayer().Split('_').Length);
        Assert.Equal("7", life.Hud.coinAmountText.text);
    }

    [Fact]
    public void Growing_keeps_the_couple_side_by_side_and_ages_the_children_with_the_character()
    {
        using var folder = new TempFolder();
        LifeHost life = Resumed(folder, Family);
        Player runner = life.Runner;
        // The x values are copied out before growing, because growing replaces the models. Later
        // checks read currentCharacter and companion again for the same reason.
        float characterX = runner.currentCharacter!.transform.position.x;
        float partnerX = runner.companion!.transform.position.x;
        // Each of the pair stands one PartnerStep from the middle, the character on the lower x
        // side, which puts them two steps apart.
        Assert.True(Mathf.Abs(partnerX - characterX - 2f * RunnerFamily.PartnerStep) < 1e-4f);

        runner.GrowCharater(true);

        Assert.Equal(AgeEnum.Old, runner.playerFeatures.age);
        Assert.True(Mathf.Abs(runner.currentCharacter!.transform.position.x - characterX) < 1e-4f);
        Assert.True(Mathf.Abs(runner.companion!.transform.position.x - partnerX) < 1e-4f);
        // Both references must move to the partner's new model; one left behind would point at the
        // old one.
        Assert.Same(runner.companion, runner.currentSpouse);
        Assert.Equal(1, runner.companionPerson!.personIndex);
        // Children move up one stage along with the adult: Kid becomes Teen and Baby becomes Kid.
        Assert.Equal([AgeEnum.Teen, AgeEnum.Kid], runner.childrenAges);
        Assert.Equal(2, runner.children.Count);
        Assert.EndsWith("_Old", runner.companion.name.Replace("(Clone)", ""), StringComparison.Ordinal);
    }

    [Fact]
    public void Growing_a_couple_whose_partner_has_no_model_yet_keeps_the_character_in_the_middle()
    {
        using var folder = new TempFolder();
        // The save says Couple but its companion index is -1, so there is a relation without a
        // partner model. Shifting the character because of the relation alone would move it off
        // the middle and fail the last check.
        LifeHost life = Resumed(folder, "0_Kim_Baby_Female_White_Brown_Empty_Couple_NoChild_1_1_1_-1_0");
        Player runner = life.Runner;
        Assert.False(runner.companion);
        float alone = runner.currentCharacter!.transform.position.x;

        runner.GrowCharater(true);

        Assert.Equal(AgeEnum.Kid, runner.playerFeatures.age);
        Assert.False(runner.companion);
        Assert.True(Mathf.Abs(runner.currentCharacter!.transform.position.x - alone) < 1e-4f, $"moved to {runner.currentCharacter.transform.position.x} from {alone}");
    }

    [Theory]
    [InlineData(GenderEnum.Female, GenderEnum.Male)]
    [InlineData(GenderEnum.Male, GenderEnum.Female)]
    [InlineData(GenderEnum.Gay, GenderEnum.Male)]
    [InlineData(GenderEnum.Lesbian, GenderEnum.Female)]
    public void A_partner_is_chosen_by_the_characters_gender_and_leaving_returns_the_character_to_the_middle(GenderEnum gender, GenderEnum partner)
    {
        using var folder = new TempFolder();
        // The gender is written by its enum name, so the save string depends on those names.
        LifeHost life = Resumed(folder, $"0_Kim_Teen_{gender}_White_Brown_Empty_Single_NoChild_1_1_1_-1_0");
        Player runner = life.Runner;
        float alone = runner.currentCharacter!.transform.position.x;

        runner.CreateCompanion();
        Assert.Equal(partner, runner.companionPerson!.Features.gender);
        // Gaining a partner shifts the character one step to lower x to make room; DeleteCompanion
        // below must undo exactly that shift.
        Assert.True(Mathf.Abs(runner.currentCharacter.transform.position.x - (alone - RunnerFamily.PartnerStep)) < 1e-4f);

        runner.DeleteCompanion();
        Assert.True(Mathf.Abs(runner.currentCharacter.transform.position.x - alone) < 1e-4f);
        Assert.Null(runner.companionPerson);
    }

    [Fact]
    public void The_first_save_string_of_a_life_is_a_baby_named_Tessaly_alone_until_start_names_it()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        CharacterSave first = life.SavedCharacter();
        // A companion index of -1 means no partner, and the child list is empty.
        Assert.Equal((0, "Tessaly", AgeEnum.Baby, -1, 0), (first.personIndex, first.name, first.features.age, first.companionIndex, first.childIndices.Count));
        // Starting amounts are read from the game's own settings, so changing those settings does
        // not break this test.
        Assert.Equal((life.Game.startCoin, life.Game.startHeart, life.Game.startEducation), (first.features.coin, first.features.heart, first.features.education));

        life.StartLife("Bo");

        Assert.Equal("Bo", life.SavedCharacter().name);
    }

    [Fact]
    public void After_the_partner_left_the_clap_and_the_death_sequence_skip_it_and_the_family_vanishes_a_moment_after_the_sad_face()
    {
        using var folder = new TempFolder();
        LifeHost life = Resumed(folder, Family);
        Player runner = life.Runner;
        runner.DeleteCompanion();
        life.Host.Step();
        var level = (VeltoLevel)Zolvi.Runtime.Level.current!;
        // The end platform is placed by hand under the level, so the death sequence can be run
        // without playing through to the finish.
        GameObject platform = EngineObject.Instantiate(level.FinalObj!, new Vector3(0f, 0f, 80f), Quaternion.identity, level.transform);
        life.Host.Step();
        GameObject grave = platform.transform.Find("GraveStone")!.gameObject;

        runner.Clap();
        runner.StartCoroutine(runner.PlayerDeath(platform.GetComponent<WinFX>(), false));
        // Together the two waits bracket the change: at 0.05 seconds the character is still shown
        // and the grave hidden, and by 0.15 seconds they have swapped and the children are hidden
        // too.
        life.Host.RunSeconds(0.05);
        Assert.True(runner.currentCharacter!.activeSelf);
        Assert.False(grave.activeSelf);

        life.Host.RunSeconds(0.1);
        Assert.True(grave.activeSelf);
        Assert.False(runner.currentCharacter.activeSelf);
        Assert.All(runner.children, c => Assert.False(c.activeSelf));
        Assert.Equal(0f, runner.splineFollower.followSpeed);
    }

    [Fact]
    public void Setting_the_resources_shows_each_on_its_counter_and_logs_them()
    {
        using var folder = new TempFolder();
        LifeHost life = Resumed(folder, Family);

        // The arguments run coin, education, heart, which differs from the coin, heart, education
        // order of the save string.
        life.Runner.SetPlayerResources(5, 3, 7);

        Assert.Equal((5, 3, 7), (life.Runner.playerFeatures.coin, life.Runner.playerFeatures.education, life.Runner.playerFeatures.heart));
        Assert.Equal(("5", "3", "7"), (life.Hud.coinAmountText.text, life.Hud.educationAmountText.text, life.Hud.heartAmountText.text));
        foreach (string line in new[] { "_______SetPlayerResources_______", "_______coin____________>5", "_______education_______>3", "_______heart___________>7" })
            Assert.Contains(line, life.World.Log.Lines);
    }
}
