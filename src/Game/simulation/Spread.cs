/// <summary>The 10th percentile, median and 90th percentile of a set of values.</summary>
public sealed class Spread
{
    public int P10 { get; set; }
    public int Median { get; set; }
    public int P90 { get; set; }

    /// <summary>Nearest-rank percentiles; all zero for no values.</summary>
    public static Spread Of(List<int> values)
    {
        if (values.Count == 0) return new Spread();
        var sorted = new List<int>(values);
        sorted.Sort();
        return new Spread { P10 = Rank(sorted, 0.1), Median = Rank(sorted, 0.5), P90 = Rank(sorted, 0.9) };
    }

    private static int Rank(List<int> sorted, double p)
    {
        int rank = (int)Math.Ceiling(p * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }
}
