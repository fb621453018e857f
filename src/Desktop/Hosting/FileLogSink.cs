namespace Velto.Desktop.Hosting;

/// <summary>
/// Writes the world's log to a file, one line per entry, flushed as it goes so a crash loses
/// nothing. When the file stops taking lines (a full disk), it says so once and the log goes on
/// on standard error only.
/// </summary>
internal sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;
    private bool broken;

    private FileLogSink(StreamWriter writer) => this.writer = writer;

    public FileLogSink(string path) : this(OpenWriter(path))
    {
    }

    /// <summary>The sink, or null with the reason when the file cannot be written.</summary>
    public static FileLogSink? TryOpen(string path, out string problem)
    {
        problem = "";
        try
        {
            return new FileLogSink(OpenWriter(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static StreamWriter OpenWriter(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new StreamWriter(path, append: false, new System.Text.UTF8Encoding(false)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message)
    {
        if (broken) return;
        try
        {
            writer.WriteLine(LogHub.Format(level, message));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            broken = true;
            Console.Error.WriteLine($"[warning] velto.log stopped taking lines ({e.Message}); the log goes on here only");
        }
    }

    // Closing flushes what is left; on a full disk that fails too, and the game is ending anyway.
    public void Dispose()
    {
        try
        {
            writer.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
