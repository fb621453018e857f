using System.Text.RegularExpressions;

/// <summary>
/// Listens to the world's log for what the game only says there: selection fallbacks, the end of a
/// level that was lost, and the errors it reports.
/// </summary>
internal sealed partial class SimulationLog : ILogSink
{
    private const string LoseLine = "</color> ---> Lose";
    private const string SubGamePrefix = "<color=white>[sub-game]</color>";
    private const string FetchLine = "</color> ---> Fetching data...";

    private readonly LifeStatistics statistics;

    public SimulationLog(LifeStatistics statistics) => this.statistics = statistics;

    /// <summary>Set when a level was lost since the flag was last cleared.</summary>
    public bool Lost { get; set; }

    /// <summary>Set when the remote values began to be fetched in the background since the flag was last cleared.</summary>
    public bool FetchStarted { get; set; }

    /// <summary>Exceptions the world caught, with the first line of each.</summary>
    public List<string> Exceptions { get; } = new();

    public int LoggedErrors { get; private set; }

    public void Write(LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Info:
                if (message.StartsWith(SubGamePrefix, StringComparison.Ordinal) && message.EndsWith(LoseLine, StringComparison.Ordinal)) Lost = true;
                else if (message.EndsWith(FetchLine, StringComparison.Ordinal)) FetchStarted = true;
                break;
            case LogLevel.Warning:
                if (FallbackKind(message) is { } kind) statistics.Fallback(kind);
                break;
            case LogLevel.Error:
                LoggedErrors++;
                break;
            default:
                int end = message.IndexOf('\n', StringComparison.Ordinal);
                Exceptions.Add(end < 0 ? message : message[..end]);
                break;
        }
    }

    /// <summary>The kind of selection fallback a warning tells of, or null for other warnings.</summary>
    public static string? FallbackKind(string message)
    {
        Match m = Drawn().Match(message);
        if (m.Success)
        {
            string age = m.Groups["age"].Value, from = m.Groups["from"].Value;
            return m.Groups["again"].Success ? $"{age}: no new question, one asked again from {from}" : $"{age}: no new question, one from {from}";
        }
        m = Nothing().Match(message);
        if (m.Success) return $"{m.Groups["sheets"].Value}: nothing could be asked, the level ended early";
        if (message.Contains("names no question of the", StringComparison.Ordinal)) return "follow-up question missing";
        if (message.Contains("a second chance with no asked question", StringComparison.Ordinal)) return "second chance without its question";
        return null;
    }

    [GeneratedRegex(@"no eligible new question in the (?<age>\S+) sheet; asking \S+ (?<again>again )?from the (?<from>\S+) sheet")]
    private static partial Regex Drawn();

    [GeneratedRegex(@"no question of the (?<sheets>.+?) sheet can be asked")]
    private static partial Regex Nothing();
}
