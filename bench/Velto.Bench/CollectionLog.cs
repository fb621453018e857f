using System.Diagnostics.Tracing;

namespace Velto.Bench;

/// <summary>
/// The runtime's own account of each garbage collection while it listens: the generation, why
/// it ran (the runtime's reason code) and whether it ran in the background.
/// </summary>
internal sealed class CollectionLog : EventListener
{
    private readonly List<string> entries = new();
    private bool listening;

    public void Start()
    {
        lock (entries) entries.Clear();
        listening = true;
    }

    public IReadOnlyList<string> Stop()
    {
        listening = false;
        lock (entries) return entries.ToArray();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Informational, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!listening || e.EventName is null || !e.EventName.StartsWith("GCStart", StringComparison.Ordinal) || e.Payload is null) return;
        string depth = Field(e, "Depth"), reason = Field(e, "Reason"), type = Field(e, "Type");
        lock (entries) entries.Add($"gen{depth} {ReasonName(reason)}{(type == "1" ? " in the background" : "")}");
    }

    private static string Field(EventWrittenEventArgs e, string name)
    {
        int at = e.PayloadNames!.IndexOf(name);
        return at >= 0 ? Convert.ToString(e.Payload![at], System.Globalization.CultureInfo.InvariantCulture) ?? "?" : "?";
    }

    // The runtime's reason codes (GC_REASON) that a game can meet.
    private static string ReasonName(string code) => code switch
    {
        "0" => "small-object budget used up",
        "1" => "induced",
        "2" => "low memory",
        "3" => "empty",
        "4" => "large-object budget used up",
        "5" => "out of space (small objects)",
        "6" => "out of space (large objects)",
        "7" => "induced, not forced",
        _ => "reason " + code,
    };
}
