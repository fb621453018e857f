/*
 * Lets AutoPlayer play through the real input and checks the menu, the level starts, the end panel
 * and the save file along the way. AutoPlayer fills the input frame in BeforeStep, and observers
 * in AfterStep record short-lived state such as gates passed or the moment of death. The test body
 * moves on with RunUntil, which waits for a condition within a time limit. A new level or a retry
 * replaces the game object, so tests read life.Game afresh or compare references to notice the
 * change. The helpers at the end state what a correct menu, level start and grave look like.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.core;

/// <summary>Whole lives through the real first scene, played by the automatic player through the real input.</summary>
public class WholeLifeTests
{
    /// <summary>
    /// Indexed by level - 1, so level 1 is the baby and level 5 the old age. The whole-life test
    /// first checks that the scene has as many levels as this list, since a longer one would run
    /// past its end.
    /// </summary>
    private static readonly AgeEnum[] StageOfLevel = [AgeEnum.Baby, AgeEnum.Kid, AgeEnum.Teen, AgeEnum.Adult, AgeEnum.Old];

    [Fact]
    public void A_whole_life_from_the_menu_to_the_grave_and_on_to_the_next_person()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        // The cautious policy with a fixed seed has to survive all the levels; a death would leave
        // the retry button showing and fail the check at the end of a level.
        var auto = new AutoPlayer(life.World, AutoPlayPolicy.Cautious, seed: 5) { nameToType = "Ada Lovelace" };
        life.Host.BeforeStep += (_, frame) => auto.Fill(frame);
        var gates = new List<(VeltoGame game, int passed)>();
        life.Host.AfterStep += _ => CountGates(gates);

        // Checked before any time is run, because the automatic player will leave the menu once
        // the host steps.
        MenuShows(life, slot: 0, completedNames: []);
        int levels = life.Game.levels.all.Count;
        Assert.Equal(StageOfLevel.Length, levels);

        for (int level = 1; level <= levels; level++)
        {
            life.Host.RunUntil(() => Running(life), 60, $"level {level} to run");
            // Has to come right after the level starts to run, before gates and pick-ups change
            // the resources that are compared with the save.
            LevelStartMatchesTheSave(life, level, StageOfLevel[level - 1]);
            life.Host.RunUntil(() => life.End.IsOpen, 120, $"the end of level {level}");
            Assert.Equal(EndGamePanel.WinTitle(level), life.End.displayUI.text.text);
            Assert.True(life.End.nextButton.gameObject.activeSelf);
            Assert.False(life.End.retryButton.gameObject.activeSelf);
            // The last entry belongs to the level just ended. Its highest index must equal the
            // number of questions, which shows that no gate was skipped.
            Assert.Equal(life.Game.currentLevel.questions.Length, gates[^1].passed);
            if (level == levels) GraveShows(life);
        }

        life.Host.RunUntil(() => life.Menu.IsOpen, 20, "the next person's menu");
        MenuShows(life, slot: 1, completedNames: ["Ada Lovelace"]);
        Assert.Equal(1, life.SaveFile().GetProperty("lifeCount").GetInt32());
        // The game behind the next person's menu is in the list too, but no gate was passed in it,
        // so counting entries above zero leaves the played levels.
        Assert.Equal(levels, gates.Count(g => g.passed > 0));
        Assert.DoesNotContain("HomeButton", auto.pressed);
        Assert.Equal(0, life.World.ErrorCount);
    }

    [Fact]
    public void A_deadly_answer_shows_the_loss_face_and_retry_starts_the_same_person_again_from_the_menu()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        var auto = new AutoPlayer(life.World, AutoPlayPolicy.Reckless, seed: 9) { nameToType = "Bea" };
        life.Host.BeforeStep += (_, frame) => auto.Fill(frame);
        string? sentence = null;
        int lane = -1;
        // Latches the first frame in which playerDeath is seen. Lane and sentence are read there
        // because the runner and the question may have changed by the time the end panel opens.
        life.Host.AfterStep += _ =>
        {
            if (sentence is not null || SubGame.current is not VeltoGame { playerDeath: true } game) return;
            lane = Player.current.lineNumber;
            sentence = game.currentQuestion!.Answers[lane].DeathSentence;
        };

        // Waiting for the retry button as well as the panel matters: the reckless player may win
        // levels first, and a win opens the same panel.
        life.Host.RunUntil(() => life.End.IsOpen && life.End.retryButton.gameObject.activeSelf, 400, "a death");

        Assert.NotNull(sentence);
        Assert.Contains("{0}", sentence, StringComparison.Ordinal);
        Assert.Equal(EndGamePanel.LossTitle, life.End.displayUI.text.text);
        // The stored sentence holds {0} where the name goes, so the panel must show it with "Bea"
        // put in.
        Assert.Equal(sentence!.Replace("{0}", "Bea", StringComparison.Ordinal), life.End.endpanel_text.text);
        Assert.True(life.End.endpanel_text.gameObject.activeInHierarchy);
        Assert.True(life.End.retryButton.gameObject.activeSelf);
        Assert.False(life.End.nextButton.gameObject.activeSelf);
        Assert.True(life.Hud.skulls[lane].activeSelf);
        Assert.True(HomeButton(life).gameObject.activeInHierarchy);

        life.Host.RunUntil(() => life.Menu.IsOpen, 20, "the menu after retry");
        Assert.Contains("RetryButton", auto.pressed);
        Assert.DoesNotContain("HomeButton", auto.pressed);
        // Retry keeps slot 0 and adds no completed name, unlike a life lived to its end, which
        // moves on to slot 1.
        MenuShows(life, slot: 0, completedNames: []);
        Assert.Equal(1, life.SaveFile().GetProperty("subgameLevelIndex").GetInt32());

        life.Host.RunUntil(() => Running(life), 60, "the new life to run");
        // The skull from the death must be gone and the three answer texts back, or the old loss
        // would show in the new life.
        Assert.All(life.Hud.skulls, s => Assert.False(s.activeSelf));
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(life.Hud.Answer(i).answerText.gameObject.activeSelf));
        Assert.Equal(0, life.World.ErrorCount);
    }

    [Fact]
    public void A_second_chance_bought_with_a_rewarded_ad_resumes_at_the_question_of_death_with_that_lane_closed_by_a_skull()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder, ads: "always").Start();
        var auto = new AutoPlayer(life.World, AutoPlayPolicy.Reckless, seed: 9) { acceptOffers = true };
        life.Host.BeforeStep += (_, frame) => auto.Fill(frame);
        (string id, int slot, int lane)? death = null;
        VeltoGame? died = null;
        life.Host.AfterStep += _ =>
        {
            if (death is not null || SubGame.current is not VeltoGame { playerDeath: true } game) return;
            died = game;
            // The question index has already moved past the deadly gate when the death is seen, so
            // one is taken off. A death at the third question reads 3 and is stored as slot 2, the
            // index at which the new game must resume.
            death = (game.currentQuestion!.QuestionID, game.currentLevel.questionIndex - 1, Player.current.lineNumber);
        };

        // A second chance creates a new game object, so the wait ends when the current one is no
        // longer the one that died and it is in play.
        life.Host.RunUntil(() => died is not null && SubGame.current != died && life.Game.state == SubGame.State.play, 400, "a second chance");

        (string id, int slot, int lane) = death!.Value;
        Assert.Equal(id, life.Game.currentQuestion!.QuestionID);
        Assert.Equal(slot, life.Game.currentLevel.questionIndex);
        // The closed lane must show in three places: the track piece refuses it, its skull icon is
        // lit and the answer box carries the skull sprite.
        Part first = life.Game.RunnerPiece()!;
        Assert.True(first.IsClosed(lane));
        Assert.True(first.skullIcons[lane].activeSelf);
        Assert.Equal(VeltoPanel.SkullSprite, life.Hud.Answer(lane).signIcon!.sprite!.name);
        Assert.True(GameManager.Instance.isContinue);

        // isContinue lasts until the first gate after the resume. At that point the runner must be
        // on another lane, as the deadly one was closed.
        life.Host.RunUntil(() => !GameManager.Instance.isContinue, 20, "the first gate after the second chance");
        Assert.NotEqual(lane, life.Runner.lineNumber);
        Assert.False(life.Game.playerDeath);
        Assert.Equal(0, life.World.ErrorCount);
    }

    [Fact]
    public void The_home_button_sits_on_the_card_beside_next_and_reloads_the_level_now_stored()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        var auto = new AutoPlayer(life.World, AutoPlayPolicy.Cautious, seed: 5);
        // Kept in a variable because unsubscribing needs the same delegate; a second lambda with
        // the same body would not remove it.
        Action<HeadlessHost, InputFrame> play = (_, frame) => auto.Fill(frame);
        life.Host.BeforeStep += play;
        life.Host.RunUntil(() => life.End.IsOpen, 180, "the end of the first level");
        // The automatic player must let go here, or it could press a button on the end panel
        // before the layout is measured.
        life.Host.BeforeStep -= play;
        life.Host.RunSeconds(0.5);

        RectTransform home = HomeButton(life);
        Rect card = ((RectTransform)home.parent!).screenRect, next = ((RectTransform)life.End.nextButton.transform).screenRect;
        Assert.True(home.gameObject.activeInHierarchy);
        // Testing two opposite corners is enough to show that the whole button lies within the
        // card, as both are upright rectangles.
        Assert.True(card.Contains(home.screenRect.position) && card.Contains(home.screenRect.position + home.screenRect.size));
        Assert.True(home.screenRect.xMax < next.xMin);
        Assert.Equal(next.center.y, home.screenRect.center.y, 1);
        VeltoGame before = life.Game;

        life.Tap(home);
        life.Host.RunUntil(() => !ReferenceEquals(SubGame.current, before) && !life.End.IsOpen, 5, "the home button to reload the level");
        // The win has already stored level 2, so going home loads that level, not the one just
        // played.
        Assert.Equal(2, life.SaveFile().GetProperty("subgameLevelIndex").GetInt32());
        Assert.True(MenuManager.Instance.GetPanel<InGamePanel>()!.IsOpen);
        Assert.Equal(0, life.World.ErrorCount);
    }

    private static RectTransform HomeButton(LifeHost life) => (RectTransform)life.End.transform.Find("Card/HomeButton")!;

    // Every level is a new life game; its slot index climbs by one a gate and is reset at the platform.
    private static void CountGates(List<(VeltoGame game, int passed)> seen)
    {
        // The plain truth tests use the engine's own check for destroyed objects, which a null
        // pattern would miss. This runs after each step, so it can meet a game that is being torn
        // down or has no level yet.
        if (SubGame.current is not VeltoGame game || !game || !game.currentLevel) return;
        if (seen.Count == 0 || !ReferenceEquals(seen[^1].game, game)) seen.Add((game, 0));
        // Taking the maximum keeps the peak when the index is reset at the platform: readings of
        // 0, 1, 2, 3, 0 leave 3.
        seen[^1] = (game, Math.Max(seen[^1].passed, game.currentLevel.questionIndex));
    }

    /// <summary>
    /// True just when the game is in play, its display is visible, and neither the menu nor the end
    /// panel covers it. The play state alone would not rule out an open panel.
    /// </summary>
    private static bool Running(LifeHost life) =>
        SubGame.current is VeltoGame game && game.state == SubGame.State.play && life.Hud.gameObject.activeInHierarchy && !life.Menu.IsOpen && !life.End.IsOpen;

    /// <summary>
    /// Takes the slot of the person about to live and the names of those before. For slot 1 with
    /// one name, the marker is on slot 1, portraits show for 0 and 1, the closed text shows from 2
    /// on, and two people stand in the scene. The new save must hold a baby with the default name,
    /// not the name typed for the last life.
    /// </summary>
    private static void MenuShows(LifeHost life, int slot, string[] completedNames)
    {
        MainMenuPanel menu = life.Menu;
        Assert.True(menu.IsOpen);
        for (int i = 0; i < menu.indicateBackgrounds.Length; i++)
        {
            Assert.Equal(i == slot, menu.indicateBackgrounds[i].gameObject.activeSelf);
            Assert.Equal(i <= slot, menu.personRawImage[i].activeSelf);
            Assert.Equal(i > slot, menu.closedText[i].gameObject.activeSelf);
            Assert.Equal(i < completedNames.Length ? completedNames[i] : "", menu.peopleNames[i].text);
        }
        Assert.Equal(slot + 1, life.Game.allPersonObjs.Count);
        Assert.Same(life.Game.personCameras[slot].targetTexture, menu.personRawImage[slot].GetComponent<RawImage>()!.texture);

        CharacterSave save = life.SavedCharacter();
        Assert.Equal((slot, "Tessaly", AgeEnum.Baby), (save.personIndex, save.name, save.features.age));
        Assert.Equal(slot, life.SaveFile().GetProperty("lastPlayerIndex").GetInt32());
        Assert.Equal(save.features.coin.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.coinText.text);
        Assert.Equal(save.features.heart.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.heartText.text);
        Assert.Equal(save.features.education.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.eduText.text);
        // A separator follows each name, the last one included, so one finished life is stored as
        // "Ada Lovelace_".
        Assert.Equal(string.Concat(completedNames.Select(n => n + "_")), life.SaveFile().GetProperty("menuPeopleNames").GetString());
    }

    /// <summary>
    /// Compares three copies of the same state: the save, the runner's features and the texts on
    /// screen. They agree just at the start of a level, so callers must not let the run go on
    /// first.
    /// </summary>
    private static void LevelStartMatchesTheSave(LifeHost life, int level, AgeEnum stage)
    {
        CharacterSave save = life.SavedCharacter();
        Assert.Equal("Ada Lovelace", save.name);
        Assert.Equal(stage, save.features.age);
        Assert.Equal(stage, life.Runner.playerFeatures.age);
        Assert.Equal(level, life.SaveFile().GetProperty("subgameLevelIndex").GetInt32());
        Assert.Equal(save.features.coin.ToString(System.Globalization.CultureInfo.InvariantCulture), life.Hud.coinAmountText.text);
        Assert.Equal(save.features.heart.ToString(System.Globalization.CultureInfo.InvariantCulture), life.Hud.heartAmountText.text);
        Assert.Equal(save.features.education.ToString(System.Globalization.CultureInfo.InvariantCulture), life.Hud.educationAmountText.text);
        Assert.Equal($"Level {level}", MenuManager.Instance.GetPanel<SubGamePanel>()!.levelDisplay.text.text);
    }

    private static void GraveShows(LifeHost life)
    {
        // The grave is not expected at the instant the panel opens; a short run lets the platform
        // finish its change.
        life.Host.RunSeconds(0.3);
        Player runner = life.Runner;
        // Both flags are needed: isDead says that the character has died, and naturalDeath marks
        // it as the end of a full life, reached here through a won level.
        Assert.True(runner.naturalDeath);
        Assert.True(runner.isDead);
        WinFX platform = runner.finalObject!.GetComponent<WinFX>()!;
        Assert.True(platform.graveStone!.activeInHierarchy);
        Assert.False(runner.currentCharacter!.activeSelf);
        Assert.True(runner.children.All(c => !c.activeSelf));
        Assert.Equal("", life.SavedPlayer());
    }
}
