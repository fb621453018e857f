using System.Diagnostics;

namespace Velto.Bench;

/// <summary>
/// Wall-clock time from the start of the process to an interactive main menu, with the world
/// stepped at 60 frames a second as the window steps it, so the background work of the boot
/// (the remote values) takes the real time it takes.
/// </summary>
internal static class BootBench
{
    private const double DisplayFrame = 1.0 / 60.0;

    public static void Run()
    {
        double sinceProcessStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Boot cold = Once();
        var steps = new BootSteps();
        Boot warm = Once(steps);
        Console.WriteLine(FormattableString.Invariant(
            $"boot to main menu (cold, from process start)  {sinceProcessStart + cold.Paced,6:0.000} s   runtime start {sinceProcessStart:0.000} s + scene {cold.Setup * 1000:0} ms + {cold.Frames} frames ({cold.GameSeconds:0.000} s of game time, {cold.Busy * 1000:0} ms busy)"));
        Console.WriteLine(FormattableString.Invariant(
            $"boot to main menu (warm, second boot)         {warm.Paced,6:0.000} s   scene {warm.Setup * 1000:0} ms + {warm.Frames} frames ({warm.GameSeconds:0.000} s of game time, {warm.Busy * 1000:0} ms busy)"));
        steps.Print();
    }

    // The next display frame: sleep most of the way, then spin for the rest.
    private static void WaitUntil(long start, double seconds)
    {
        while (true)
        {
            double left = seconds - Stopwatch.GetElapsedTime(start).TotalSeconds;
            if (left <= 0) return;
            if (left > 0.002) Thread.Sleep(1);
            else Thread.SpinWait(50);
        }
    }

    private readonly record struct Boot(double Setup, int Frames, double GameSeconds, double Busy, double Paced);

    private static Boot Once(BootSteps? steps = null)
    {
        using var folder = new BenchFolder();
        long t0 = Stopwatch.GetTimestamp();
        var host = new HeadlessHost(new WorldOptions { Seed = 3, PersistentDataPath = folder.Path });
        if (steps is not null) steps.Attach(host.World);
        GameBoot.Register(host.World);
        host.World.LoadScene(GameBoot.FirstScene);
        double setup = Stopwatch.GetElapsedTime(t0).TotalSeconds;
        double busy = 0;
        int frames = 0;
        while (!Screens.MainMenuInteractive())
        {
            // As the window's loop does: a frame lasts as long as it took, at least 1/60 s.
            long f0 = Stopwatch.GetTimestamp();
            host.Step();
            busy += Stopwatch.GetElapsedTime(f0).TotalSeconds;
            if (++frames > 60 * 30) throw new TimeoutException("the main menu never became interactive");
            WaitUntil(f0, DisplayFrame);
        }
        double paced = Stopwatch.GetElapsedTime(t0).TotalSeconds;
        return new Boot(setup, frames, host.Elapsed, busy, paced);
    }
}
