/*
 * Gives the game bad input or an unusual course of play and checks that it falls back in a defined
 * way. Names are typed into the menu, and damaged saves are written to playerData.json before
 * LifeHost.Start, since the game reads the file as it boots. The last two tests change a running
 * level instead, one through a step hook and one through its question data. Results are read from
 * the save file, the log and the objects in the scene.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.core;

/// <summary>Faults met in the life cycle and how the game now takes them.</summary>
public class FaultMendTests
{
    /// <summary>
    /// Inner underscores become blanks, and what is left at either end is cut off: "  _Grace_ " is
    /// stored as "Grace".
    /// </summary>
    [Theory]
    [InlineData("Ada_Lovelace", "Ada Lovelace")]
    [InlineData("  _Grace_ ", "Grace")]
    public void A_typed_name_loses_its_underscores_and_blanks_so_the_save_string_keeps_its_fields(string typed, string stored)
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        life.StartLife(typed);

        Assert.Equal(stored, life.Runner.playerName);
        CharacterSave save = life.SavedCharacter();
        Assert.Equal(stored, save.name);
        Assert.Equal(AgeEnum.Baby, save.features.age);
        // Underscores separate the 14 fields of the save string. Had "Ada_Lovelace" kept its own,
        // the split would give 15 and shift each field after the name.
        Assert.Equal(14, life.SavedPlayer().Split('_').Length);
    }

    [Fact]
    public void A_name_of_underscores_only_falls_back_to_the_suggested_name()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        // Read before the life starts, while the menu still shows the suggestion this life should
        // get.
        string suggested = life.Menu.placeHolder.text;
        life.StartLife("___");
        Assert.Equal(suggested, life.SavedCharacter().name);
        Assert.Equal("", life.Menu.nameField.text);
    }

    /// <summary>
    /// Four kinds of damage: only 4 of the 14 fields, an unknown age, a word in place of a number,
    /// and a person outside the roster.
    /// </summary>
    [Theory]
    [InlineData("0_Ann_Baby_Female")]
    [InlineData("0_Ann_Toddler_Female_White_Brown_Empty_Single_NoChild_1_2_3_-1_0")]
    [InlineData("0_Ann_Baby_Female_White_Brown_Empty_Single_NoChild_lots_2_3_-1_0")]
    [InlineData("42_Ann_Baby_Female_White_Brown_Empty_Single_NoChild_1_2_3_-1_0")]
    public void A_saved_character_that_cannot_be_read_starts_a_new_life_from_the_menu_and_is_kept_in_the_log(string saved)
    {
        using var folder = new TempFolder();
        // The file names person 2 and level 3, while the damaged strings name person 0 or 42. The
        // checks can thus tell that the person comes from lastPlayerIndex and that the level went
        // back from 3 to 1.
        File.WriteAllText(folder.File("playerData.json"),
            "{\"firstOpen\":true,\"vibrateOn\":true,\"level\":3,\"currentPlayer\":\"" + saved + "\",\"lastPlayerIndex\":2,\"subgameLevelIndex\":3}");
        var life = new LifeHost(folder).Start();

        Assert.True(life.Menu.IsOpen);
        // The warning has to contain the whole unreadable string, as the save itself is
        // overwritten with a new character.
        Assert.Contains(life.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(saved, StringComparison.Ordinal));
        CharacterSave fresh = life.SavedCharacter();
        Assert.Equal((2, "Tessaly", AgeEnum.Baby), (fresh.personIndex, fresh.name, fresh.features.age));
        Assert.Equal(1, life.SaveFile().GetProperty("subgameLevelIndex").GetInt32());
        // Level 1 is entry 0 of the list. This checks the level really loaded, not just the number
        // saved.
        Assert.Same(life.Game.levels.all[0].prefab, life.Game.runtimeLevel.data.prefab);
        Assert.Equal(0, life.World.ErrorCount);
    }

    /// <summary>
    /// The roster runs from 0 to 7, so these are the nearest values outside it on either side.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(-1)]
    public void A_last_player_index_outside_the_roster_starts_again_from_the_first_person(int index)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("playerData.json"),
            "{\"firstOpen\":true,\"vibrateOn\":true,\"level\":1,\"currentPlayer\":\"\",\"lastPlayerIndex\":" + index + ",\"subgameLevelIndex\":1}");
        var life = new LifeHost(folder).Start();

        // The index is corrected in the file as well, not only in the running game.
        Assert.Equal(0, life.SaveFile().GetProperty("lastPlayerIndex").GetInt32());
        Assert.Equal(0, life.SavedCharacter().personIndex);
        Assert.True(life.Menu.indicateBackgrounds[0].gameObject.activeSelf);
        Assert.False(life.Menu.indicateBackgrounds[1].gameObject.activeSelf);
    }

    [Fact]
    public void A_death_before_the_runner_reaches_the_end_platform_still_shows_the_grave_where_the_runner_fell()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        var auto = new AutoPlayer(life.World, AutoPlayPolicy.Reckless, seed: 9);
        life.Host.BeforeStep += (_, frame) => auto.Fill(frame);
        // Runs after every step, so the runner is stopped again should the game switch its
        // movement back on.
        life.Host.AfterStep += _ =>
        {
            // Held back at the deadly gate, the runner never gets to the platform.
            if (SubGame.current is VeltoGame { playerDeath: true } && Player.current.splineFollower.follow) Player.current.splineFollower.follow = false;
        };

        life.Host.RunUntil(() => life.End.IsOpen && life.End.retryButton.gameObject.activeSelf, 400, "a death");
        life.Host.RunSeconds(0.3);

        Player runner = life.Runner;
        // Shows that the platform was never reached, so the grave cannot have got its place from
        // there.
        Assert.Null(runner.finalObject);
        GameObject grave = life.Game.finalObj!.GetComponent<WinFX>()!.graveStone!;
        Assert.True(grave.activeInHierarchy);
        Vector3 fell = runner.transform.position;
        // Only x and z are compared; the grave may stand at another height than the runner.
        Assert.True(Mathf.Abs(grave.transform.position.x - fell.x) < 0.01f && Mathf.Abs(grave.transform.position.z - fell.z) < 0.01f);
        Assert.False(runner.currentCharacter!.activeSelf);
    }

    [Fact]
    public void With_no_question_left_the_level_ends_at_the_gate_just_passed_and_its_answer_counts_once()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        life.StartLife(null);
        life.RunToFirstChoice();
        VeltoGame game = life.Game;
        // The question on show pays a sum no pick-up or payout comes near; nothing else can be asked after it.
        foreach (Answers answer in game.currentQuestion!.Answers)
        {
            answer.Precondition.Clear();
            answer.Effect.Clear();
            answer.Effect.Add(new PlayerFeatures { featureType = FeatureEnum.Coin, coin = 1000 });
        }
        // A condition on the other gender can never hold for this runner: a male one gets
        // "Gender:Female" on every row of all six sheets.
        string other = life.Runner.playerFeatures.gender == GenderEnum.Male ? "Female" : "Male";
        foreach (QuestionSheet? sheet in new QuestionSheet?[] { game.babyPool, game.kidPool, game.teenPool, game.adultPool, game.oldPool, game.randomPool })
        {
            foreach (QuestionData row in sheet!.questions) row.precondition01 = "Gender:" + other;
            // Hands the rows back so that the sheet takes up the changed conditions. ToList passes
            // a copy, not the list the sheet itself holds.
            sheet.SetQuestions(sheet.questions.ToList());
        }
        // Keeps the highest index seen in any step, so a later drop would not hide a second gate.
        int coin = life.Runner.playerFeatures.coin, passed = 0;
        life.Host.AfterStep += _ => passed = Math.Max(passed, game.currentLevel.questionIndex);

        life.Host.RunUntil(() => life.End.IsOpen, 60, "the end of the level");

        Assert.Equal(1, passed);
        Assert.Equal(EndGamePanel.WinTitle(1), life.End.displayUI.text.text);
        // Leaves room for pick-ups and payouts, but an answer counted twice would add at least
        // 2000.
        Assert.InRange(life.Runner.playerFeatures.coin - coin, 1000, 1999);
    }
}
