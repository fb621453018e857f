/// <summary>The 10th percentile, median and 90th percentile of a set of values.</summary>
public sealed class Spread
{
    public int P10 { get; set; }
    public int Median { get; set; }
    public int P90 { get; set; }

    /// <summary>Nearest-rank percentiles; all zero for no values.</summary>
    public static Spread Of(List<int> values)
    {
        var tally = new ValueTally();
        foreach (int v in values) tally.Add(v);
        return Of(tally);
    }

    internal static Spread Of(ValueTally values)
    {
        if (values.Count == 0) return new Spread();
        return new Spread { P10 = Rank(values, 0.1), Median = Rank(values, 0.5), P90 = Rank(values, 0.9) };
    }

    private static int Rank(ValueTally values, double p)
    {
        int rank = (int)Math.Ceiling(p * values.Count);
        return values.AtRank(Math.Clamp(rank, 1, values.Count));
    }
}
