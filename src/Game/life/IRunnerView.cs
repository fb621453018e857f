/// <summary>
/// The runner as the panels read it: who the character is, how it ran and its saved state. The
/// panels sit below the runner and reach it through this.
/// </summary>
internal interface IRunnerView
{
    private static readonly WorldLocal<IRunnerView> current = new();

    /// <summary>The runner of this world, set with the runner itself; it may have been destroyed since.</summary>
    static IRunnerView Current
    {
        get => current.Value!;
        set => current.Value = value;
    }

    bool IsAlive { get; }

    PlayerFeatures Features { get; }

    string Name { get; }

    /// <summary>The lane the runner is on: 0 to 2 from the left.</summary>
    int Lane { get; }

    int ChildCount { get; }

    /// <summary>Whether the life ended of old age.</summary>
    bool DiedNaturally { get; }

    /// <summary>Hands the character's save string to the data manager as the current player.</summary>
    void WriteFeature();
}
