using System.Diagnostics;

namespace Velto.Bench;

/// <summary>
/// Cost of one frame of the real first scene: wall time per step (median, 99th percentile) and
/// bytes allocated per step, over frames in which the given condition holds.
/// </summary>
internal static class FrameBench
{
    public static void Run(bool profile = false)
    {
        using var folder = new BenchFolder();
        using var host = new HeadlessHost(new WorldOptions { Seed = 5, PersistentDataPath = folder.Path });
        GameBoot.Register(host.World);
        host.World.LoadScene(GameBoot.FirstScene);
        host.RunUntil(Screens.MainMenuInteractive, 30, "the main menu");
        Settle(host, BenchSize.Of(600, 60));
        Measure.Print(Frames("frame, main menu idle", host, BenchSize.Of(600, 60), () => true));

        var player = new AutoPlayer(host.World, AutoPlayPolicy.Cautious, 5) { acceptOffers = true };
        host.BeforeStep += (_, frame) => Timed(player, frame);
        host.RunUntil(Screens.Running, 60, "a level to run");
        Settle(host, BenchSize.Of(3000, 120));
        Measure.Print(Frames("frame, running a level", host, BenchSize.Of(3000, 120), Screens.Running));
        int played = BenchSize.Of(30000, 600);
        if (profile) AllocationProfile.Print($"{played} frames of play", () => host.RunFrames(played));
    }

    public static Measure.Result Frames(string name, HeadlessHost host, int frames, Func<bool> counts, int warmup = 120)
    {
        host.RunFrames(warmup);
        var samples = new List<double>(frames);
        var bytes = new List<long>(frames);
        int guard = frames * 20;
        while (samples.Count < frames && guard-- > 0)
        {
            bool counted = counts();
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            double micros = Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000.0 - HookMicros;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - a0 - HookBytes;
            HookMicros = 0;
            HookBytes = 0;
            if (!counted) continue;
            samples.Add(micros);
            bytes.Add(allocated);
        }
        if (samples.Count == 0) throw new InvalidOperationException($"{name}: no frame met the condition");
        samples.Sort();
        bytes.Sort();
        int n = samples.Count;
        int quiet = bytes.Count(b => b == 0);
        Console.WriteLine(FormattableString.Invariant(
            $"{"",-44} bytes per frame: median {bytes[n / 2]}, 99th percentile {bytes[Math.Min(n - 1, (int)(n * 0.99))]}, max {bytes[^1]}; {100.0 * quiet / n:0}% of frames allocate nothing"));
        return new Measure.Result(name, n, samples[n / 2], samples[Math.Min(n - 1, (int)(n * 0.99))], bytes.Average());
    }

    // The window leaves the runtime idle time between frames to optimise the code it runs most;
    // a headless loop has none, so it is given some before the figures are taken.
    private static void Settle(HeadlessHost host, int frames)
    {
        for (int round = 0; round < 3; round++)
        {
            host.RunFrames(frames);
            Thread.Sleep(300);
        }
    }

    // What the automatic player itself costs in a frame, taken out of the game's figures.
    private static double HookMicros;
    private static long HookBytes;

    private static void Timed(AutoPlayer player, InputFrame frame)
    {
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        player.Fill(frame);
        HookMicros += Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000.0;
        HookBytes += GC.GetAllocatedBytesForCurrentThread() - a0;
    }
}
