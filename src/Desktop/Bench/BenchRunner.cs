using System.Globalization;
using Velto.Desktop.Cli;
using Velto.Desktop.Hosting;

namespace Velto.Desktop.Bench;

/// <summary>Runs the benchmark scene unthrottled and prints frame times and allocations.</summary>
internal sealed class BenchRunner
{
    private const int WarmUp = 120;
    private const int DefaultFrames = 900;

    private readonly HostOptions options;
    private readonly List<double> times = new(DefaultFrames);
    private long allocatedAtStart;

    public BenchRunner(HostOptions options) => this.options = options;

    public int Run()
    {
        int frames = options.Frames > 0 ? options.Frames : DefaultFrames;
        var ui = new BenchUi();
        var run = new HostOptions
        {
            DataDir = options.DataDir ?? Path.Combine(Path.GetTempPath(), "velto-bench"),
            Seed = 1,
            Width = options.Width,
            Height = options.Height,
            Frames = frames,
            FixedStep = true,
            Msaa = options.Msaa,
            ScreenshotDir = options.ScreenshotDir,
            ScreenshotEvery = options.ScreenshotEvery,
        };
        var setup = new HostSetup
        {
            RegisterScenes = BenchScene.Register,
            SceneName = BenchScene.Name,
            ExtraUi = ui.Add,
            Unthrottled = true,
            FrameTimed = Record,
        };
        int code = new DesktopHost(run, setup).Run();
        Report(frames, ui.TextCount);
        return code;
    }

    private void Record(int frame, double seconds)
    {
        if (frame == WarmUp) allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        if (frame > WarmUp) times.Add(seconds);
    }

    private void Report(int frames, int texts)
    {
        if (times.Count == 0)
        {
            Console.WriteLine($"bench: run more than {WarmUp} frames to measure");
            return;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        times.Sort();
        double median = times[times.Count / 2] * 1000, p95 = times[(int)(times.Count * 0.95)] * 1000;
        double mean = 0;
        foreach (double t in times) mean += t;
        mean = mean / times.Count * 1000;
        CultureInfo ic = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(ic, "bench {0}x{1} msaa={2}: {3} primitives + ribbon, {4} texts, {5} frames measured",
            options.Width, options.Height, options.Msaa ? "4x" : "off", BenchScene.Parts, texts, times.Count));
        Console.WriteLine(string.Format(ic, "median {0:F2} ms, p95 {1:F2} ms, mean {2:F2} ms ({3:F0} fps), allocated {4:F0} bytes/frame",
            median, p95, mean, 1000 / mean, (double)allocated / times.Count));
        _ = frames;
    }
}
