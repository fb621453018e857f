/*
 * Plays lives in a LifeHost and checks what the recap panel, the album panel and the album file
 * say about them. An AutoPlayer fills the input before each step until the end panel opens; the
 * tests then tap buttons and step the host so that the panels can react. A restart is a second
 * LifeHost on the same TempFolder, so only what was saved there carries over. The file tests
 * damage album.json before the start or give AlbumManager another file system, and then look at
 * the disk.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.core;

/// <summary>The family album through the real first scene: a life's recap, the album after a restart, and a damaged album file.</summary>
public class AlbumTests
{
    [Fact]
    public void A_whole_life_is_told_back_on_the_end_panel_and_listed_in_the_album_after_a_restart()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        var auto = new AutoPlayer(life.World, AutoPlayPolicy.Cautious, seed: 5) { nameToType = "Ada Lovelace" };
        // Kept in a variable so that the same delegate can be removed later; once the end panel is
        // open, the taps of the test have to be the only input.
        Action<HeadlessHost, InputFrame> play = (_, frame) => auto.Fill(frame);
        life.Host.BeforeStep += play;
        var taken = new List<(VeltoGame game, HashSet<(string, string)> answers)>();
        life.Host.AfterStep += _ => WatchAnswers(taken);
        int levels = life.Game.levels.all.Count;

        // The end panel also opens after a won level, so the wait goes on until the runner has
        // died of old age too.
        life.Host.RunUntil(() => life.End.IsOpen && life.Runner.naturalDeath, 400, "the death of old age");
        life.Host.BeforeStep -= play;
        // The rating request of a long play comes first.
        if (MenuManager.Instance.GetPanel<RateUsPanel>() is { IsOpen: true } rate) rate.OnLaterButtonPressed();
        Assert.True(life.End.recapButton!.activeSelf);
        life.Tap(life.End.recapButton.transform);
        life.Host.Step();

        RecapPanel recap = MenuManager.Instance.GetPanel<RecapPanel>()!;
        Assert.True(recap.IsOpen);
        Assert.Equal("Ada Lovelace", recap.nameText.text);
        Assert.Equal("Ages: Baby → Child → Teen → Adult → Old", recap.agesText.text);
        Assert.Equal(LifeLabel.OfRunner(life.Runner), recap.lifeText.text);
        Assert.Equal("Died of old age.", recap.endingText.text);
        LifeRecord record = recap.life!;
        // One moment is recorded for each level, in playing order, which lets the loop use one
        // index for moments, watched answers and text rows.
        Assert.Equal(levels, record.moments.Count);
        for (int level = 0; level < levels; level++)
        {
            LifeMoment m = record.moments[level];
            // The runner may change lanes while a question is asked, so the watcher collects each
            // answer he ran on, and the recorded one has to be among them.
            Assert.Contains((m.question, m.answer), taken[level].answers);
            Assert.Equal(RecapText.Moment(m), recap.momentTexts[level].text);
        }
        Assert.Equal(0, life.World.ErrorCount);

        // The second host reads the album from the shared folder. recap and record still come from
        // the first host and serve as the expected values.
        var again = new LifeHost(folder).Start();
        again.Tap(MenuButton(again, "AlbumButton"));
        again.Host.Step();
        AlbumPanel album = MenuManager.Instance.GetPanel<AlbumPanel>()!;
        Assert.True(album.IsOpen);
        Assert.Equal("Ada Lovelace", album.rowNames[0].text);
        Assert.Equal("Old age · " + recap.lifeText.text, album.rowSummaries[0].text);
        // Only one life has ended, so the second row has to stay hidden.
        Assert.False(album.rows[1].activeSelf);
        again.Tap(album.rows[0].transform);
        again.Host.Step();
        RecapPanel shown = MenuManager.Instance.GetPanel<RecapPanel>()!;
        Assert.True(shown.IsOpen);
        Assert.Equal(RecapText.Moment(record.moments[^1]), shown.momentTexts[levels - 1].text);
        Assert.Equal(0, again.World.ErrorCount);
    }

    [Fact]
    public void A_deadly_answer_ends_the_recap_with_its_sentence_and_the_answer_that_killed()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        var auto = new AutoPlayer(life.World, AutoPlayPolicy.Reckless, seed: 9) { nameToType = "Bea" };
        Action<HeadlessHost, InputFrame> play = (_, frame) => auto.Fill(frame);
        life.Host.BeforeStep += play;
        (string question, string answer)? death = null;
        life.Host.AfterStep += _ =>
        {
            // Takes the first step on which playerDeath is true and ignores later ones, so a lane
            // change afterwards cannot alter the answer being compared.
            if (death is not null || SubGame.current is not VeltoGame { playerDeath: true } game) return;
            death = (game.currentQuestion!.QuestionText, game.currentQuestion.Answers[Player.current.lineNumber].AnswerText);
        };

        // The active retry button tells a loss from the end of a won level, which opens the same
        // panel.
        life.Host.RunUntil(() => life.End.IsOpen && life.End.retryButton.gameObject.activeSelf, 400, "a death");
        life.Host.BeforeStep -= play;
        Assert.True(life.End.recapButton!.activeSelf);
        life.Tap(life.End.recapButton.transform);
        life.Host.Step();

        RecapPanel recap = MenuManager.Instance.GetPanel<RecapPanel>()!;
        Assert.True(recap.IsOpen);
        Assert.Equal(life.End.endpanel_text.text, recap.endingText.text);
        Assert.Contains("Bea", recap.endingText.text, StringComparison.Ordinal);
        LifeMoment last = recap.life!.moments[^1];
        // If the watcher never saw a death, death is null and this comparison fails, so the check
        // cannot pass by accident.
        Assert.Equal(death, (last.question, last.answer));
        Assert.Equal(LifeRecord.Death, AlbumManager.Instance.LastEnded!.ending);
        // An ended life moves from current to the finished ones: LastEnded holds it, and no life
        // is left in progress.
        Assert.Null(AlbumManager.Instance.album.current);
        Assert.Equal(0, life.World.ErrorCount);
    }

    [Fact]
    public void A_life_in_progress_survives_a_restart_and_a_won_level_offers_no_recap()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        var auto = new AutoPlayer(life.World, AutoPlayPolicy.Cautious, seed: 5) { nameToType = "Cy" };
        life.Host.BeforeStep += (_, frame) => auto.Fill(frame);
        life.Host.RunUntil(() => life.End.IsOpen, 180, "the end of the first level");
        Assert.False(life.End.recapButton!.activeSelf);

        var again = new LifeHost(folder);
        // Booting is enough here, since the album is examined through its manager and no menu is
        // used.
        again.Boot.Boot();
        LifeRecord? living = AlbumManager.Instance.album.current;
        Assert.NotNull(living);
        Assert.Equal("Cy", living!.name);
        Assert.Single(living.moments);
        Assert.Equal("Baby", living.moments[0].stage);
        // Count covers ended lives only; the one in progress is found in album.current, with a
        // single moment after one level.
        Assert.Equal(0, AlbumManager.Instance.Count);
        Assert.Equal(0, again.World.ErrorCount);
    }

    [Fact]
    public void A_game_closed_on_the_loss_panel_starts_a_new_life_and_keeps_the_dead_one_once()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        var auto = new AutoPlayer(life.World, AutoPlayPolicy.Reckless, seed: 9) { nameToType = "Bea" };
        life.Host.BeforeStep += (_, frame) => auto.Fill(frame);
        life.Host.RunUntil(() => life.End.IsOpen && life.End.retryButton.gameObject.activeSelf, 400, "a death");
        life.Host.Step();
        // Stands for closing the window on the loss panel: neither Retry nor Home was pressed, so
        // the saved state alone has to show that Bea is dead.
        life.Host.Dispose();

        // Closing the game instead of pressing Retry or Home must not bring the dead back to the level.
        var again = new LifeHost(folder).Start();
        Assert.True(again.Menu.IsOpen);
        // Exactly one: the restart must neither lose the dead life nor enter it a second time.
        Assert.Equal(1, AlbumManager.Instance.Count);
        Assert.Equal("Bea", AlbumManager.Instance.LastEnded!.name);
        again.StartLife("Cy");
        Assert.Equal("Cy", again.SavedCharacter().name);
        Assert.Equal("Cy", AlbumManager.Instance.album.current!.name);
        Assert.Equal(1, AlbumManager.Instance.Count);
        Assert.Equal(0, again.World.ErrorCount);
    }

    /// <summary>
    /// The cases are an empty file, JSON cut off in the middle, a list where an object belongs, a
    /// field of the wrong kind, and a file one character over AlbumFile.MaxLength.
    /// </summary>
    public static TheoryData<string> DamagedAlbums() => new() { "", "{\"lives\":[{\"name\":", "[1,2,3]", "{\"lives\":\"many\"}", new string('x', (int)AlbumFile.MaxLength + 1) };

    [Theory]
    [MemberData(nameof(DamagedAlbums))]
    public void A_damaged_album_file_is_kept_aside_and_the_album_starts_empty(string damaged)
    {
        using var folder = new TempFolder();
        // Has to be written before the host starts, because the album is read during the start.
        File.WriteAllText(folder.File(AlbumFile.FileName), damaged);
        var life = new LifeHost(folder).Start();

        Assert.Equal(0, AlbumManager.Instance.Count);
        string[] aside = Directory.GetFiles(folder.Path, AlbumFile.FileName + PlayerDataFile.DamagedInfix + "*");
        Assert.Single(aside);
        // The file set aside keeps its exact text, so a player's damaged album is not lost when a
        // new one is begun.
        Assert.Equal(damaged, File.ReadAllText(aside[0]));
        Assert.True(life.Boot.Logged("The family album album.json cannot be read"));
        life.Tap(MenuButton(life, "AlbumButton"));
        life.Host.Step();
        Assert.True(MenuManager.Instance.GetPanel<AlbumPanel>()!.emptyText.activeSelf);
        Assert.Equal(0, life.World.ErrorCount);
    }

    [Fact]
    public void An_album_that_cannot_be_opened_is_left_as_it_is_and_not_written_over()
    {
        using var folder = new TempFolder();
        string path = folder.File(AlbumFile.FileName);
        File.WriteAllText(path, "{\"lives\":[]}");
        // The content is valid and only the reading fails, which is a different case from damage:
        // nothing shows that the file is bad, so it may be neither moved aside nor replaced.
        var files = new FaultyFileSystem { ReadFailure = new UnauthorizedAccessException("no entry") };
        // The callback exchanges the file system while the host is being set up, before the album
        // is first read. The argument true lets the search find inactive objects too.
        var life = new LifeHost(folder, w => EngineObject.FindObjectOfType<AlbumManager>(true)!.fileSystem = files).Start();

        using (life.World.Enter())
        {
            // Beginning a life gives the album something to save, so the next call would overwrite
            // the file if writing were still allowed.
            AlbumManager.Instance.BeginLife("Dee");
            AlbumManager.Instance.WritePendingSave();
        }
        Assert.Equal("{\"lives\":[]}", File.ReadAllText(path));
        Assert.Empty(Directory.GetFiles(folder.Path, AlbumFile.FileName + PlayerDataFile.DamagedInfix + "*"));
    }

    [Fact]
    public void An_album_that_cannot_be_written_is_told_through_the_save_notice()
    {
        using var folder = new TempFolder();
        // Here the writes fail as well, and the failure has to reach the player instead of staying
        // inside AlbumManager.
        var files = new FaultyFileSystem { FailAll = true };
        var life = new LifeHost(folder, w => EngineObject.FindObjectOfType<AlbumManager>(true)!.fileSystem = files).Start();

        using (life.World.Enter())
        {
            AlbumManager.Instance.BeginLife("Eve");
            AlbumManager.Instance.WritePendingSave();
        }
        // The banner is checked only after a step, which gives the notice the chance to pick up
        // the problem.
        life.Host.Step();
        // The album reports its failure through DataManager.saveProblem, the same text the save
        // notice is there to show.
        Assert.NotEqual("", DataManager.Instance.saveProblem);
        Assert.True(EngineObject.FindObjectOfType<SaveNotice>(true)!.banner.activeSelf);
    }

    [Fact]
    public void Where_saves_are_written_in_the_background_the_album_is_too_and_lands_whole()
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder).Start();
        using (life.World.Enter())
        {
            DataManager.Instance.writeInBackground = true;
            // With the AtOnce writer no waiting should be needed, which is why FinishWrites has to
            // return true for a timeout of zero.
            DataManager.Instance.backgroundWrites = BackgroundSaveWriter.AtOnce;
            AlbumManager.Instance.EndLife(new LifeRecord { name = "Flo" }, LifeRecord.OldAge, "");
            AlbumManager.Instance.WritePendingSave();
            Assert.True(AlbumManager.Instance.FinishWrites(TimeSpan.Zero));
        }
        // Read back from the disk and parsed, so a half-written file would fail here even though
        // the manager holds the life in memory.
        AlbumData written = AlbumFile.Parse(File.ReadAllText(folder.File(AlbumFile.FileName)), out _)!;
        Assert.Equal("Flo", Assert.Single(written.lives).name);
    }

    private static Transform MenuButton(LifeHost life, string name) => life.Menu.transform.Find(name)!;

    // Each level's questions with the answer of every lane the runner ran on while they were asked.
    private static void WatchAnswers(List<(VeltoGame game, HashSet<(string, string)> answers)> taken)
    {
        if (SubGame.current is not VeltoGame game || !game || !game.currentLevel || game.currentQuestion is null) return;
        // A new game object starts a new entry, compared by reference, so the position in taken
        // matches the level number as long as each level runs in its own VeltoGame.
        if (taken.Count == 0 || !ReferenceEquals(taken[^1].game, game)) taken.Add((game, new HashSet<(string, string)>()));
        Question q = game.currentQuestion;
        int lane = Player.current.lineNumber;
        // A lane outside the answer list is skipped. The set absorbs repeats, as the same lane is
        // seen on many steps in a row.
        if (lane >= 0 && lane < q.Answers.Count) taken[^1].answers.Add((q.QuestionText, q.Answers[lane].AnswerText));
    }
}
