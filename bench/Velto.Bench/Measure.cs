/*
 * Runs an action untimed to warm it up, then times each run separately and reduces the samples to
 * a Result, which Print writes as one line.
 */
using System.Diagnostics;

namespace Velto.Bench;

/// <summary>Times a piece of work many times and reports the median, the 99th percentile and allocations.</summary>
internal static class Measure
{
    public sealed record Result(string Name, int Runs, double MedianMicros, double P99Micros, double BytesPerRun);

    public static Result Run(string name, int runs, Action work, int warmup = 20)
    {
        for (int i = 0; i < warmup; i++) work();
        var samples = new double[runs];
        // Read after the samples array is made, so that the array does not count as the work's
        // allocation.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < runs; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            work();
            samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000.0;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(samples);
        // Needs at least one run. With 1,000 runs the median is sample 500 and the 99th percentile
        // sample 990; a single run supplies both.
        return new Result(name, runs, samples[runs / 2], samples[Math.Min(runs - 1, (int)(runs * 0.99))], (double)bytes / runs);
    }

    public static void Print(Result r) =>
        Console.WriteLine(FormattableString.Invariant($"{r.Name,-44} median {r.MedianMicros,9:0.0} us   p99 {r.P99Micros,9:0.0} us   {r.BytesPerRun,9:0} B/run   ({r.Runs} runs)"));
}
