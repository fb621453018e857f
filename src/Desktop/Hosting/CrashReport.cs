using System.Globalization;
using System.Runtime.InteropServices;
using Velto.Desktop.Cli;

namespace Velto.Desktop.Hosting;

/// <summary>
/// When the game stops on an error nothing caught, on any thread: writes crash-DATE.txt in the
/// data folder (version, commit, system, the error, the last lines of the log), tells the player
/// where it is, and ends the process with <see cref="ExitCode"/>.
/// </summary>
internal sealed class CrashReport
{
    public const int ExitCode = 6;
    public const int LogLines = 200;

    private readonly string folder;
    private readonly TextWriter console;
    private readonly Func<DateTime> clock;
    private int reported;

    public CrashReport(string folder, TextWriter console, Func<DateTime> clock)
    {
        this.folder = folder;
        this.console = console;
        this.clock = clock;
    }

    /// <summary>Reports any exception no thread caught, then ends the process; for the whole run.</summary>
    public void Install(Action<int> exit) =>
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            Report(e.ExceptionObject as Exception ?? new InvalidOperationException(Convert.ToString(e.ExceptionObject, CultureInfo.InvariantCulture)), Thread.CurrentThread);
            exit(ExitCode);
        };

    /// <summary>Writes the report and tells the player where; returns its path, or null when none could be written. Reports once.</summary>
    public string? Report(Exception error, Thread thread)
    {
        if (Interlocked.Exchange(ref reported, 1) == 1) return null;
        DateTime now = clock().ToUniversalTime();
        string text = Text(error, thread, now);
        string name = "crash-" + now.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture) + ".txt";
        // The data folder first; a folder that takes no file sends the report to the temporary folder.
        foreach (string place in new[] { folder, Path.GetTempPath() })
        {
            string path = Path.Combine(place, name);
            try
            {
                Directory.CreateDirectory(place);
                File.WriteAllText(path, text);
                console.WriteLine($"velto: the game stopped on an error. A report for the developers is in {path}");
                return path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
            }
        }
        console.WriteLine("velto: the game stopped on an error, and no report could be written:");
        console.WriteLine(text);
        return null;
    }

    private string Text(Exception error, Thread thread, DateTime now)
    {
        var text = new System.Text.StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"{BuildInfo.Text} stopped on an error at {now:yyyy-MM-dd HH:mm:ss} UTC.");
        text.AppendLine(CultureInfo.InvariantCulture, $"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}, {Environment.ProcessorCount} processors");
        text.AppendLine(CultureInfo.InvariantCulture, $"Thread: {(string.IsNullOrEmpty(thread.Name) ? "#" + thread.ManagedThreadId.ToString(CultureInfo.InvariantCulture) : thread.Name)}");
        text.AppendLine();
        text.AppendLine(error.ToString());
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"The last {LogLines} lines of {PlayerFolder.LogFileName}:");
        foreach (string line in LastLogLines()) text.AppendLine(line);
        return text.ToString();
    }

    private List<string> LastLogLines()
    {
        string log = Path.Combine(folder, PlayerFolder.LogFileName);
        try
        {
            // The log is flushed line by line, and shared with the writer that is still open.
            using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            var last = new Queue<string>(LogLines + 1);
            for (string? line = reader.ReadLine(); line is not null; line = reader.ReadLine())
            {
                last.Enqueue(line);
                if (last.Count > LogLines) last.Dequeue();
            }
            return [.. last];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [$"({PlayerFolder.LogFileName} could not be read: {e.Message})"];
        }
    }
}
