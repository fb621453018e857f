using Velto.Platform;

namespace Velto.Game.Tests.support;

/// <summary>
/// The one way game tests get a world: the real first scene, headless, with stand-ins for what is
/// outside the game (platform services, the save's file system, the wall clock, the random seed,
/// the data folder, the save and the language) and the boot run as far as the test asks.
/// </summary>
public sealed class TestScene
{
    /// <summary>The player's folder; a fresh one, removed with the host, when none is given.</summary>
    public TempFolder? Folder { get; init; }

    /// <summary>The packaged data folder; the one beside the test assembly when none is given.</summary>
    public string? DataPath { get; init; }

    /// <summary>
    /// Packaged files to replace (path relative to the data folder, and its text; null for a file
    /// that is missing): the host plays a copy of the packaged data with these in place.
    /// </summary>
    public IReadOnlyDictionary<string, string?>? DataFiles { get; init; }

    public int? Seed { get; init; }
    public float FrameTime { get; init; } = 1f / 60f;
    public int Width { get; init; } = 1080;
    public int Height { get; init; } = 1920;
    public bool Rethrow { get; init; } = true;
    public bool Development { get; init; }

    /// <summary>The save's file system; a recording one over the disk when none is given.</summary>
    public FaultyFileSystem? Files { get; init; }

    /// <summary>The wall clock; a manual one at a fixed date when none is given.</summary>
    public IWallClock? Clock { get; init; }

    /// <summary>Ads, analytics and remote configuration; the game's own settings when none are given.</summary>
    public PlatformSettings? Platform { get; init; }

    /// <summary>How the pretend ad network behaves ("always", "never", "flaky") over the game's own settings; ignored when <see cref="Platform"/> is given.</summary>
    public string? Ads { get; init; }

    /// <summary>The save file's text as the player left it; no save (a first run) when null.</summary>
    public string? Save { get; init; }

    /// <summary>The language stored in the preferences ("en", "zh"); none stored when null.</summary>
    public string? Language { get; init; }

    /// <summary>Plays the stand-in sub-game instead of the life game, for the framework's own tests.</summary>
    public bool PlaceholderGame { get; init; }

    public BootStop Stop { get; init; } = BootStop.Built;

    /// <summary>Changes the scene after it is built and before any of its objects wakes up.</summary>
    public Action<World>? Edit { get; init; }

    public BootHost Build() => new(this);

    internal WorldOptions Options(string folder, string? dataPath)
    {
        WorldOptions options = TestData.Options(folder, dataPath ?? DataPath);
        options.RethrowExceptions = Rethrow;
        options.DevelopmentBuild = Development;
        if (Seed is { } s) options.Seed = s;
        if (Clock is not null) options.Clock = Clock;
        options.ScreenWidth = Width;
        options.ScreenHeight = Height;
        return options;
    }

    /// <summary>A copy of the packaged data (fonts left out) with the test's own files in place; null when none are asked for.</summary>
    internal TempFolder? CopyData()
    {
        if (DataFiles is null) return null;
        var copy = new TempFolder();
        string from = DataPath ?? TestData.Folder;
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(from, file);
            if (relative.StartsWith("fonts", StringComparison.Ordinal)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(copy.File(relative))!);
            File.Copy(file, copy.File(relative));
        }
        foreach ((string relative, string? text) in DataFiles)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(copy.File(relative))!);
            if (text is null) File.Delete(copy.File(relative));
            else File.WriteAllText(copy.File(relative), text);
        }
        return copy;
    }

    internal void InstallPlatform()
    {
        if (Platform is not null) PlatformServices.Install(Platform);
        else if (Ads is not null) PlatformServices.Install(PlatformSetup.ToPlatformSettings(GameSettings.Load(), Ads));
    }

    /// <summary>Writes the save and the preferences the test asked for into the player's folder.</summary>
    internal void WritePlayerFiles(string folder)
    {
        if (Save is not null) File.WriteAllText(Path.Combine(folder, "playerData.json"), Save);
        if (Language is not null) File.WriteAllText(PreferencesFile.PathIn(folder), $"{{\"language\":\"{Language}\"}}");
    }
}
