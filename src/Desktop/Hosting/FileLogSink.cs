namespace Velto.Desktop.Hosting;

/// <summary>Writes the world's log to a file, one line per entry, flushed as it goes so a crash loses nothing.</summary>
internal sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = new StreamWriter(path, append: false, new System.Text.UTF8Encoding(false)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string message) => writer.WriteLine(LogHub.Format(level, message));

    public void Dispose() => writer.Dispose();
}
