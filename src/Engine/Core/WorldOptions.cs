namespace Velto.Engine;

/// <summary>How a world is set up: seed, screen, folders, clock and error handling.</summary>
public sealed class WorldOptions
{
    public int Seed { get; set; } = 12345;
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;

    /// <summary>The shipped data/ folder next to the executable (in a macOS app, in its Resources).</summary>
    public static string PackagedDataPath => PackagedDataPathBeside(AppContext.BaseDirectory);

    /// <summary>data/ in the executable's folder, or Contents/Resources/data when that folder is a macOS app's Contents/MacOS.</summary>
    public static string PackagedDataPathBeside(string executableFolder)
    {
        string beside = Path.Combine(executableFolder, "data");
        if (Directory.Exists(beside)) return beside;
        string bundled = Path.GetFullPath(Path.Combine(executableFolder, "..", "Resources", "data"));
        return Directory.Exists(bundled) ? bundled : beside;
    }

    /// <summary>The packaged data folder (the shipped data/ folder next to the executable).</summary>
    public string DataPath { get; set; } = PackagedDataPath;

    /// <summary>Where the player's files live; null means the user's application-data folder + "velto".</summary>
    public string? PersistentDataPath { get; set; }

    public string Version { get; set; } = AppInfo.AssemblyVersion();

    public IWallClock? Clock { get; set; }

    /// <summary>Tests want game-code exceptions to fail them; the shipped game logs and goes on.</summary>
    public bool RethrowExceptions { get; set; }

    public bool EchoLogToConsole { get; set; }

    /// <summary>Development builds keep the developer shortcuts.</summary>
    public bool DevelopmentBuild { get; set; }

    /// <summary>
    /// Results promised by background work are waited for and applied in the step after the
    /// promise, so a run with a fixed frame time and a seed gives the same frames every time.
    /// </summary>
    public bool AwaitBackgroundWork { get; set; }

    /// <summary>Switches the host passes through to the game by name (e.g. "ads" = "flaky" from the command line).</summary>
    public Dictionary<string, string> HostSettings { get; } = new(StringComparer.Ordinal);
}
