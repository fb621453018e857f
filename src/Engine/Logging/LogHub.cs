namespace Velto.Engine;

/// <summary>The one log of a world. It keeps the recent lines for tests and forwards to sinks.</summary>
public sealed class LogHub
{
    private readonly List<ILogSink> sinks = new();
    private readonly List<LogEntry> recent = new();
    private readonly bool echo;

    public LogHub(bool echoToConsole) => echo = echoToConsole;

    /// <summary>How many lines are kept in memory; older ones are dropped.</summary>
    public int Capacity { get; set; } = 20000;

    public IReadOnlyList<LogEntry> Entries => recent;

    public int WarningCount { get; private set; }
    public int ErrorCount { get; private set; }

    public void AddSink(ILogSink sink) => sinks.Add(sink);
    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) WarningCount++;
        if (level >= LogLevel.Error) ErrorCount++;
        if (recent.Count >= Capacity) recent.RemoveRange(0, Capacity / 4);
        recent.Add(new LogEntry(level, message));
        if (level < LogLevel.Info) return;
        if (echo) Console.Error.WriteLine(Format(level, message));
        foreach (ILogSink s in sinks)
        {
            try { s.Write(level, message); }
            catch (IOException) { }
        }
    }

    public bool Contains(string text)
    {
        foreach (LogEntry e in recent)
            if (e.Message.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public IEnumerable<string> Lines => recent.Select(e => e.Message);

    public void Clear() => recent.Clear();

    /// <summary>A line for a text output: markup tags are for the in-game view and are left out.</summary>
    public static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Debug => "[debug] " + MarkupTags.Strip(message),
        LogLevel.Info => MarkupTags.Strip(message),
        LogLevel.Warning => "[warning] " + MarkupTags.Strip(message),
        _ => "[error] " + MarkupTags.Strip(message),
    };
}
