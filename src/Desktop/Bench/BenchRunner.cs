/*
 * Turns the given options into a repeatable run and measures it. Run builds the options and
 * callbacks for the host, which reports frame timings to Record. Record leaves out the warm-up,
 * feeds FrameStats and StageStats, and asks Stage for the character's age. Stage sets lifeOver,
 * which the Done callback reads to end a whole-life run. Report works from the totals left in the
 * fields, so it runs after the host has finished.
 */
using System.Diagnostics;
using System.Globalization;
using Velto.Desktop.Cli;
using Velto.Desktop.Hosting;

namespace Velto.Desktop.Bench;

/// <summary>
/// Plays the real game with its automatic player (or the synthetic scene with <c>--scene bench</c>)
/// at the fixed step, then prints where the frame time went. The real game plays one whole life
/// (every age stage, until the first character dies) unless <c>--frames</c> sets a count, and
/// the frames are also given by the character's age stage.
/// </summary>
internal sealed class BenchRunner
{
    /// <summary>
    /// Frames numbered up to and including this one are left out, so a run ending at frame 1800
    /// measures 121 to 1800, which is 1680 frames.
    /// </summary>
    private const int WarmUp = 120;
    private const int DefaultFrames = 1800;
    // A whole life at the cap takes some 9,000 frames; this only stops one that never ends.
    private const int LongestLife = 40_000;

    private readonly HostOptions options;
    private readonly FrameStats stats;
    private readonly StageStats stages = new();
    private World? world;
    /// <summary>
    /// Refreshed during the warm-up too, so the first measured frame is charged for one frame and
    /// not for the whole start.
    /// </summary>
    private double lastProcessCpu;
    /// <summary>
    /// Tells the stages before old age from those after it: Adult, Old, Baby ends the life at Baby,
    /// not at Adult.
    /// </summary>
    private bool sawOld;
    private bool lifeOver;
    /// <summary>
    /// A per-thread counter, so Record and Report must run on the same thread for the difference to
    /// mean anything.
    /// </summary>
    private long allocatedAtStart;
    private TimeSpan processCpuAtStart;
    private TimeSpan processCpuAtEnd;
    private long lastStart;
    private long lastEnd;

    public BenchRunner(HostOptions options)
    {
        this.options = options;
        // Frames reads the options field, so that field has to be assigned first.
        stats = new FrameStats(Frames);
    }

    /// <summary>
    /// An explicit count wins: --frames 600 gives 600. Without one, the synthetic scene gets 1800
    /// and the real game 40,000 as an upper bound.
    /// </summary>
    private int Frames => options.Frames > 0 ? options.Frames : Synthetic ? DefaultFrames : LongestLife;

    private bool WholeLife => options.Frames <= 0 && !Synthetic;

    private bool Synthetic => string.Equals(options.Scene, BenchScene.Name, StringComparison.OrdinalIgnoreCase);

