using Velto.Game.Tests.support;

namespace Velto.Game.Tests.soak;

/// <summary>The whole boot and a while of play over a data folder the machine will not let the game use.</summary>
public class DataFolderFaultTests
{
    private const string ReturningSave = "{\"firstOpen\":true,\"openCount\":6,\"gold\":77,\"level\":3,\"vibrateOn\":true,\"subgameLevelIndex\":1}";

    public enum Fault
    {
        SaveIsAFolder,
        DiskFull,
        SaveCannotBeOpened,
        FolderIsAFile,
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
        if (fault == Fault.SaveIsAFolder) Directory.CreateDirectory(save);
        else File.WriteAllText(save, ReturningSave);
        if (fault is Fault.DiskFull or Fault.DiskFullWritingInTheBackground) files.FailAll = true;
        if (fault == Fault.SaveCannotBeOpened) files.ReadFailure = new UnauthorizedAccessException("Permission denied (simulated)");

        string blocked = folder.File("not-a-folder");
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
        Assert.StartsWith(notice, shown.label.text);
        Assert.True(MenuManager.Instance.GetPanel<MainMenuPanel>()!.IsOpen);

        boot.Host.RunSeconds(SaveNotice.ShowSeconds);
        DataManager.Instance.SetGold(5);
        boot.Host.RunSeconds(1);
        Assert.False(shown.banner.activeInHierarchy);
        Assert.Equal(0, boot.World.ErrorCount);
        Assert.Empty(Directory.GetFiles(folder.Path, "playerData.json.damaged-*"));
        if (fault == Fault.FolderIsAFile) Assert.Equal("", File.ReadAllText(blocked));
        else if (fault == Fault.SaveIsAFolder) Assert.True(Directory.Exists(save));
        else Assert.Equal(ReturningSave, File.ReadAllText(save));
    }

    // The writes take the background's path (a writer of their own, the outcome posted to a later
    // frame) but run as they are handed over, so no wait for a busy pool decides the outcome.
    private static void WriteInTheBackgroundAtOnce(DataManager saves)
    {
        saves.writeInBackground = true;
        saves.backgroundWrites = BackgroundSaveWriter.AtOnce;
    }
}
