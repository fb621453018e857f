using System.Diagnostics;

namespace Velto.Bench;

/// <summary>
/// How fast the life simulator plays (game seconds per wall-clock second) for each lane policy,
/// with one job and with several, and what a life allocates. The policies run after a warm-up,
/// each on the same seed, in one order and then the other.
/// </summary>
internal static class SimulatorBench
{
    public static void Run()
    {
        int lives = BenchSize.Of(40, 2);
        // The first lives run code the runtime has not optimised yet; they are not counted.
        if (!BenchSize.Short) foreach (string policy in SimulationOptions.Policies) Play(policy, 1, 8);
        var reversed = new List<string>(SimulationOptions.Policies);
        reversed.Reverse();
        // Each job count plays the policies in both orders: a figure that moves with the order is warm-up, not the policy.
        foreach (int jobs in BenchSize.Short ? new[] { 2 } : new[] { 1, 8 })
        foreach (IReadOnlyList<string> order in BenchSize.Short ? new[] { SimulationOptions.Policies } : new[] { SimulationOptions.Policies, reversed })
        foreach (string policy in order)
        {
            long bytes = GC.GetTotalAllocatedBytes(precise: false);
            int gcs = GC.CollectionCount(0);
            SimulationReport r = Play(policy, jobs, lives);
            long perLife = (GC.GetTotalAllocatedBytes(precise: false) - bytes) / lives;
            Console.WriteLine(FormattableString.Invariant(
                $"simulator, {lives} lives, {policy,-8} {jobs} job{(jobs == 1 ? " " : "s")}  {r.Speed,6:0}x   ({r.SimulatedSeconds:0} s of game time in {r.WallSeconds:0.0} s; {perLife / 1048576.0:0.0} MB and {(GC.CollectionCount(0) - gcs) / (double)lives:0.0} collections a life)   {r.SummaryLine()}"));
        }
    }

    private static SimulationReport Play(string policy, int jobs, int lives)
    {
        long start = Stopwatch.GetTimestamp();
        var options = new SimulationOptions { Lives = lives, Seed = 1, Policy = policy, Ads = "flaky", Jobs = jobs };
        return new LifeSimulator(options, () => Stopwatch.GetElapsedTime(start)).Run();
    }
}
