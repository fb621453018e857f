using System.Globalization;
using Velto.Desktop.Hosting;

namespace Velto.Desktop.Bench;

/// <summary>Frame timings gathered by the drawing benchmark, and their medians, 99th percentiles and maxima.</summary>
internal sealed class FrameStats
{
    private readonly List<FrameTiming> frames;
    private readonly List<double> intervals;
    private readonly List<double> shown;

    public FrameStats(int capacity)
    {
        frames = new List<FrameTiming>(capacity);
        intervals = new List<double>(capacity);
        shown = new List<double>(capacity);
    }

    public int Count => frames.Count;

    /// <summary>Adds a frame, the time since the previous frame started and since the previous one ended (0 for the first).</summary>
    public void Add(in FrameTiming timing, double interval, double sinceShown)
    {
        frames.Add(timing);
        if (interval > 0) intervals.Add(interval);
        if (sinceShown > 0) shown.Add(sinceShown);
    }

    /// <summary>Median, 99th percentile and maximum of a part of the frame, in the unit of the values.</summary>
    public (double Median, double P99, double Max) Of(Func<FrameTiming, double> part)
    {
        var values = new double[frames.Count];
        for (int i = 0; i < values.Length; i++) values[i] = part(frames[i]);
        return Spread(values);
    }

    public (double Median, double P99, double Max) Intervals() => Spread(intervals.ToArray());

    public double MeanTotal()
    {
        double sum = 0;
        foreach (FrameTiming f in frames) sum += f.Total;
        return frames.Count == 0 ? 0 : sum / frames.Count;
    }

    internal static (double Median, double P99, double Max) Spread(double[] values)
    {
        if (values.Length == 0) return (0, 0, 0);
        Array.Sort(values);
        return (values[values.Length / 2], values[Math.Min(values.Length - 1, (int)Math.Ceiling(values.Length * 0.99) - 1)], values[^1]);
    }

    public void Write(TextWriter o)
    {
        o.WriteLine("                 median      p99      max");
        Row(o, "frame", Of(f => f.Total));
        Row(o, "  step", Of(f => f.Step));
        Row(o, "  3D", Of(f => f.Scene3D));
        Row(o, "  UI", Of(f => f.Ui));
        Row(o, "  swap", Of(f => f.Swap));
        // Frame start to frame start: with a frame-rate cap, the wait for the next frame is in it.
        Row(o, "interval", Intervals());
        // Swap to swap: what the screen shows; with the cap it also moves with how long each frame took.
        Row(o, "shown", Spread(shown.ToArray()));
        if (ThreadCpuClock.Available)
        {
            o.WriteLine("CPU time of the main thread (what the frame cost it, waits for a core or the rasteriser left out):");
            Row(o, "frame", Of(f => f.FrameCpu));
            Row(o, "  3D", Of(f => f.Scene3DCpu));
        }
        (double dc, _, double dcMax) = Of(f => f.DrawCalls);
        (double cv, _, double cvMax) = Of(f => f.CpuVertices);
        o.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "3D draw calls per frame: median {0:F0}, max {1:F0}; vertices transformed on the CPU per frame: median {2:F0}, max {3:F0}",
            dc, dcMax, cv, cvMax));
        (double mv, _, double mvMax) = Of(f => f.MeshVertices);
        o.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "vertices drawn from uploaded meshes per frame: median {0:F0}, max {1:F0}", mv, mvMax));
    }

    private static void Row(TextWriter o, string name, (double Median, double P99, double Max) s) =>
        o.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-12} {1,8:F2} ms {2,6:F2} ms {3,6:F2} ms", name, s.Median * 1000, s.P99 * 1000, s.Max * 1000));
}
