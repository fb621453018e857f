/*
 * Listens to the runtime's garbage collection events and adds up sampled bytes per allocated type
 * while one piece of work runs. Print creates the listener, which switches the runtime's events on
 * through OnEventSourceCreated, then raises the recording flag only around the work.
 * OnEventWritten fills the dictionary that Print then lists, largest first.
 */
using System.Diagnostics.Tracing;

namespace Velto.Bench;

/// <summary>
/// Which types the runtime allocates while the work runs, sampled from its allocation events
/// (one about every 100 KB): a first look at where per-frame garbage comes from.
/// </summary>
internal sealed class AllocationProfile : EventListener
{
    private readonly Dictionary<string, long> bytesByType = new(StringComparer.Ordinal);
    private bool recording;

    public static void Print(string name, Action work)
    {
        using var profile = new AllocationProfile();
        profile.recording = true;
        work();
        profile.recording = false;
        Console.WriteLine($"allocation samples, {name}:");
        foreach (KeyValuePair<string, long> kv in profile.bytesByType.OrderByDescending(kv => kv.Value).Take(25))
            Console.WriteLine(FormattableString.Invariant($"  {kv.Value / 1024,8} KB  {kv.Key}"));
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        // The allocation tick events are only sent at the Verbose level; Informational, enough for
        // collection starts, would leave the profile empty.
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // Matched by prefix because the runtime may append a version suffix to the event name.
        if (!recording || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        int typeAt = e.PayloadNames!.IndexOf("TypeName");
        int amountAt = e.PayloadNames.IndexOf("AllocationAmount64");
        if (typeAt < 0) return;
        string type = e.Payload[typeAt] as string ?? "?";
        // Without an amount in the payload, a sample counts as 100,000 bytes, the usual distance
        // between ticks.
        long amount = amountAt >= 0 ? Convert.ToInt64(e.Payload[amountAt], System.Globalization.CultureInfo.InvariantCulture) : 100_000;
        // Events can arrive on different allocating threads, hence the lock. An unseen type starts
        // from 0, so two samples of 100,000 print as 195 KB.
        lock (bytesByType) bytesByType[type] = bytesByType.GetValueOrDefault(type) + amount;
    }
}
