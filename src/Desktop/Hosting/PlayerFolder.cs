namespace Velto.Desktop.Hosting;

/// <summary>
/// The player's data folder as the host finds it: made if missing, locked against a second
/// Velto, with the log file in it. Nothing here stops the game: a folder that cannot be made or
/// written leaves the log on standard error, and the game itself tells the player that progress
/// cannot be saved.
/// </summary>
internal sealed class PlayerFolder : IDisposable
{
    public const string LogFileName = "velto.log";

    private readonly List<string> warnings = new();
    private readonly DataFolderLock? folderLock;

    public PlayerFolder(string path)
    {
        Path = path;
        if (!TryCreate(path)) return;
        folderLock = DataFolderLock.TryTake(path, out bool held, out string lockProblem);
        HeldByAnother = held;
        if (held) return;
        if (folderLock is null) warnings.Add($"The data folder {path} takes no lock file ({lockProblem}); a second Velto would not be noticed");
        LogFile = FileLogSink.TryOpen(System.IO.Path.Combine(path, LogFileName), out string logProblem);
        if (LogFile is null) warnings.Add($"{LogFileName} cannot be written ({logProblem}); the log goes to standard error only");
    }

    public string Path { get; }

    /// <summary>True when another Velto is running on this folder.</summary>
    public bool HeldByAnother { get; }

    /// <summary>The log file, or null when it cannot be written.</summary>
    public FileLogSink? LogFile { get; }

    /// <summary>What went wrong with the folder, for the game's log.</summary>
    public IReadOnlyList<string> Warnings => warnings;

    private bool TryCreate(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            warnings.Add($"The data folder {path} cannot be made ({e.Message}); the log goes to standard error only");
            return false;
        }
    }

    public void Dispose()
    {
        LogFile?.Dispose();
        folderLock?.Dispose();
    }
}
