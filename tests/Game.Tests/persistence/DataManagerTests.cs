/*
 * Takes the data manager from loading a save to writing changes, with files that are damaged,
 * partly wrong, missing or failing. A DataManagerHost prepares the folder and the faults, then
 * builds the scene held before its boot; `Ready` runs the ready routine, after which tests read
 * the file with `SavedRecord` and the log with `Logged`. Getting ready counts an opening and
 * saves, so openCount on disk is one more than was loaded. Setters called directly write at once,
 * while changes made by a routine within a frame are gathered into one save.
 */
using System.Collections;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.persistence;

public class DataManagerTests
{
    /// <summary>
    /// The first text only labels a failure; the second is the file's content. The last two are
    /// well-formed JSON: the array is refused because a record has to be an object, and the huge
    /// one because of its length alone.
    /// </summary>
    public static TheoryData<string, string> DamagedSaves => new()
    {
        { "truncated", "{\"firstOpen\":true,\"openCount\":4,\"gold\":12,\"lev" },
        { "empty", "" },
        { "not JSON", "\u0000\u0001binary garbage" },
        { "an array", "[{\"firstOpen\":true,\"level\":3}]" },
        { "huge", "{\"segmantation\":\"" + new string('x', 2 * 1024 * 1024) + "\"}" },
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_save_is_kept_aside_and_the_game_starts_from_the_packaged_default(string kind, string content)
    {
        // The file has to be in place before the scene is built, because the load begins there and
        // not in `Ready`.
        using var dm = new DataManagerHost(prepare: f => File.WriteAllText(f.File("playerData.json"), content));
        dm.Ready();

        // The suffix can be written out in full because the test clock starts at a fixed time.
        string kept = dm.SavePath + ".damaged-20260314T092653Z";
        Assert.True(File.Exists(kept), kind);
        Assert.Equal(content, File.ReadAllText(kept));
        Assert.True(dm.Logged("could not be read"));
        Assert.True(dm.Logged("kept it as playerData.json.damaged-20260314T092653Z; starting from the packaged default"));
        Assert.True(dm.Logged("New User"));
        PlayerData saved = dm.SavedRecord();
        // The default holds 0 openings and getting ready counts this one. Level 1 and vibration on
        // tell the default apart from a record of mere zeros.
        Assert.Equal(1, saved.openCount);
        Assert.Equal(1, saved.level);
        Assert.True(saved.vibrateOn);
        Assert.Equal(DataManager.Status.ready, dm.Manager.GetStatus());
    }

    /// <summary>
    /// The value named after "using" is the field's own default, which for the level is 1 and not
    /// 0. Numbers in quotes, fractions and exponents are not converted.
    /// </summary>
    [Theory]
    [InlineData("\"gold\":1e10", "gold: 1e10 is not a whole number in range; using 0")]
    [InlineData("\"gold\":\"12\"", "gold: \"12\" is not a whole number in range; using 0")]
    [InlineData("\"gold\":12.5", "gold: 12.5 is not a whole number in range; using 0")]
    [InlineData("\"gold\":null", "gold: null is not a whole number in range; using 0")]
    [InlineData("\"level\":\"7\"", "level: \"7\" is not a whole number in range; using 1")]
    [InlineData("\"muteSFX\":0", "muteSFX: 0 is not true or false; using false")]
    [InlineData("\"currentPlayer\":{\"a\":1}", "currentPlayer: {\"a\":1} is not a text; using \"\"")]
    public void One_value_of_the_wrong_kind_falls_back_to_its_default_and_the_rest_of_the_save_is_kept(string field, string warning)
    {
        // The field under test comes last, so its key appears twice in some rows. The later value
        // counts: with level 4 followed by "7" in quotes the result is 1, not the earlier 4.
        string save = "{\"firstOpen\":true,\"openCount\":6,\"level\":4,\"gold\":40,\"muteSFX\":true,"
            + "\"currentPlayer\":\"2_Zoë_Adult_-1_0\",\"lastPlayerIndex\":2,\"menuPeopleNames\":\"Ana_Ben_\"," + field + "}";
        using var dm = new DataManagerHost(prepare: f => File.WriteAllText(f.File("playerData.json"), save));
        dm.Ready();

        // One bad value does not make the whole file damaged, so nothing is set aside.
        Assert.Empty(Directory.GetFiles(dm.Folder.Path, "playerData.json.damaged-*"));
        Assert.True(dm.Logged("Saved value of the wrong kind in playerData.json: " + warning), warning);
        Assert.True(dm.Logged("Returning User"));
        PlayerData saved = dm.SavedRecord();
        bool level = field.StartsWith("\"level", StringComparison.Ordinal), player = field.StartsWith("\"currentPlayer", StringComparison.Ordinal);
        // openCount goes from 6 to 7 through the opening just counted; the other fields keep their
        // saved values unless the row spoiled them.
        Assert.Equal((7, level ? 1 : 4, 2, "Ana_Ben_"), (saved.openCount, saved.level, saved.lastPlayerIndex, saved.menuPeopleNames));
        Assert.Equal(player ? "" : "2_Zoë_Adult_-1_0", saved.currentPlayer);
        // Written back whole, compact and in the record's order, as any save.
        Assert.Equal(PlayerDataFile.ToJson(saved), File.ReadAllText(dm.SavePath));
    }

    [Fact]
    public void Saved_values_outside_what_the_game_makes_are_brought_into_range_and_the_rest_is_kept()
    {
        // openCount is the largest int, so counting one more opening without a bound would
        // overflow to a negative number.
        const string save = "{\"firstOpen\":true,\"openCount\":2147483647,\"gold\":7,\"level\":-3,\"currentPlayer\":\"kept\","
            + "\"lastPlayerIndex\":-1,\"lifeCount\":-5,\"subgameLevelIndex\":2000000000}";
        using var dm = new DataManagerHost(prepare: f => File.WriteAllText(f.File("playerData.json"), save));
        dm.Ready();

        PlayerData saved = dm.SavedRecord();
        // The opening counted by `Ready` does not push the value past the bound either.
        Assert.Equal(PlayerDataBounds.MaxCount, saved.openCount);
        // A low value is raised to the least its field allows, 1 for the level and 0 for the index
        // and the life count; the subgame level is cut down to its maximum.
        Assert.Equal((1, 0, 0, PlayerDataBounds.MaxLevel), (saved.level, saved.lastPlayerIndex, saved.lifeCount, saved.subgameLevelIndex));
        Assert.Equal((7, "kept"), (saved.gold, saved.currentPlayer));
        Assert.True(dm.Logged("Saved value out of range in playerData.json: level -3 is outside 1..99999; using 1"));
        Assert.True(dm.Logged("openCount 2147483647 is outside"));
        Assert.False(File.Exists(dm.SavePath + ".damaged-20260314T092653Z"));
    }

    [Fact]
    public void A_first_run_whose_copy_cannot_be_written_still_starts_and_saves_later()
    {
        // FailAt is the zero-based place of the file change that fails, so 0 hits the very first
        // one, the copy of the default into the save folder.
        using var dm = new DataManagerHost(faults: f => f.FailAt = 0);
        // This holds before `Ready` has run: the load counts as done even though its copy could
        // not be written.
        Assert.True(dm.Manager.GetIsDone());
        Assert.True(dm.Logged("Could not save playerData.json"));
        dm.Ready();
        // Only that one change failed, so the save made while getting ready lands, now with the
        // version filled in, which the default leaves blank.
        Assert.Equal(1, dm.SavedRecord().openCount);
        Assert.Equal("9.8.7", dm.SavedRecord().version);
    }

    [Fact]
    public void A_missing_packaged_default_is_named_in_the_log_and_built_in_values_are_used()
    {
        // An empty folder as data path gives a package without its default file.
        using var emptyData = new TempFolder();
        using var dm = new DataManagerHost(dataPath: emptyData.Path);
        dm.Ready();
        Assert.True(dm.Logged("The packaged default playerData.json is missing (looked for " + Path.Combine(emptyData.Path, "playerData.json")));
        PlayerData saved = dm.SavedRecord();
        Assert.Equal(1, saved.level);
        // Vibration on and level 1 come from the built-in defaults; firstOpen is false in them and
        // is set while getting ready.
        Assert.True(saved.vibrateOn);
        Assert.True(saved.firstOpen);
    }

    [Fact]
    public void A_save_left_half_written_by_a_crash_is_removed_and_the_real_one_read()
    {
        using var dm = new DataManagerHost(prepare: f =>
        {
            File.WriteAllText(f.File("playerData.json"), "{\"firstOpen\":true,\"openCount\":4,\"gold\":31}");
            // Saves are written under this name first and renamed afterwards, so a leftover means
            // that the rename never came and the real file is still the last whole save.
            File.WriteAllText(f.File("playerData.json.tmp"), "{\"firstOpen\":tr");
        });
        dm.Ready();
        Assert.False(File.Exists(dm.SavePath + ".tmp"));
        Assert.True(dm.Logged("Returning User"));
        Assert.Equal(5, dm.SavedRecord().openCount);
        Assert.Equal(31, dm.SavedRecord().gold);
    }

    [Fact]
    public void A_load_that_dies_of_an_unexpected_error_does_not_keep_the_boot_waiting()
    {
        // The next check for a file's existence throws, which ends the load before it can report
        // itself done. With `rethrow` off, the scene can be built in spite of it.
        using var dm = new DataManagerHost(faults: f => f.NextExistsFailure = new InvalidOperationException("unexpected"), rethrow: false);
        // Has to be set before `Ready`, whose routine waits this long for the load before it goes
        // on without it.
        dm.Manager.loadTimeLimit = 1f;
        dm.Manager.SetGold(5);
        // Writing now would replace a save that nobody has read yet, so the change is dropped and
        // logged instead.
        Assert.False(File.Exists(dm.SavePath));
        Assert.True(dm.Logged("A change came before the save file was loaded; it is not kept"));
        dm.Ready();
        Assert.True(dm.Logged("Waiting....! Data Manager is loading"));
        Assert.True(dm.Logged("playerData.json did not load within 1 s"));
        Assert.Equal(DataManager.Status.ready, dm.Manager.GetStatus());
        Assert.Equal(1, dm.SavedRecord().openCount);
    }

    [Fact]
    public void A_save_whose_load_died_of_an_unexpected_error_is_kept_before_the_built_in_values_are_saved()
    {
        // This save is perfectly readable; only the load fails. That is why it must survive whole
        // and not be overwritten by the built-in record.
        const string whole = "{\"firstOpen\":true,\"openCount\":12,\"gold\":700,\"level\":9}";
        using var dm = new DataManagerHost(
            prepare: f => File.WriteAllText(f.File("playerData.json"), whole),
            faults: f => f.NextExistsFailure = new InvalidOperationException("unexpected"),
            rethrow: false);
        dm.Manager.loadTimeLimit = 1f;
        dm.Ready();
        Assert.Equal(whole, File.ReadAllText(dm.SavePath + ".damaged-20260314T092653Z"));
        Assert.True(dm.Logged("kept as playerData.json.damaged-20260314T092653Z"));
        // The count is 1 and not 13: the game goes on with the built-in values, and the old record
        // lives only in the file kept aside.
        Assert.Equal(1, dm.SavedRecord().openCount);
    }

    [Fact]
    public void Every_setter_saves_the_whole_record_at_once()
    {
        using var dm = new DataManagerHost();
        dm.Ready();
        // These calls come from the test itself and not from a routine in a frame, so the file can
        // be read right after them without a step of the host.
        dm.Manager.SetGold(250);
        dm.Manager.SetCurrentPlayer("Maren_x_-1_0");
        dm.Manager.SetRowPassCount(3);
        PlayerData saved = dm.SavedRecord();
        Assert.Equal(250, saved.gold);
        Assert.Equal("Maren_x_-1_0", saved.currentPlayer);
        // SetRowPassCount and GetRingPassCount work on the same saved field, ringPassCount,
        // despite their names.
        Assert.Equal(3, saved.ringPassCount);
        Assert.Equal(3, dm.Manager.GetRingPassCount());
    }

    [Fact]
    public void Changes_made_in_one_frame_are_saved_once_at_its_end_through_a_temporary_file()
    {
        using var dm = new DataManagerHost();
        dm.Ready();
        // Getting ready has already saved, so its file changes are cleared to leave only those of
        // the frame under test.
        dm.Files.Changes.Clear();
        RoutineProbe.Run(ChangeThree(dm.Manager));
        dm.Host.Step();
        string temp = dm.SavePath + PlayerDataFile.TempSuffix;
        // Three setters ran but there is one write and one move. The order matters: the old save
        // is replaced only once the new text is complete under the temporary name.
        Assert.Equal(["write " + temp, $"move {temp} {dm.SavePath}"], dm.Files.Changes);
        PlayerData saved = dm.SavedRecord();
        Assert.Equal((250, 7, "Maren_x_-1_0"), (saved.gold, saved.level, saved.currentPlayer));
        dm.Host.RunFrames(3);
        // Frames without changes write nothing, so the count stays at the two changes seen above.
        Assert.Equal(2, dm.Files.Changes.Count);
    }

    [Fact]
    public void Saves_written_in_the_background_land_whole_in_order_and_a_failure_is_logged_in_a_later_frame()
    {
        using var dm = new DataManagerHost();
        dm.Ready();
        dm.Manager.writeInBackground = true;
        string temp = dm.SavePath + PlayerDataFile.TempSuffix;
        int before = dm.Files.Changes.Count;
        RoutineProbe.Run(ChangeThree(dm.Manager));
        dm.Host.Step();
        // The frame may end before the writer does, so the file and the list of changes are read
        // only after this wait reports that the writes are finished.
        Assert.True(dm.Manager.FinishWrites(TimeSpan.FromSeconds(10)));
        Assert.Equal(["write " + temp, $"move {temp} {dm.SavePath}"], dm.Files.Changes.Skip(before));
        Assert.Equal((250, 7), (dm.SavedRecord().gold, dm.SavedRecord().level));

        // Aims at the next file change, the write of the temporary file in the coming save.
        dm.Files.FailAt = dm.Files.Changes.Count;
        RoutineProbe.Run(ChangeThree(dm.Manager));
        dm.Host.Step();
        Assert.True(dm.Manager.FinishWrites(TimeSpan.FromSeconds(10)));
        // The write has already failed here, but the writer does not log it; the next frame picks
        // up the result, which is why one more step is needed.
        Assert.False(dm.Logged("Could not save playerData.json"));
        dm.Host.Step();
        Assert.True(dm.Logged("Could not save playerData.json (disk full (simulated)); the previous save is kept"));
        Assert.Equal(250, dm.SavedRecord().gold);
        Assert.False(File.Exists(temp));
    }

    [Fact]
    public void A_save_written_in_the_background_that_lands_clears_the_problem_an_earlier_one_met()
    {
        using var dm = new DataManagerHost();
        dm.Ready();
        dm.Manager.writeInBackground = true;
        // With this writer no FinishWrites is needed: the first step makes and saves the changes,
        // and the second picks up how the write went.
        dm.Manager.backgroundWrites = BackgroundSaveWriter.AtOnce;
        dm.Files.FailAll = true;
        RoutineProbe.Run(ChangeThree(dm.Manager));
        dm.Host.Step();
        dm.Host.Step();
        Assert.Equal("disk full (simulated)", dm.Manager.saveProblem);

        dm.Files.FailAll = false;
        RoutineProbe.Run(ChangeThree(dm.Manager));
        dm.Host.Step();
        dm.Host.Step();
        // The problem stays until a later save succeeds, so this reflects the latest result and
        // not a history of failures.
        Assert.Equal("", dm.Manager.saveProblem);
        Assert.Equal(250, dm.SavedRecord().gold);
    }

    // A routine's first step runs when it is started, outside the frame; the changes come in the next one.
    private static IEnumerator ChangeThree(DataManager manager)
    {
        yield return null;
        manager.SetGold(250);
        manager.SetLevel(7);
        manager.SetCurrentPlayer("Maren_x_-1_0");
    }

    [Fact]
    public void A_new_life_count_is_saved_before_the_life_completed_event_is_reported()
    {
        using var dm = new DataManagerHost();
        dm.Ready();
        // This life count is reported before the fake is in place, so the single event expected
        // below belongs to the change to 3.
        dm.Manager.SetLifeCount(2);
        // The service already in the scene has to go first, so that the fake is the one that
        // receives the event.
        SceneEdits.Remove<IAnalyticsService>();
        var analytics = new GameObject("AnalyticManager").AddComponent<FakeAnalytics>();
        int savedWhenReported = -1;
        // Reads the file at the moment of the event. A result of 2 would mean that the event went
        // out before the save, and -1 that it never came.
        analytics.onEvent = _ => savedWhenReported = dm.SavedRecord().lifeCount;
        dm.Manager.SetLifeCount(3);
        Assert.Equal(["life completed"], analytics.events);
        Assert.Equal(3, savedWhenReported);
        Assert.Equal(3, dm.Manager.GetLifeCount());
    }

    [Fact]
    public void Wait_init_does_not_run_the_action_it_is_given()
    {
        using var dm = new DataManagerHost();
        int runs = 0;
        // The routine finishes without calling the action, so code that waits for the manager has
        // to go on after the routine instead of relying on the callback.
        RoutineProbe probe = RoutineProbe.Run(dm.Manager.WaitInit(() => runs++));
        dm.Host.RunUntil(() => probe.done, 5);
        Assert.Equal(0, runs);
    }
}
