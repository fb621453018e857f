using System.Reflection;

namespace Velto.Engine;

/// <summary>Application facts of a world: folders, version, frame-rate wish, the URL opener.</summary>
public sealed class AppInfo
{
    private string? persistent;

    public AppInfo(WorldOptions options)
    {
        dataPath = options.DataPath;
        persistent = options.PersistentDataPath;
        version = options.Version;
        isDevelopmentBuild = options.DevelopmentBuild;
    }

    /// <summary>The packaged data folder.</summary>
    public string dataPath { get; set; }

    /// <summary>
    /// The player's own folder; created on first use. A folder that cannot be made (its path is a
    /// file, the disk is read-only) is still the answer: the writes into it fail and say why.
    /// </summary>
    public string persistentDataPath
    {
        get
        {
            persistent ??= DefaultPersistentPath();
            try
            {
                Directory.CreateDirectory(persistent);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
            return persistent;
        }
        set => persistent = value;
    }

    public string version { get; set; }

    public bool isDevelopmentBuild { get; set; }

    /// <summary>Frame rate the game asks for; -1 means the host's default.</summary>
    public int targetFrameRate { get; set; } = -1;

    /// <summary>Set by the host: opens an address in the user's browser; false when it could not.</summary>
    public Func<string, bool>? UrlOpener { get; set; }

    /// <summary>Set by the host when it has a sound device; null plays nothing.</summary>
    public IAudioOutput? Audio { get; set; }

    /// <summary>Set by the host: ends the program.</summary>
    public Action? QuitHandler { get; set; }

    /// <summary>Addresses the game asked to open, newest last (tests read them).</summary>
    public List<string> OpenedUrls { get; } = new();

    public bool isFocused { get; set; } = true;

    /// <summary>The user's local application-data folder + "velto"; hosts may choose another.</summary>
    public static string DefaultPersistentPath()
    {
        string baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "velto");
    }

    /// <summary>The first seven characters of the commit the entry program was built from; empty when not known.</summary>
    public static string AssemblyCommit()
    {
        Assembly asm = Assembly.GetEntryAssembly() ?? typeof(AppInfo).Assembly;
        return CommitOf(asm.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);
    }

    /// <summary>The commit in an informational version "0.1.0+HASH", cut to seven characters; empty without one.</summary>
    public static string CommitOf(string? informationalVersion)
    {
        if (string.IsNullOrEmpty(informationalVersion)) return "";
        int plus = informationalVersion.IndexOf('+', StringComparison.Ordinal);
        if (plus < 0) return "";
        string hash = informationalVersion[(plus + 1)..];
        return hash.Length > 7 ? hash[..7] : hash;
    }

    public static string AssemblyVersion()
    {
        Assembly asm = Assembly.GetEntryAssembly() ?? typeof(AppInfo).Assembly;
        string? info = asm.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(info))
        {
            int plus = info.IndexOf('+', StringComparison.Ordinal);
            return plus > 0 ? info[..plus] : info;
        }
        return asm.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
