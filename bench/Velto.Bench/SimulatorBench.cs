using System.Diagnostics;

namespace Velto.Bench;

/// <summary>How fast the life simulator plays: game seconds per wall-clock second, for each lane policy.</summary>
internal static class SimulatorBench
{
    public static void Run(int lives = 20)
    {
        // The first lives run code the runtime has not optimised yet; they are not counted.
        new LifeSimulator(new SimulationOptions { Lives = 3, Seed = 99, Policy = "random", Ads = "flaky" }, () => TimeSpan.Zero).Run();
        foreach (string policy in SimulationOptions.Policies)
        {
            long start = Stopwatch.GetTimestamp();
            var simulator = new LifeSimulator(new SimulationOptions { Lives = lives, Seed = 1, Policy = policy, Ads = "flaky" }, () => Stopwatch.GetElapsedTime(start));
            SimulationReport r = simulator.Run();
            Console.WriteLine(FormattableString.Invariant(
                $"simulator, {lives} lives, {policy,-8}           {r.Speed,6:0}x   ({r.SimulatedSeconds:0} s of game time in {r.WallSeconds:0.0} s, {r.SimulatedSeconds * 60 / r.WallSeconds / 1000:0.0} k frames/s)   {r.SummaryLine()}"));
        }
    }
}
