/*
 * Checks the text form of the save record and how the file is read, written and set aside. Some
 * tests use only the static `ToJson` and `Parse`; the others work in a temporary folder through a
 * PlayerDataFile, on the real disk or on a file system that fails on demand. A write goes to a
 * temporary file that is then renamed over the save, so there are two points at which it can be
 * cut short. `DefaultJson` is the common measure for a new record, a record with null texts and
 * the packaged default.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.persistence;

public class PlayerDataFileTests
{
    /// <summary>
    /// The exact text of a new player's record, key order included. Adding, renaming or moving a
    /// field changes the output, and then this text and the packaged file have to change with it.
    /// </summary>
    private const string DefaultJson =
        "{\"firstOpen\":false,\"isTutorialCompleted\":false,\"openCount\":0,\"attemptCount\":0,\"ringPassCount\":0," +
        "\"smashedRingCount\":0,\"highScore\":0,\"gameOverCount\":0,\"segmantation\":\"\",\"gold\":0,\"muteSFX\":false," +
        "\"vibrateOn\":true,\"dayModeOn\":false,\"version\":\"\",\"level\":1,\"rated\":false,\"currentPlayer\":\"\"," +
        "\"lastPlayerIndex\":0,\"menuPeopleNames\":\"\",\"lifeCount\":0,\"subgameLevelIndex\":0,\"askedQuestions\":[]}";

    [Fact]
    public void The_record_is_written_compactly_with_its_keys_in_declaration_order()
    {
        Assert.Equal(DefaultJson, PlayerDataFile.ToJson(PlayerData.CreateDefault()));
    }

    [Fact]
    public void A_missing_text_is_written_as_an_empty_string()
    {
        // The arguments follow the order of the keys, with null for each of the four texts; the
        // asked questions are not passed and still come out as an empty list.
        var data = new PlayerData(false, false, 0, 0, 0, 0, 0, 0, null!, 0, false, true, false, null!, 1, false, null!, 0, null!, 0, 0);
        Assert.Equal(DefaultJson, PlayerDataFile.ToJson(data));
    }

    [Fact]
    public void The_packaged_default_is_a_new_player_on_level_one()
    {
        string packaged = File.ReadAllText(Path.Combine(TestData.Folder, "playerData.json"));
        // The comparison is exact, so even a line break added to the end of the packaged file
        // fails it.
        Assert.Equal(DefaultJson, packaged);
    }

    [Fact]
    public void Unknown_keys_are_dropped_and_absent_keys_read_as_zero()
    {
        PlayerData? data = PlayerDataFile.Parse("{\"fromAnotherBuild\":[1,2],\"level\":7,\"currentPlayer\":null}", out _);
        Assert.NotNull(data);
        Assert.Equal(7, data.level);
        Assert.Equal(0, data.subgameLevelIndex);
        // An absent key does not take the new player's value: vibration is on by default but reads
        // as false here. Texts differ, since both a null and an absent one become an empty string.
        Assert.False(data.vibrateOn);
        Assert.Equal("", data.currentPlayer);
        Assert.Equal("", data.menuPeopleNames);
        string written = PlayerDataFile.ToJson(data);
        Assert.DoesNotContain("fromAnotherBuild", written);
        Assert.Contains("\"currentPlayer\":\"\"", written);
    }

    [Fact]
    public void A_name_in_other_scripts_survives_a_save_and_a_load()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(TestData.Options(folder.Path));
        var file = new PlayerDataFile(DiskFileSystem.Instance);
        PlayerData data = PlayerData.CreateDefault();
        // Mixes accented Latin, Chinese, Greek and, in the next line, Cyrillic letters, so an
        // encoding that loses any of them between write and read shows up.
        data.currentPlayer = "Zoë Çelik_李小龍_Ωmega_-1_0";
        data.menuPeopleNames = "Ayşe_Дарья_";
        Assert.True(file.Write(folder.File("playerData.json"), PlayerDataFile.ToJson(data)));
        PlayerData? back = file.Read(folder.File("playerData.json"), out _);
        Assert.Equal(data.currentPlayer, back!.currentPlayer);
        Assert.Equal(data.menuPeopleNames, back.menuPeopleNames);
    }

    /// <summary>
    /// The last two rows are valid JSON but not objects, so parsing without an error is not enough
    /// to make a record.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  \n ")]
    [InlineData("{\"firstOpen\":true,\"openCount\":3,\"lev")]
    [InlineData("<html>not a save</html>")]
    [InlineData("null")]
    [InlineData("[1,2,3]")]
    public void A_text_that_holds_no_record_is_refused_with_a_reason(string text)
    {
        Assert.Null(PlayerDataFile.Parse(text, out string reason));
        Assert.NotEmpty(reason);
    }

    [Fact]
    public void A_huge_file_is_refused_without_being_read()
    {
        using var folder = new TempFolder();
        string path = folder.File("playerData.json");
        // The filler alone is MaxLength characters, so the text round it takes the file just over
        // the limit. It is otherwise a valid record, which leaves the length as the only ground
        // for refusal.
        File.WriteAllText(path, "{\"segmantation\":\"" + new string('a', (int)PlayerDataFile.MaxLength) + "\"}");
        Assert.Null(new PlayerDataFile(DiskFileSystem.Instance).Read(path, out string reason));
        Assert.Contains("bytes long", reason);
    }

    [Theory]
    [InlineData(0)] // the temporary file is cut short
    [InlineData(1)] // the rename over the old save fails
    public void A_save_cut_short_at_any_point_keeps_the_previous_save_whole(int failAt)
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(TestData.Options(folder.Path));
        string path = folder.File("playerData.json");
        var faults = new FaultyFileSystem();
        var file = new PlayerDataFile(faults);
        PlayerData before = PlayerData.CreateDefault();
        before.gold = 10;
        Assert.True(file.Write(path, PlayerDataFile.ToJson(before)));

        PlayerData after = PlayerData.CreateDefault();
        after.gold = 99;
        // Places count from the start of the list of changes. The first save made two, so 2 fails
        // the write of the temporary file and 3 fails the rename.
        faults.FailAt = faults.Changes.Count + failAt;
        Assert.False(file.Write(path, PlayerDataFile.ToJson(after)));

        Assert.Equal(10, file.Read(path, out _)!.gold);
        // The temporary file is cleared away after either failure, so no half-written text is left
        // beside the save.
        Assert.False(File.Exists(path + PlayerDataFile.TempSuffix));
        Assert.True(host.World.Log.Contains("Could not save playerData.json"));
        // The same object can write again after a failure, and the new value then replaces the
        // old.
        Assert.True(file.Write(path, PlayerDataFile.ToJson(after)));
        Assert.Equal(99, file.Read(path, out _)!.gold);
    }

    [Fact]
    public void A_damaged_file_is_kept_under_a_dated_name_that_is_never_reused()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(TestData.Options(folder.Path));
        string path = folder.File("playerData.json");
        var file = new PlayerDataFile(DiskFileSystem.Instance);
        File.WriteAllText(path, "first");
        string? first = file.SetAside(path, TestData.ClockStart);
        File.WriteAllText(path, "second");
        // Both files are set aside at the same moment, so the plain name is taken and the second
        // gets "-1" instead of overwriting the first.
        string? second = file.SetAside(path, TestData.ClockStart);
        Assert.Equal(path + ".damaged-20260314T092653Z", first);
        Assert.Equal(path + ".damaged-20260314T092653Z-1", second);
        Assert.Equal("first", File.ReadAllText(first!));
        Assert.Equal("second", File.ReadAllText(second!));
        // SetAside moves the file and does not copy it, which leaves the path free for a new save.
        Assert.False(File.Exists(path));
    }
}
