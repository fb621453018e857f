/// <summary>The lives that reached each lasting state at some point: married, a home owned, a car, ill, promoted, grandchildren.</summary>
public sealed class LifeStateCounts
{
    public int Married { get; set; }
    public int HomeOwner { get; set; }
    public int Car { get; set; }
    public int Ill { get; set; }
    public int Promoted { get; set; }
    public int Grandchildren { get; set; }

    /// <summary>The rows of the report's table, in its order, with their counts.</summary>
    public IEnumerable<(string Name, int Lives)> Rows()
    {
        yield return ("married", Married);
        yield return ("home owner", HomeOwner);
        yield return ("car", Car);
        yield return ("ill at some point", Ill);
        yield return ("promoted", Promoted);
        yield return ("grandchildren", Grandchildren);
    }

    public void Count(LifeMilestones reached)
    {
        if (reached.HasFlag(LifeMilestones.Married)) Married++;
        if (reached.HasFlag(LifeMilestones.HomeOwner)) HomeOwner++;
        if (reached.HasFlag(LifeMilestones.Car)) Car++;
        if (reached.HasFlag(LifeMilestones.Ill)) Ill++;
        if (reached.HasFlag(LifeMilestones.Promoted)) Promoted++;
        if (reached.HasFlag(LifeMilestones.Grandchildren)) Grandchildren++;
    }

    public void Add(LifeStateCounts o)
    {
        Married += o.Married;
        HomeOwner += o.HomeOwner;
        Car += o.Car;
        Ill += o.Ill;
        Promoted += o.Promoted;
        Grandchildren += o.Grandchildren;
    }
}
