using System.Diagnostics;

namespace Velto.Bench;

/// <summary>
/// Wall-clock time from the start of the process to an interactive main menu. The headless world
/// runs faster than the screen, so each frame counts as long as it took or one display frame
/// (1/60 s), whichever is longer: what a player at 60 Hz would wait.
/// </summary>
internal static class BootBench
{
    private const double DisplayFrame = 1.0 / 60.0;

    public static void Run()
    {
        double sinceProcessStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Boot cold = Once();
        Boot warm = Once();
        Console.WriteLine(FormattableString.Invariant(
            $"boot to main menu (cold, from process start)  {sinceProcessStart + cold.Paced,6:0.000} s   runtime start {sinceProcessStart:0.000} s + scene {cold.Setup * 1000:0} ms + {cold.Frames} frames ({cold.GameSeconds:0.000} s of game time, {cold.Busy * 1000:0} ms busy)"));
        Console.WriteLine(FormattableString.Invariant(
            $"boot to main menu (warm, second boot)         {warm.Paced,6:0.000} s   scene {warm.Setup * 1000:0} ms + {warm.Frames} frames ({warm.GameSeconds:0.000} s of game time, {warm.Busy * 1000:0} ms busy)"));
    }

    private readonly record struct Boot(double Setup, int Frames, double GameSeconds, double Busy, double Paced);

    private static Boot Once()
    {
        using var folder = new BenchFolder();
        long t0 = Stopwatch.GetTimestamp();
        var host = new HeadlessHost(new WorldOptions { Seed = 3, PersistentDataPath = folder.Path });
        GameBoot.Register(host.World);
        host.World.LoadScene(GameBoot.FirstScene);
        double setup = Stopwatch.GetElapsedTime(t0).TotalSeconds;
        double paced = setup, busy = 0;
        int frames = 0;
        while (!Screens.MainMenuInteractive())
        {
            long f0 = Stopwatch.GetTimestamp();
            host.Step();
            double took = Stopwatch.GetElapsedTime(f0).TotalSeconds;
            busy += took;
            paced += Math.Max(took, DisplayFrame);
            if (++frames > 60 * 30) throw new TimeoutException("the main menu never became interactive");
        }
        return new Boot(setup, frames, host.Elapsed, busy, paced);
    }
}
