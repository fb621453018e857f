/*
 * Boots the whole game over files that cannot be read or written and checks that it stays
 * playable, warns the player and leaves the files untouched. Faults come from the real folder
 * layout or from a FaultyFileSystem handed to the boot. After booting, a test steps frames until
 * the SaveNotice banner shows, lets its time run out, and then checks the banner, the error count
 * and the files on disk. The first test covers the save, the second the settings and the album.
 */
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.soak;

/// <summary>The whole boot and a while of play over a data folder the machine will not let the game use.</summary>
public class DataFolderFaultTests
{
    /// <summary>
    /// A readable save from a returning player. It is compared as text at the end, so even a
    /// harmless rewrite of the file would fail the test.
    /// </summary>
    private const string ReturningSave = "{\"firstOpen\":true,\"openCount\":6,\"gold\":77,\"level\":3,\"vibrateOn\":true,\"subgameLevelIndex\":1}";

    public enum Fault
    {
        SaveIsAFolder,
        DiskFull,
        SaveCannotBeOpened,
        FolderIsAFile,
        /// <summary>
        /// The same failure and notice as DiskFull, but reached through the background writer,
        /// whose outcome arrives in a later frame.
        /// </summary>
        DiskFullWritingInTheBackground,
    }

    [Theory]
    [InlineData(Fault.SaveIsAFolder, "Progress cannot be saved: a folder named playerData.json is in the way")]
    [InlineData(Fault.FolderIsAFile, "Progress cannot be saved: the data folder is missing or is not a folder")]
    [InlineData(Fault.DiskFull, "Progress cannot be saved: disk full (simulated)")]
    [InlineData(Fault.DiskFullWritingInTheBackground, "Progress cannot be saved: disk full (simulated)")]
    [InlineData(Fault.SaveCannotBeOpened, "Progress cannot be saved: playerData.json cannot be read (it could not be opened: Permission denied (simulated))")]
    public void The_game_starts_plays_and_tells_the_player_once_that_progress_cannot_be_saved(Fault fault, string notice)
    {
        using var folder = new TempFolder();
        string save = folder.File("playerData.json");
        var files = new FaultyFileSystem();
        // A folder takes the save's own name, so the path exists but is no file. The other faults
        // start from a good save.
        if (fault == Fault.SaveIsAFolder) Directory.CreateDirectory(save);
        else File.WriteAllText(save, ReturningSave);
        if (fault is Fault.DiskFull or Fault.DiskFullWritingInTheBackground) files.FailAll = true;
        if (fault == Fault.SaveCannotBeOpened) files.ReadFailure = new UnauthorizedAccessException("Permission denied (simulated)");

        string blocked = folder.File("not-a-folder");
        // An empty ordinary file stands where the data folder should be; the save in the temporary
        // folder is then outside the game's data path.
        if (fault == Fault.FolderIsAFile) File.WriteAllText(blocked, "");
        Action<World>? elsewhere = fault switch
        {
            Fault.FolderIsAFile => w => w.App.persistentDataPath = blocked,
            Fault.DiskFullWritingInTheBackground => _ => WriteInTheBackgroundAtOnce(EngineObject.FindObjectOfType<DataManager>(true)!),
            _ => null,
        };

        var boot = new BootHost(folder, elsewhere, files: files, rethrow: false);
        boot.Boot();
        // A failure in the background reaches the world after that frame's updates: two frames to show.
        Assert.True(DataManager.Instance.FinishWrites(TimeSpan.Zero));
        boot.Host.Step();
        boot.Host.Step();
        SaveNotice shown = EngineObject.FindObjectOfType<SaveNotice>()!;
        Assert.True(shown.banner.activeInHierarchy);
        // Only the start is compared, so the label may go on after the reason.
        Assert.StartsWith(notice, shown.label.text);
        Assert.True(MenuManager.Instance.GetPanel<MainMenuPanel>()!.IsOpen);

        boot.Host.RunSeconds(SaveNotice.ShowSeconds);
        // Changes the progress again after the notice has gone. The fault is still there, and the
        // banner must not come back for it.
        DataManager.Instance.SetGold(5);
        boot.Host.RunSeconds(1);
        Assert.False(shown.banner.activeInHierarchy);
        Assert.Equal(0, boot.World.ErrorCount);
        // A file that cannot be opened or written is not a damaged one, so no copy may be set
        // aside under the damaged name.
        Assert.Empty(Directory.GetFiles(folder.Path, "playerData.json.damaged-*"));
        if (fault == Fault.FolderIsAFile) Assert.Equal("", File.ReadAllText(blocked));
        else if (fault == Fault.SaveIsAFolder) Assert.True(Directory.Exists(save));
        else Assert.Equal(ReturningSave, File.ReadAllText(save));
    }

    [Theory]
    [InlineData("preferences.json", "{\"musicVolume\":0.2,\"language\":\"en\"}",
        "Settings cannot be opened (it could not be opened: Permission denied (simulated)); the defaults are used and nothing is saved over the file")]
    [InlineData("album.json", "{\"lives\":[{\"name\":\"Ana\"}]}",
        "The family album cannot be opened (it could not be opened: Permission denied (simulated)); the lives of this run are not added to it")]
    public void A_settings_or_album_file_that_cannot_be_opened_is_left_as_it_is_and_the_player_is_told_once(string file, string content, string notice)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(file), content);
        // The read failure is limited to the file under test, so the notice can be tied to that
        // file.
        var files = new FaultyFileSystem { ReadFailure = new UnauthorizedAccessException("Permission denied (simulated)"), ReadFailureOnly = file };
        var boot = new BootHost(folder, _ =>
        {
            // These two managers hold a file system of their own, so they are given the faulty one
            // besides the boot.
            EngineObject.FindObjectOfType<PreferencesManager>(true)!.fileSystem = files;
            EngineObject.FindObjectOfType<AlbumManager>(true)!.fileSystem = files;
        }, files: files, rethrow: false);
        boot.Boot();
        boot.Host.Step();
        SaveNotice shown = EngineObject.FindObjectOfType<SaveNotice>()!;
        Assert.True(shown.banner.activeInHierarchy);
        Assert.Equal(notice, shown.label.text);
        // The default holds in both cases: the settings file with 0.2 cannot be read, and the
        // album case has no settings file.
        Assert.Equal(new Preferences().musicVolume, PreferencesManager.Instance.GetMusicVolume());

        // Changes both the settings and the album, so whichever file is under test has something
        // new that could be written over it.
        PreferencesManager.Instance.SetMusicVolume(0.9f);
        AlbumManager.Instance.BeginLife("Ben");
        boot.Host.RunSeconds(SaveNotice.ShowSeconds + 1);
        Assert.False(shown.banner.activeInHierarchy);
        Assert.Equal(content, File.ReadAllText(folder.File(file)));
        Assert.Empty(Directory.GetFiles(folder.Path, file + ".damaged-*"));
        // Single fails on a second matching line, so the notice may be logged once in the whole
        // run, later changes included.
        Assert.Single(boot.World.Log.Lines, line => line.Contains(notice, StringComparison.Ordinal));
        Assert.Equal(0, boot.World.ErrorCount);
    }

    // The writes take the background's path (a writer of their own, the outcome posted to a later
    // frame) but run as they are handed over, so no wait for a busy pool decides the outcome.
    private static void WriteInTheBackgroundAtOnce(DataManager saves)
    {
        saves.writeInBackground = true;
        // Because each write has finished when it is handed over, the test can call FinishWrites
        // with a zero wait and still expect true.
        saves.backgroundWrites = BackgroundSaveWriter.AtOnce;
    }
}
