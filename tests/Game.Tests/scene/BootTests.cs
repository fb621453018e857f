/*
 * Each test builds a host on a temporary save folder, runs the boot frame by frame, and reads the
 * result from the log, the overlay and the managers. Probes hooked to AfterStep must be in place
 * before Boot() is called, since that call runs the frames they watch. Most probes keep only the
 * first frame on which something holds, with -1 standing for not seen yet. Boots that are meant to
 * stop on missing data are run for a fixed number of seconds instead, and their tests read the
 * message left on the overlay. The data folders for those come from DataWithLevelLists or from a
 * few copied files.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.scene;

public class BootTests
{
    [Fact]
    public void The_boot_brings_the_managers_up_in_order_and_closes_the_overlay_a_second_after_the_menus()
    {
        using var folder = new TempFolder();
        var boot = new BootHost(folder);
        // Set once, on the first frame that finds the menu manager ready; the test against a
        // negative value keeps later frames from moving it.
        double menusReady = -1;
        bool overlayDuringBoot = false;
        boot.Host.AfterStep += h =>
        {
            if (menusReady < 0 && MenuManager.Instance.GetStatus() == MenuManager.Status.ready) menusReady = h.Elapsed;
            // Both conditions must hold on the same frame, so this shows the loading sequence
            // running while the overlay is visible, not merely at some other time.
            if (boot.OverlayShown && Tween.IsTweening(Loader.SequenceId)) overlayDuringBoot = true;
        };
        boot.Boot();
        double closed = boot.Host.Elapsed;

        int[] order =
        [
            boot.LogIndex(BootHost.ManagerLine("DataManager", "Status : ready")),
            boot.LogIndex(BootHost.ManagerLine("AnalyticManager", "Fetching data...")),
            boot.LogIndex(BootHost.ManagerLine("RemoteManager", "Status : ready")),
            boot.LogIndex(BootHost.ManagerLine("LevelManager", "Status : ready")),
            boot.LogIndex("<color=white>[sub-game]</color><color=yellow>[VeltoGame]</color> ---> Init"),
            boot.LogIndex(BootHost.ManagerLine("GameManager", "Status : ready")),
            boot.LogIndex(BootHost.ManagerLine("MenuManager", "Status : ready")),
        ];
        // This has to come with the order check: a missing line gives -1, and a list such as [-1,
        // 4, 9] would still count as sorted.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
        Assert.True(overlayDuringBoot);
        // Boot() returns once the overlay has closed, so the host's time at that point less the
        // time the menus became ready is how long the overlay stayed on after them.
        Assert.True(closed - menusReady >= 1.0, $"the overlay closed {closed - menusReady:0.###} s after the menus were ready");
        Assert.False(Tween.IsTweening(Loader.SequenceId));
        Assert.Equal(0f, boot.Loader.canvasGroup.alpha);
        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(0, boot.World.ErrorCount);
    }

    [Fact]
    public void The_boot_waits_only_its_own_steps()
    {
        using var folder = new TempFolder();
        var boot = new BootHost(folder);
        // A line that is never logged leaves its time at -1, and the range below then fails: two
        // missing lines give 0, and a missing second line gives a negative difference.
        double remoteReady = -1, levelsReady = -1;
        boot.Host.AfterStep += h =>
        {
            if (remoteReady < 0 && boot.Logged(BootHost.ManagerLine("RemoteManager", "Status : ready"))) remoteReady = h.Elapsed;
            if (levelsReady < 0 && boot.Logged(BootHost.ManagerLine("LevelManager", "Status : ready"))) levelsReady = h.Elapsed;
        };
        // The upper bound allows one 60 Hz frame over the 0.2 s, since a wait can only end on a
        // frame; the tiny slack on the lower bound absorbs rounding.
        boot.Boot();
        // Between the remote values and the level manager: the remote values' 0.1 s and the
        // monetization settings' 0.1 s, the check for a sub-game to play folded into the latter.
        Assert.InRange(levelsReady - remoteReady, 0.2 - 1e-6, 0.2 + 1 / 60.0);
    }

    [Fact]
    public void Hosts_see_the_boot_over_only_once_the_overlay_is_gone_and_the_main_menu_is_open()
    {
        using var folder = new TempFolder();
        var boot = new BootHost(folder);
        int interactiveFrames = 0;
        boot.Host.AfterStep += h =>
        {
            // Frames before the menu can be used are passed over, so the overlay check below
            // applies just to the frames a host would take as the end of the boot.
            if (!GameBoot.MainMenuInteractive(h.World)) return;
            interactiveFrames++;
            Assert.False(boot.Loader.canvasGroup.gameObject.activeSelf);
        };
        boot.Boot();
        boot.Host.RunFrames(3);
        // At least 1 proves the check inside the handler ran at all. At most 4 means one frame
        // within Boot() and the three run after it, so the boot does not linger once the menu is
        // usable.
        Assert.InRange(interactiveFrames, 1, 4);
        Assert.True(GameBoot.MainMenuInteractive(boot.World));
    }

    [Fact]
    public void Warming_up_the_content_readers_leaves_the_callers_world_alone_even_when_content_is_missing()
    {
        using var folder = new TempFolder();
        var boot = new BootHost(folder);
        // Counted before the warm-up and compared after it: a reader that logged its missing file
        // into this world would raise the count. The host is built but not booted, so nothing else
        // writes lines in between.
        int lines = boot.World.Log.Lines.Count();
        GameBoot.WarmUp(Path.Combine(folder.Path, "no-such-data"));
        Assert.Same(boot.World, World.CurrentOrNull);
        Assert.Equal(lines, boot.World.Log.Lines.Count());
        Assert.Equal(0, boot.World.ErrorCount);
    }

    /// <summary>
    /// The bounds are the time the wait should end plus half a second, which has to hold the fixed
    /// 0.2 s of steps before the level manager is ready. An answer at 1.0 gives 1.0 to 1.5, and no
    /// answer at all gives 3.0 to 3.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.0f, 1.0, 1.5)]
    [InlineData(0f, float.PositiveInfinity, 3.0, 3.5)]
    // The three seconds count from the start of the boot: a slow analytics start-up leaves no time for the fetch.
    [InlineData(3.5f, float.PositiveInfinity, 3.5, 4.0)]
    public void Remote_configuration_is_awaited_until_it_answers_or_three_seconds_have_passed(float readyAt, float answerAt, double earliest, double latest)
    {
        using var folder = new TempFolder();
        FakeAnalytics? analytics = null;
        var boot = new BootHost(folder, _ =>
        {
            // The scene's own manager goes first, so that the boot finds the fake and not two
            // candidates.
            SceneEdits.Remove<AnalyticManager>();
            analytics = new GameObject("AnalyticManager").AddComponent<FakeAnalytics>();
        });
        // The callback has already run inside the constructor, so the fake exists here. Its times
        // can still be set because no frame has been stepped yet.
        analytics!.answerAt = answerAt;
        analytics.readyAt = readyAt;
        // Holds the time at which the level manager's ready line is first seen, which stands for
        // the end of the wait for remote values.
        double levelsAsked = -1;
        boot.Host.AfterStep += h =>
        {
            if (levelsAsked < 0 && boot.Logged(BootHost.ManagerLine("LevelManager", "Status : ready"))) levelsAsked = h.Elapsed;
        };
        boot.Boot();
        // The fetch is expected in all three cases, even when the start-up has used up the three
        // seconds and no time is left to wait for an answer.
        Assert.True(analytics.fetched);
        Assert.InRange(levelsAsked, earliest, latest);
        Assert.Equal(["start 1"], analytics.events);
    }

    [Fact]
    public void The_loading_text_types_its_dots_in_over_and_over()
    {
        using var folder = new TempFolder();
        // The locale is set before the first step, so the loader picks the Chinese text that the
        // assertions look for.
        var boot = new BootHost(folder, w => w.Options.HostSettings[Localization.LocaleSetting] = "zh_CN.UTF-8");
        boot.Host.Step();
        Text text = boot.Loader.displayText;
        var seen = new List<string>();
        for (int i = 0; i < 120; i++)
        {
            // Only changes are recorded, so the list holds the sequence of texts and not one entry
            // per frame.
            if (seen.Count == 0 || seen[^1] != text.text) seen.Add(text.text);
            boot.Host.Step();
        }
        Assert.Contains(" 加载.", seen);
        Assert.Contains(" 加载..", seen);
        Assert.Contains(" 加载...", seen);
        // With a restart the list runs like one dot, two, three, one: the last single dot is at 3
        // and the first triple at 2. Without a restart it would be 0 against 2 and fail.
        Assert.True(seen.LastIndexOf(" 加载.") > seen.IndexOf(" 加载..."), "the dots start over after the third");
    }

    [Fact]
    public void A_first_run_saves_the_copy_and_then_the_counted_start_once_before_the_data_manager_is_ready_and_the_next_run_is_a_returning_user()
    {
        using var folder = new TempFolder();
        var first = new BootHost(folder);
        string save = Path.Combine(folder.Path, "playerData.json");
        int writesWhenReady = -1;
        first.Host.AfterStep += _ =>
        {
            // The count is taken on the first frame with the data manager ready, so saves made
            // later in the boot cannot make up for one that was missing by then.
            if (writesWhenReady < 0 && DataManager.Instance.GetStatus() == DataManager.Status.ready)
                writesWhenReady = first.Files.CompletedWritesOf(save);
        };
        first.Boot();
        Assert.Equal(2, writesWhenReady);
        Assert.True(first.Logged(BootHost.ManagerLine("DataManager", "File is not Exist")));
        Assert.True(first.Logged(BootHost.ManagerLine("DataManager", "New User")));
        // Read back from disk and not from the data manager, so this checks what was really saved.
        PlayerData afterFirst = PlayerDataFile.Parse(File.ReadAllText(save), out _)!;
        Assert.True(afterFirst.firstOpen);
        Assert.Equal(1, afterFirst.openCount);
        Assert.Equal("9.8.7", afterFirst.version);
        Assert.Equal(1, afterFirst.subgameLevelIndex);

        // A second host on the same folder acts as the next launch: it finds the file the first
        // one left and raises the open count from 1 to 2.
        var second = new BootHost(folder);
        second.Boot();
        Assert.True(second.Logged(BootHost.ManagerLine("DataManager", "File Exists")));
        Assert.True(second.Logged(BootHost.ManagerLine("DataManager", "Returning User")));
        Assert.Equal(2, DataManager.Instance.GetOpenCount());
    }

    [Fact]
    public void A_damaged_save_is_kept_aside_and_the_game_starts_from_the_default()
    {
        using var folder = new TempFolder();
        string save = Path.Combine(folder.Path, "playerData.json");
        // The JSON breaks off after the last key, so it cannot be parsed. Its 41 opens and 9000
        // gold are far from the defaults, so values salvaged from it would show in the assertions
        // below.
        File.WriteAllText(save, "{\"firstOpen\":true,\"openCount\":41,\"gold\":9000,\"level\":");
        var boot = new BootHost(folder);
        boot.Boot();
        // The text must be kept unchanged under the new name. The exact time stamp can be expected
        // because the host's clock does not follow the real one.
        Assert.Equal("{\"firstOpen\":true,\"openCount\":41,\"gold\":9000,\"level\":", File.ReadAllText(save + ".damaged-20260314T092653Z"));
        Assert.True(boot.Logged("kept it as playerData.json.damaged-20260314T092653Z; starting from the packaged default"));
        // The default copy starts afresh and this start is counted on it, hence 1 and not 42.
        Assert.Equal(1, DataManager.Instance.GetOpenCount());
        Assert.Equal(0, DataManager.Instance.GetGold());
        Assert.Equal(1, DataManager.Instance.GetLevel());
        Assert.False(boot.OverlayShown);
    }

    [Fact]
    public void Missing_monetization_settings_are_reported_on_the_overlay_and_in_the_log()
    {
        using var folder = new TempFolder();
        using var data = new TempFolder();
        // Just these two files are copied, so the monetization settings are absent from the data
        // folder.
        foreach (string file in new[] { "playerData.json", "settings.json" })
            File.Copy(Path.Combine(TestData.Folder, file), data.File(file));
        using BootHost boot = new TestScene { Folder = folder, DataPath = data.Path }.Build();
        // The run has to outlast both waits: 3 s for the remote values and then the 10 s after
        // which the log reports the delay, 13 s in all.
        HeadlessHost host = boot.Host;
        // The remote configuration has nothing to read here, so the boot waits its full 3 s for it first.
        host.RunSeconds(15);
        Loader loader = EngineObject.FindObjectOfType<Loader>()!;
        Assert.True(loader.canvasGroup.gameObject.activeSelf);
        Assert.Contains("_data/monetization_settings", loader.displayText.text);
        Assert.True(host.World.Log.Contains("Monetization settings not found at resource path \"_data/monetization_settings\""));
        Assert.True(host.World.Log.Contains("Boot: still waiting for the monetization settings after 10 s"));
        Assert.False(GameManager.Instance.GetStatus() == GameManager.Status.ready);
    }

    /// <summary>
    /// The smallest list that can be played: one level with one question slot. The two below each
    /// lack one of these, and their names tell the log messages apart.
    /// </summary>
    private const string Playable = """{"name":"Fine","levels":[{"ID":"Baby","questions":[{"QuestionType":"SingleQuestion","EffectType":"Random"}]}]}""";
    private const string NoLevels = """{"name":"Empty","levels":[]}""";
    private const string NoSlots = """{"name":"Slotless","levels":[{"ID":"Baby","questions":[]}]}""";

    [Theory]
    [InlineData(NoLevels, "levels.json: list 'Empty' has no levels; the list is not played")]
    [InlineData(NoSlots, "levels.json: list 'Slotless' level 'Baby' has no question slots; the list is not played")]
    public void A_default_level_list_that_cannot_be_played_is_refused_and_a_playable_list_is_played(string broken, string logged)
    {
        using var folder = new TempFolder();
        // The broken list comes sixth, at index 5, which is the list index in force when no remote
        // value answers. The refusal is therefore met on the list the game would have chosen.
        using var data = DataWithLevelLists(Playable, Playable, Playable, Playable, Playable, broken);
        var boot = new BootHost(folder, dataPath: data.Path, rethrow: false);
        boot.Boot();

        Assert.True(boot.Logged(logged));
        VeltoGame game = (VeltoGame)SubGame.current;
        // One level with one slot is the shape of the playable list, which shows that the game
        // fell back to it.
        Assert.Single(game.levels.all);
        Assert.Single(game.currentLevel.questions);
        Assert.True(MenuManager.Instance.GetPanel<MainMenuPanel>()!.IsOpen);
        Assert.Equal(0, boot.World.ErrorCount);
    }

    [Fact]
    public void With_no_playable_level_list_the_overlay_names_the_missing_data_and_the_boot_stops()
    {
        using var folder = new TempFolder();
        using var data = DataWithLevelLists(NoLevels, NoSlots);
        var boot = new BootHost(folder, dataPath: data.Path, rethrow: false);
        // This boot never completes, so the host runs for a fixed time, long enough to pass the 3
        // s wait for remote values.
        boot.Host.RunSeconds(8);

        Assert.True(boot.OverlayShown);
        Assert.Equal("Missing game data:\nlevels.json (no level list can be played)", boot.Loader.displayText.text);
        // The loading sequence must have ended, as the overlay's text now carries the message and
        // not the typed dots.
        Assert.False(Tween.IsTweening(Loader.SequenceId));
        Assert.True(boot.Logged("levels.json: list 'Empty' has no levels; the list is not played"));
        Assert.False(GameManager.Instance.GetStatus() == GameManager.Status.ready);
        Assert.Equal(0, boot.World.ErrorCount);
    }

    /// <summary>
    /// Each row gives a file, what to put in it and how the message starts. The contents "missing"
    /// and "a folder" are markers that the test acts on; other values are written as they are. Some
    /// messages are cut short where the reason's wording follows.
    /// </summary>
    public static TheoryData<string, string, string> BrokenPackagedFiles => new()
    {
        { "people.json", "missing", "people.json (file is missing)" },
        { "people.json", "a folder", "people.json (file cannot be read" },
        { "people.json", "", "people.json (the file is empty)" },
        { "people.json", "{\"People\": [{\"personIndex\": 0, \"Feat", "people.json (" },
        { "people.json", "{\"People\": []}", "people.json (it names no person)" },
        { "people.json", "{\"People\": [{\"personIndex\": 0, \"Features\": {\"skinColor\": 42}}]}", "people.json (person 0 has skinColor 42, which is no skin colour)" },
        { "sheets/kid.csv", "missing", "sheets/kid.csv (file is missing)" },
        { "sheets/teen.csv", "", "teen.csv (no question can be read)" },
        { "sheets/teen.csv", "\u0007\u00ff\u0000PK\u0003\u0004\n\u00e9;,\"\u0010\n", "teen.csv (no question can be read)" },
    };

    [Theory]
    [MemberData(nameof(BrokenPackagedFiles))]
    public void A_packaged_file_the_game_cannot_do_without_is_named_on_the_overlay_and_nothing_throws(string file, string content, string shown)
    {
        using var folder = new TempFolder();
        using var data = DataWithLevelLists();
        // With no lists passed, the helper writes an empty levels.json. The packaged one is put
        // back so that the file under test is the only broken one.
        File.Copy(Path.Combine(TestData.Folder, "levels.json"), data.File("levels.json"), overwrite: true);
        // Deleting first serves every case: it is all that "missing" needs, and a folder can only
        // be created once the file of that name is gone.
        File.Delete(data.File(file));
        if (content == "a folder") Directory.CreateDirectory(data.File(file));
        else if (content != "missing") File.WriteAllText(data.File(file), content);
        var boot = new BootHost(folder, dataPath: data.Path, rethrow: false);
        boot.Host.RunSeconds(8);

        Assert.True(boot.OverlayShown);
        Assert.StartsWith("Missing game data:\n" + shown, boot.Loader.displayText.text);
        // Reasons can be long, so the text must wrap to stay within the overlay.
        Assert.Equal(HorizontalWrapMode.Wrap, boot.Loader.displayText.horizontalOverflow);
        Assert.True(boot.Logged("Boot stopped: there is no sub-game to play: " + shown));
        Assert.Equal(0, boot.World.ErrorCount);
    }

    // The packaged data with level lists of one's own.
    private static TempFolder DataWithLevelLists(params string[] lists)
    {
        // The caller owns the returned folder and disposes of it.
        var data = new TempFolder();
        foreach (string file in Directory.GetFiles(TestData.Folder, "*", SearchOption.AllDirectories))
        {
            // The path relative to the packaged data is kept, so a file in a subfolder such as
            // sheets/kid.csv lands in the same subfolder of the copy.
            string to = Path.Combine(data.Path, Path.GetRelativePath(TestData.Folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        // Written after the copy so that it replaces the packaged lists; with no arguments it
        // becomes an empty list.
        File.WriteAllText(data.File("levels.json"), "{\"levelLists\":[" + string.Join(",", lists) + "]}");
        return data;
    }
}
