/*
 * Collects boot timings by listening to the world's log: Attach registers the sink, Write keeps
 * the messages that end in the ready status, and Print lists them in arrival order.
 */
namespace Velto.Bench;

/// <summary>When, in game time, each manager of the boot reported ready: where the boot's waiting goes.</summary>
internal sealed class BootSteps : ILogSink
{
    private readonly List<(double at, string what)> steps = new();
    private World? world;

    public void Attach(World w)
    {
        world = w;
        w.Log.AddSink(this);
    }

    public void Write(LogLevel level, string message)
    {
        if (world is null || !message.EndsWith("---> Status : ready", StringComparison.Ordinal)) return;
        int open = message.IndexOf('[', StringComparison.Ordinal), close = message.IndexOf(']', StringComparison.Ordinal);
        // "[Data] ---> Status : ready" is stored as "Data"; without a bracket pair in that order
        // the full message is kept.
        steps.Add((world.Time.unscaledTimeAsDouble, open >= 0 && close > open ? message[(open + 1)..close] : message));
    }

    public void Print()
    {
        Console.WriteLine("boot steps (game time at which each manager reported ready):");
        double last = 0;
        foreach ((double at, string what) in steps)
        {
            // The bracketed figure is the wait since the previous step: steps at 0.200 and 0.350
            // print +0.200 and +0.150.
            Console.WriteLine(FormattableString.Invariant($"  {at,6:0.000} s  (+{at - last:0.000})  {what}"));
            last = at;
        }
    }
}
