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

    /// <summary>The log of the run before this one, kept for a report of what went wrong then.</summary>
    public const string PreviousLogFileName = "velto.previous.log";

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
        KeepPreviousLog(path);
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

    /// <summary>The log file's path in the folder.</summary>
    public string LogPath => System.IO.Path.Combine(Path, LogFileName);

    // Only once the folder is ours: a second Velto must not move the running one's log.
    private void KeepPreviousLog(string path)
    {
        string log = System.IO.Path.Combine(path, LogFileName);
        try
        {
            if (File.Exists(log)) File.Move(log, System.IO.Path.Combine(path, PreviousLogFileName), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warnings.Add($"The last run's {LogFileName} could not be kept as {PreviousLogFileName} ({e.Message}); it is written over");
        }
    }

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
