/*
 * Steps a seeded random-lane play and files each step's wall time under the name of what was
 * showing, then prints a line per state. The timed step includes the automatic player's work, as
 * its hook runs inside host.Step.
 */
using System.Diagnostics;
using Zolvi.UI;

namespace Velto.Bench;

/// <summary>Frame cost by what is on the screen, over a long automatic play: where the time of a run goes.</summary>
internal static class StatesBench
{
    public static void Run()
    {
        int frames = BenchSize.Of(60_000, 600);
        using var folder = new BenchFolder();
        using var host = new HeadlessHost(new WorldOptions { Seed = 8, PersistentDataPath = folder.Path });
        Velto.Platform.PlatformServices.Install(PlatformSetup.ToPlatformSettings(GameSettings.Load(), "flaky"));
        GameBoot.Register(host.World);
        host.World.LoadScene(GameBoot.FirstScene);
        var player = new AutoPlayer(host.World, AutoPlayPolicy.Random, 8) { acceptOffers = true };
        host.BeforeStep += (_, frame) => player.Fill(frame);
        // These lead-in frames are stepped but not timed, which keeps the start of the boot out of
        // the figures.
        host.RunFrames(BenchSize.Of(3000, 300));

        var byState = new Dictionary<string, List<double>>(StringComparer.Ordinal);
        for (int i = 0; i < frames; i++)
        {
            // Read before the step and outside the clock, so a frame that opens a panel is charged
            // to the state it began in.
            string state = State();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            double micros = Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000.0;
            if (!byState.TryGetValue(state, out List<double>? list)) byState[state] = list = new List<double>();
            list.Add(micros);
        }
        // Ordered by total time, so a cheap state seen often can come before a slow, rare one.
        foreach ((string state, List<double> list) in byState.OrderByDescending(kv => kv.Value.Sum()))
        {
            list.Sort();
            Console.WriteLine(FormattableString.Invariant(
                $"frames on {state,-34} {list.Count,7} frames   median {list[list.Count / 2],7:0.0} us   p99 {list[Math.Min(list.Count - 1, (int)(list.Count * 0.99))],8:0.0} us   mean {list.Average(),7:0.0} us"));
        }
    }

    /// <summary>
    /// With several panels open, the last in the manager's list gives the name; the excluded types
    /// never do.
    /// </summary>
    private static string State()
    {
        string top = "";
        foreach (UIPanel p in MenuManager.Instance.panels)
            if (p && p.IsOpen && p is not (InGamePanel or SubGamePanel or MoneyHolderPanel)) top = p.GetType().Name;
        if (top.Length > 0) return top;
        return Screens.Running() ? "running" : "other";
    }
}
