using System.Globalization;

namespace Velto.Desktop.Bench;

/// <summary>
/// The benchmark's frames by the character's age stage: a family on the track (a partner, up to
/// three children) costs more to step and draw than a baby alone.
/// </summary>
internal sealed class StageStats
{
    /// <summary>The stages in the order a life passes them.</summary>
    public static readonly string[] Stages = ["Baby", "Kid", "Teen", "Adult", "Old"];

    private readonly Dictionary<string, Samples> byStage = new(StringComparer.Ordinal);

    private sealed class Samples
    {
        public readonly List<double> Frame = new(4096);
        public readonly List<double> MainCpu = new(4096);
        public readonly List<double> ProcessCpu = new(4096);
    }

    /// <summary>One frame: its time, the main thread's CPU and the whole process's CPU, in seconds; frames with no stage are not kept.</summary>
    public void Add(string? stage, double frame, double mainCpu, double processCpu)
    {
        if (stage is null) return;
        if (!byStage.TryGetValue(stage, out Samples? s)) byStage[stage] = s = new Samples();
        s.Frame.Add(frame);
        s.MainCpu.Add(mainCpu);
        s.ProcessCpu.Add(processCpu);
    }

    public int FramesIn(string stage) => byStage.TryGetValue(stage, out Samples? s) ? s.Frame.Count : 0;

    public void Write(TextWriter o)
    {
        o.WriteLine("by age stage     frames   frame median / p99   main thread CPU median / p99   process CPU median / p99");
        foreach (string stage in Stages)
        {
            if (!byStage.TryGetValue(stage, out Samples? s))
            {
                o.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-12} {1,10}   (not reached)", stage, 0));
                continue;
            }
            (double fm, double fp, _) = FrameStats.Spread([.. s.Frame]);
            (double cm, double cp, _) = FrameStats.Spread([.. s.MainCpu]);
            (double pm, double pp, _) = FrameStats.Spread([.. s.ProcessCpu]);
            o.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "{0,-12} {1,10}   {2,7:F2} / {3,6:F2} ms     {4,7:F2} / {5,6:F2} ms                {6,7:F2} / {7,6:F2} ms",
                stage, s.Frame.Count, fm * 1000, fp * 1000, cm * 1000, cp * 1000, pm * 1000, pp * 1000));
        }
    }
}
