using Velto.Game.Tests.support;

namespace Velto.Game.Tests.persistence;

/// <summary>
/// The first scene held before its boot, so a test runs the data manager's ready routine itself,
/// on a file system that can be told to fail.
/// </summary>
public sealed class DataManagerHost : IDisposable
{
    public DataManagerHost(string? dataPath = null, Action<TempFolder>? prepare = null, Action<FaultyFileSystem>? faults = null, bool rethrow = true)
    {
        Folder = new TempFolder();
        prepare?.Invoke(Folder);
        var files = new FaultyFileSystem();
        faults?.Invoke(files);
        Scene = new TestScene { Folder = Folder, DataPath = dataPath, Files = files, Rethrow = rethrow, Stop = BootStop.BeforeBoot }.Build();
        Manager = DataManager.Instance;
    }

    public TempFolder Folder { get; }
    public BootHost Scene { get; }
    public HeadlessHost Host => Scene.Host;
    public DataManager Manager { get; }
    public FaultyFileSystem Files => Scene.Files;

    public string SavePath => Folder.File("playerData.json");

    /// <summary>Runs the ready routine to its end, as the boot does.</summary>
    public DataManagerHost Ready()
    {
        RoutineProbe probe = RoutineProbe.Run(Manager.WaitInit(null));
        Host.RunUntil(() => probe.done, 10, "the data manager to be ready");
        return this;
    }

    public PlayerData SavedRecord() => PlayerDataFile.Parse(File.ReadAllText(SavePath), out _)
        ?? throw new InvalidOperationException("the save file holds no record");

    public bool Logged(string text) => Host.World.Log.Contains(text);

    public void Dispose()
    {
        Scene.Dispose();
        Folder.Dispose();
    }
}
