/*
 * Runs the content loaders for question sheets, people, level lists and names against files on
 * disk, and checks both what they return and what they log. Most tests write small files into a
 * temporary folder, while one reads the data that ships beside the test binaries. The host must be
 * created before a loader is called, because the loaders take no path and find their files through
 * the host's data path. Broken content is expected to give reduced or empty results with a log
 * entry, so log messages are compared as closely as the data.
 */
using static Velto.Game.Tests.content.SheetFiles;

namespace Velto.Game.Tests.content;

public class ContentLoaderTests
{
    /// <summary>
    /// Rethrowing makes an exception fail the test instead of ending up only in the log. Persistent
    /// data goes into a subfolder of the same data path, so a test does not share it with another
    /// folder's test.
    /// </summary>
    private static HeadlessHost Host(string dataPath) =>
        new(new WorldOptions { DataPath = dataPath, RethrowExceptions = true, PersistentDataPath = System.IO.Path.Combine(dataPath, "persistent") });

    [Fact]
    public void Loading_the_sheets_leaves_malformed_rows_out_and_logs_where_they_are()
    {
        using var tmp = new TempFolder();
        // Only three sheets are given here. The baby_01 expected below relies on WriteAll
        // supplying the sheets that are not listed.
        WriteAll(tmp, "sheets", new()
        {
            ["kid"] = Sheet(R("kid_01"), R("kid_02", "answer02Fx01=Heart+1"), R("kid_03", "answer01=\"Yes\", she said")),
            ["adult"] = Header + "\n",
            ["random"] = Header + "\n",
        });
        // Removed after WriteAll has run, to produce the case of a missing file.
        File.Delete(System.IO.Path.Combine(tmp.Path, "sheets", "teen.csv"));
        var host = Host(tmp.Path);

        QuestionSheets sheets = QuestionSheetLoader.LoadAll();

        // The broken kid_02 is dropped and reading goes on, so kid_03 after it is still there.
        Assert.Equal(["kid_01", "kid_03"], sheets.kid.questions.Select(q => q.id));
        // Index 1 is kid_03, since the dropped row leaves no gap. Its answer shows that quotes and
        // a comma inside a cell survive the CSV format.
        Assert.Equal("\"Yes\", she said", sheets.kid.questions[1].answer01);
        Assert.Empty(sheets.teen.questions);
        Assert.Equal(["baby_01"], sheets.baby.questions.Select(q => q.id));
        Assert.Equal(
            [
                "sheets/kid.csv:3:answer02Fx01: 'Heart+1' has no colon; a feature cell is Name:Value",
                "sheets/teen.csv: sheet file is missing",
                "sheets/adult.csv: the sheet holds no question; characters of its stage would have nothing to be asked",
            ],
            host.World.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    [Fact]
    public void The_shipped_content_loads_without_a_single_complaint()
    {
        var host = Host(System.IO.Path.Combine(AppContext.BaseDirectory, "data"));
        QuestionSheets sheets = QuestionSheetLoader.LoadAll();
        PersonPool people = PeopleLoader.Load();
        List<LevelListData> lists = LevelListsLoader.Load();
        NameLists names = NameListLoader.Load();

        // Warnings count as complaints too, so shipped content that falls back to a default fails
        // here; lower levels are allowed.
        Assert.DoesNotContain(host.World.Log.Entries, e => e.Level >= LogLevel.Warning);
        // The any-age sheet is only a fallback and may be empty; every stage has questions.
        Assert.All(sheets.All.Take(QuestionSheetLoader.AgeSheetCount), s => Assert.NotEmpty(s.questions));
        Assert.NotEmpty(people.People);
        Assert.NotEmpty(lists);
        Assert.All(new[] { names.female, names.male, names.surnames }, Assert.NotEmpty);
    }

    [Fact]
    public void The_roster_reads_member_names_and_its_models_are_left_to_the_scene()
    {
        using var tmp = new TempFolder();
        // The first person gives enum values by name. The second gives the gender as a number and
        // leaves out several fields, and both forms have to load without an error.
        tmp.Write("people.json", """
            {"People":[{"personIndex":0,"displayName":"Maren","Features":{"gender":"Female","skinColor":"White",
             "hairColor":"Brown","age":"Baby","profession":"Empty","relation":"Single","childState":"NoChild",
             "coin":0,"heart":3,"education":0}},
             {"personIndex":1,"displayName":"Tomas","Features":{"gender":2,"skinColor":"Asian","hairColor":"Black"}}]}
            """);
        var host = Host(tmp.Path);

        PersonPool pool = PeopleLoader.Load();

        Assert.Equal(["Maren", "Tomas"], pool.People.Select(p => p.displayName));
        PlayerFeatures maren = pool.People[0].Features;
        Assert.Equal((GenderEnum.Female, SkinColorEnum.White, HairColorEnum.Brown, RelationEnum.Single, ChildStateEnum.NoChild, 3),
            (maren.gender, maren.skinColor, maren.hairColor, maren.relation, maren.childState, maren.heart));
        // The number 2 in the file must be read as Male.
        Assert.Equal(GenderEnum.Male, pool.People[1].Features.gender);
        // The loader leaves the model slots null; PeopleModels.AssignTemplates is what fills them.
        Assert.Null(pool.People[0].Baby);
        Assert.Equal(0, host.World.Log.ErrorCount);
    }

    [Fact]
    public void Level_lists_keep_their_levels_slots_and_colours()
    {
        using var tmp = new TempFolder();
        tmp.Write("levels.json", """
            {"levelLists":[{"name":"A Whole Life","levels":[{"ID":"Baby","increaseAge":true,"agingPeriod":2,
             "FinalText":"Baby steps done!","questions":[{"QuestionType":"SingleQuestion","EffectType":"Random"},
             {"QuestionType":"ContinueQuestion","EffectType":"Aging"}]}],
             "colors":[{"background":"#FFE4EC","player":"#FF7FA3","ground":"#FFF6F9","obstacle":"#B99AE6","safe":"#A8EEDC"}]}]}
            """);
        var host = Host(tmp.Path);

        LevelListData list = Assert.Single(LevelListsLoader.Load());

        LevelData level = Assert.Single(list.levels);
        Assert.Equal(("A Whole Life", "Baby", true, 2, "Baby steps done!"), (list.name, level.ID, level.increaseAge, level.agingPeriod, level.FinalText));
        Assert.Equal([(QuestionType.SingleQuestion, EffectType.Random), (QuestionType.ContinueQuestion, EffectType.Aging)],
            level.questions.Select(q => (q.QuestionType, q.EffectType)));
        // Colours stay as text at this point. LevelTemplates.Colors turns them into colour values
        // later.
        Assert.Equal("#A8EEDC", Assert.Single(list.colors).safe);
    }

    [Fact]
    public void A_level_list_the_game_cannot_play_keeps_its_place_with_no_levels_and_is_logged()
    {
        using var tmp = new TempFolder();
        // An empty object still counts as a question slot, so level Baby is playable in both
        // lists. In "Slotless", level Kid has no slots at all, and that one level is enough to
        // empty the whole list.
        tmp.Write("levels.json", """
            {"levelLists":[{"name":"Empty","levels":[]},{"name":"Slotless","levels":[{"ID":"Baby","questions":[{}]},{"ID":"Kid"}]},
             {"name":"Fine","levels":[{"ID":"Baby","questions":[{}]}]}]}
            """);
        var host = Host(tmp.Path);

        List<LevelListData> lists = LevelListsLoader.Load();

        // The unplayable lists stay in the result with zero levels, so "Fine" keeps index 2 and
        // positions still match the file.
        Assert.Equal([("Empty", 0), ("Slotless", 0), ("Fine", 1)], lists.Select(l => (l.name, l.levels.Count)));
        Assert.Equal(
            ["levels.json: list 'Empty' has no levels; the list is not played", "levels.json: list 'Slotless' level 'Kid' has no question slots; the list is not played"],
            host.World.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }

    /// <summary>
    /// Null means that no file is written. The other two cases are an unknown gender name and JSON
    /// cut off in the middle; there only the file name is fixed, because the rest of the message
    /// depends on the failure.
    /// </summary>
    [Theory]
    [InlineData(null, "people.json: file is missing")]
    [InlineData("{\"People\":[{\"personIndex\":0,\"Features\":{\"gender\":\"Woman\"}}]}", "people.json: ")]
    [InlineData("{\"People\":[", "people.json: ")]
    public void A_missing_or_broken_roster_is_logged_and_empty(string? text, string logged)
    {
        using var tmp = new TempFolder();
        if (text is not null) tmp.Write("people.json", text);
        var host = Host(tmp.Path);

        Assert.Empty(PeopleLoader.Load().People);
        // Requires exactly one error, so a single broken file must not be reported twice.
        Assert.StartsWith(logged, Assert.Single(host.World.Log.Entries, e => e.Level == LogLevel.Error).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Broken_level_lists_and_missing_name_files_give_empty_results()
    {
        using var tmp = new TempFolder();
        // "Party" is not an EffectType name, so the file cannot be read and the result is empty.
        // That differs from a readable list that cannot be played, which keeps its place.
        tmp.Write("levels.json", "{\"levelLists\":[{\"levels\":[{\"questions\":[{\"EffectType\":\"Party\"}]}]}]}");
        tmp.Write("names/female.txt", "Ada\n\n  Maren \nAn_na\n");
        var host = Host(tmp.Path);

        Assert.Empty(LevelListsLoader.Load());
        NameLists names = NameListLoader.Load();

        // The blank line is skipped, the spaces round Maren are trimmed and An_na is left out.
        Assert.Equal(["Ada", "Maren"], names.female);
        Assert.Empty(names.male);
        // One error each for the unreadable levels.json, the name An_na, the missing male file and
        // the missing surnames file.
        Assert.Equal(4, host.World.Log.ErrorCount);
        Assert.True(host.World.Log.Contains("names/female.txt:4: 'An_na' contains '_'"));
        Assert.True(host.World.Log.Contains("names/surnames.txt: file is missing"));
    }

    [Fact]
    public void Empty_name_lists_and_missing_level_colours_are_named_in_the_log()
    {
        using var tmp = new TempFolder();
        // The file exists but holds only white space, which leads to a warning instead of the
        // missing-file error.
        tmp.Write("names/female.txt", "\n   \n");
        var host = Host(tmp.Path);

        Assert.Empty(NameListLoader.Load().female);
        // A list without colours still gets one colour set, so its levels have something to be
        // drawn with.
        Assert.Single(LevelTemplates.Colors(new LevelListData { name = "Plain" }).all);
        // G is not a hexadecimal digit, so the background cannot be read. The other four colours
        // are valid, and the log must name the background alone.
        var odd = new LevelColorData { background = "#12345G", player = "#FFFFFF", ground = "#FFFFFF", obstacle = "#FFFFFF", safe = "#FFFFFF" };
        Assert.Equal(Color.white, LevelTemplates.Colors(new LevelListData { name = "Odd", colors = [odd] }).all[0].background);

        // Only warnings are collected; the missing male and surname files are logged as errors and
        // stay out.
        string[] warnings = host.World.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToArray();
        Assert.Contains("names/female.txt: no names in it; the name field starts empty", warnings);
        Assert.Contains("levels.json: level list 'Plain' has no colours; its levels are drawn in light blue", warnings);
        // Colour sets are numbered from 1 in the message, so "colours 1" is the set at index 0.
        Assert.Contains("levels.json: level list 'Odd', colours 1: background '#12345G' is no colour; using white", warnings);
    }
}
