namespace Velto.Desktop.Hosting;

/// <summary>
/// Keeps a second Velto off a data folder in use: a lock file held open, locked by the operating
/// system, for as long as the first one runs. The system lets go of it when the process ends, even
/// by a crash, so a stale file never locks anyone out.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "velto.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null with the reason: another Velto holds it (<paramref name="held"/>), or the folder takes no file.</summary>
    public static DataFolderLock? TryTake(string folder, out bool held, out string problem)
    {
        held = false;
        problem = "";
        string path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive lock the system keeps until the handle is closed.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(stream);
        }
        catch (IOException e) when (File.Exists(path) && !Directory.Exists(path))
        {
            held = true;
            problem = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        return null;
    }

    /// <summary>What the second instance tells the player before it exits.</summary>
    public static string HeldMessage(string folder) =>
        $"Another Velto is already running on the data folder {folder}; close it first, or start this one with --data-dir and another folder.";

    public void Dispose() => stream.Dispose();
}
