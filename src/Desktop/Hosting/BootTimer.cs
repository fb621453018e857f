using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Velto.Desktop.Hosting;

/// <summary>
/// Times the boot of the window from the start of the process: the runtime's start, each step of
/// the host's own set-up, then the frames until the game says its main menu is interactive.
/// </summary>
internal sealed class BootTimer
{
    private readonly List<(string Name, double Seconds, double Cpu)> phases = new();
    private readonly long mainEntered;
    private long last;
    private double lastCpu;

    public BootTimer(long mainEntered)
    {
        this.mainEntered = mainEntered;
        last = mainEntered;
        lastCpu = ThreadCpuClock.Seconds();
    }

    /// <summary>
    /// Seconds since the process started. Asked only once the boot is over: the first look at the
    /// local time zone it needs takes up to 10 ms.
    /// </summary>
    public static double SinceProcessStart()
    {
        try
        {
            return Math.Max(0, (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds);
        }
        catch (InvalidOperationException)
        {
            return 0;
        }
    }

    /// <summary>Ends the phase that started at the previous mark.</summary>
    public void Mark(string phase)
    {
        long now = Stopwatch.GetTimestamp();
        double cpu = ThreadCpuClock.Seconds();
        phases.Add((phase, Stopwatch.GetElapsedTime(last, now).TotalSeconds, cpu - lastCpu));
        last = now;
        lastCpu = cpu;
    }

    /// <summary>One line: the total, each phase, the frames and how much of it was the game's own waiting.</summary>
    public string Report(int frames, double gameSeconds)
    {
        long end = Stopwatch.GetTimestamp();
        double sinceMain = Stopwatch.GetElapsedTime(mainEntered, end).TotalSeconds;
        double total = Math.Max(sinceMain, SinceProcessStart() - Stopwatch.GetElapsedTime(end).TotalSeconds);
        double runtimeStart = total - sinceMain;
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"boot: interactive main menu {total:0.000} s after the process started: runtime {runtimeStart:0.000} s");
        foreach ((string name, double seconds, _) in phases) s.Append(CultureInfo.InvariantCulture, $", {name} {seconds:0.000} s");
        // On a loaded machine the wall clock includes waiting for a core; the main thread's own
        // CPU time in each step tells what the step itself costs.
        if (ThreadCpuClock.Available)
        {
            s.Append(" (main thread busy");
            foreach ((string name, _, double cpu) in phases) s.Append(CultureInfo.InvariantCulture, $" {name} {cpu:0.000}");
            s.Append(')');
        }
        s.Append(CultureInfo.InvariantCulture, $"; {frames} frames, {gameSeconds:0.000} s of game time (the boot's own waits); everything else {total - gameSeconds:0.000} s");
        return s.ToString();
    }
}
