using System.Diagnostics;

namespace Velto.Bench;

/// <summary>
/// Cost of one frame of the real first scene: wall time per step (median, 99th percentile) and
/// bytes allocated per step, over frames in which the given condition holds.
/// </summary>
internal static class FrameBench
{
    public static void Run()
    {
        using var folder = new BenchFolder();
        var host = new HeadlessHost(new WorldOptions { Seed = 5, PersistentDataPath = folder.Path });
        GameBoot.Register(host.World);
        host.World.LoadScene(GameBoot.FirstScene);
        host.RunUntil(Screens.MainMenuInteractive, 30, "the main menu");
        Measure.Print(Frames("frame, menu idle", host, 600, () => true));
    }

    public static Measure.Result Frames(string name, HeadlessHost host, int frames, Func<bool> counts, int warmup = 120)
    {
        host.RunFrames(warmup);
        var samples = new List<double>(frames);
        long bytes = 0;
        int guard = frames * 20;
        while (samples.Count < frames && guard-- > 0)
        {
            bool counted = counts();
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            double micros = Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000.0;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - a0;
            if (!counted) continue;
            samples.Add(micros);
            bytes += allocated;
        }
        if (samples.Count == 0) throw new InvalidOperationException($"{name}: no frame met the condition");
        samples.Sort();
        int n = samples.Count;
        return new Measure.Result(name, n, samples[n / 2], samples[Math.Min(n - 1, (int)(n * 0.99))], (double)bytes / n);
    }
}