    public int Run()
    {
        // The process id keeps parallel runs apart. A leftover folder under a reused id is emptied
        // first so old saves can't change the result; a folder the user named is not deleted.
        string dataDir = options.DataDir ?? Path.Combine(Path.GetTempPath(), $"velto-bench-{Environment.ProcessId}");
        if (options.DataDir is null && Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        var ui = new BenchUi();
        // Fixed step, seed 1 and "always" ads make runs comparable unless the user chose another
        // seed or ad mode. Options not copied here, such as Fullscreen and Mute, keep their
        // HostOptions defaults.
        var run = new HostOptions
        {
            DataDir = dataDir,
            Seed = options.Seed ?? 1,
            Width = options.Width,
            Height = options.Height,
            Frames = Frames,
            FixedStep = true,
            Uncapped = options.Uncapped,
            Msaa = options.Msaa,
            Autoplay = !Synthetic,
            AutoplayPolicy = options.AutoplayPolicy,
            Ads = options.Ads ?? "always",
            ScreenshotDir = options.ScreenshotDir,
            ScreenshotEvery = options.ScreenshotEvery,
        };
        var setup = new HostSetup
        {
            RegisterScenes = Synthetic ? BenchScene.Register : GameBoot.Register,
            SceneName = Synthetic ? BenchScene.Name : options.Scene ?? GameBoot.FirstScene,
            StartAutoplay = Synthetic ? null : w => AutoPlayer.EnableAutoplay(w, run.AutoplayPolicy),
            ExtraUi = Synthetic ? ui.Add : null,
            FrameTimed = Record,
            AfterLoad = w => world = w,
            Done = () => WholeLife && lifeOver,
        };
        int code;
        // The host is disposed before the temporary folder is deleted and the report printed.
        using (var host = new DesktopHost(run, setup)) code = host.Run();
        if (options.DataDir is null) TryDelete(dataDir);
        Report(setup.SceneName, Synthetic ? $", {BenchUi.TextCount} texts" : ", autoplayed");
        return code;
    }

    private void Record(int frame, FrameTiming timing)
    {
        long now = Stopwatch.GetTimestamp();
        if (frame == WarmUp)
        {
            allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            processCpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        }
        // Must come before the lifeOver tests below, and runs in the warm-up too, because it
        // updates that flag.
        string? stage = Stage();
        double processCpu = ThreadCpuClock.ProcessSeconds();
        if (frame > WarmUp) stages.Add(stage, timing.Total, timing.FrameCpu, processCpu - lastProcessCpu);
        lastProcessCpu = processCpu;
        // Read on the last frame, so closing the host isn't counted.
        if (frame == Frames || (WholeLife && lifeOver)) processCpuAtEnd = Process.GetCurrentProcess().TotalProcessorTime;
        // A zero means there is no earlier frame; FrameStats keeps the frame but drops the zero
        // interval.
        if (frame > WarmUp)
            stats.Add(timing, lastStart == 0 ? 0 : Stopwatch.GetElapsedTime(lastStart, timing.Started).TotalSeconds,
                lastEnd == 0 ? 0 : Stopwatch.GetElapsedTime(lastEnd, now).TotalSeconds);
        lastStart = timing.Started;
        lastEnd = now;
    }

    // The stage of this frame; the life is over once the old character has left the track.
    private string? Stage()
    {
        if (world is null || Synthetic) return null;
        string? stage = GameBoot.AgeStage(world);
        // A null stage after Old also ends the life.
        if (stage == "Old") sawOld = true;
        else if (sawOld) lifeOver = true;
        return stage;
    }

    private void Report(string scene, string what)
    {
        // Leaves before the divisions by the frame count, for instance after --frames 120.
        if (stats.Count == 0)
        {
            Console.WriteLine($"bench: run more than {WarmUp} frames to measure");
            return;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        double processCpu = (processCpuAtEnd - processCpuAtStart).TotalSeconds;
        double mean = stats.MeanTotal();
        CultureInfo ic = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(ic, "bench {0} {1}x{2}{3}, msaa {4}, {5}: {6} frames measured after {7}",
            scene, options.Width, options.Height, what, options.Msaa ? "4x" : "off", options.Uncapped ? "uncapped" : "capped at 60", stats.Count, WarmUp));
        stats.Write(Console.Out);
        // The floor of 1e-9 avoids dividing by zero; a mean of 0.02 s prints as 20.00 ms and 50
        // fps.
        Console.WriteLine(string.Format(ic, "mean frame {0:F2} ms ({1:F0} fps), allocated {2:F0} bytes/frame",
            mean * 1000, 1 / Math.Max(mean, 1e-9), (double)allocated / stats.Count));
        // All threads together (software GL's rasteriser included): the work a frame costs, whatever else the machine runs.
        Console.WriteLine(string.Format(ic, "CPU time of the whole process per frame: {0:F2} ms", processCpu * 1000 / stats.Count));
        if (!Synthetic) stages.Write(Console.Out);
    }

    private static void TryDelete(string dir)
    {
        // Clean-up is best effort: a locked or protected folder must not cost the user the report.
        try
        {
            Directory.Delete(dir, true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
