/// <summary>
/// How often each value was seen: percentiles of many lives' resources without keeping a sample
/// per life, so a run's memory does not grow with its lives.
/// </summary>
internal sealed class ValueTally
{
    private readonly SortedDictionary<int, int> counts = new();

    public int Count { get; private set; }

    public void Add(int value)
    {
        counts[value] = counts.GetValueOrDefault(value) + 1;
        Count++;
    }

    public void AddAll(ValueTally other)
    {
        foreach (KeyValuePair<int, int> kv in other.counts) counts[kv.Key] = counts.GetValueOrDefault(kv.Key) + kv.Value;
        Count += other.Count;
    }

    /// <summary>The value at a 1-based rank of the values in order.</summary>
    public int AtRank(int rank)
    {
        int seen = 0;
        foreach (KeyValuePair<int, int> kv in counts)
        {
            seen += kv.Value;
            if (seen >= rank) return kv.Key;
        }
        return 0;
    }
}
