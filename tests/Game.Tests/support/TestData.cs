namespace Velto.Game.Tests.support;

/// <summary>The packaged data folder the game project copies next to the test assembly.</summary>
public static class TestData
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "data");

    public static readonly DateTime ClockStart = new(2026, 3, 14, 9, 26, 53, DateTimeKind.Utc);

    public static WorldOptions Options(string persistentPath, string? dataPath = null) => new()
    {
        DataPath = dataPath ?? Folder,
        PersistentDataPath = persistentPath,
        RethrowExceptions = true,
        Clock = new ManualClock(ClockStart),
        Version = "9.8.7",
    };
}
