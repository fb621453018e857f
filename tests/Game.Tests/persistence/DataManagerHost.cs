using Velto.Game.Tests.support;

namespace Velto.Game.Tests.persistence;

/// <summary>A world with only a data manager on a file system that can be told to fail.</summary>
public sealed class DataManagerHost : IDisposable
{
    public DataManagerHost(string? dataPath = null, Action<TempFolder>? prepare = null, Action<FaultyFileSystem>? faults = null, bool rethrow = true)
    {
        Folder = new TempFolder();
        prepare?.Invoke(Folder);
        WorldOptions options = TestData.Options(Folder.Path, dataPath);
        options.RethrowExceptions = rethrow;
        Host = new HeadlessHost(options);
        faults?.Invoke(Files);
        Host.World.BeginBuild();
        Manager = new GameObject("DataManager").AddComponent<DataManager>();
        Manager.fileSystem = Files;
        Host.World.EndBuild();
    }

    public TempFolder Folder { get; }
    public HeadlessHost Host { get; }
    public DataManager Manager { get; }
    public FaultyFileSystem Files { get; } = new();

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
        Host.Dispose();
        Folder.Dispose();
    }
}
