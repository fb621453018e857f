/// <summary>What a simulation run plays: how many lives, with which seed, player policy and ad behaviour, over which data.</summary>
public sealed class SimulationOptions
{
    public static readonly IReadOnlyList<string> Policies = ["random", "cautious", "greedy"];
    public static readonly IReadOnlyList<string> AdModes = ["always", "never", "flaky"];

    public int Lives { get; set; } = 10;
    public int Seed { get; set; } = 1;
    public string Policy { get; set; } = "random";
    public string Ads { get; set; } = "flaky";

    /// <summary>The automatic player leaves the end of each level by its home button instead of next or retry.</summary>
    public bool PrefersHome { get; set; }

    /// <summary>How many lives are played side by side, each in its own world on its own thread.</summary>
    public int Jobs { get; set; } = 1;

    /// <summary>
    /// A folder for the lives' player folders (one per life: save file, logs), kept afterwards;
    /// null to keep the saves in memory and the logs in temporary folders.
    /// </summary>
    public string? DataDir { get; set; }

    /// <summary>A folder of question sheets to play instead of the shipped ones; null for the shipped ones.</summary>
    public string? SheetsDir { get; set; }

    /// <summary>The level list played (0-based, as the remote value names it); null for the default one.</summary>
    public int? LevelList { get; set; }

    /// <summary>The packaged data folder the game reads its content from.</summary>
    public string PackagedData { get; set; } = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>Chance in each frame of a random tap, drag, key or typed text on top of the automatic player's input.</summary>
    public float RandomInput { get; set; }

    /// <summary>When above 0, every n-th change the save makes to the disk fails, as on a full or failing disk.</summary>
    public int SaveFaultEvery { get; set; }

    /// <summary>Game seconds a life may take before it counts as stuck; a whole life takes a few minutes.</summary>
    public double MaxLifeSeconds { get; set; } = 20 * 60;

    /// <summary>What is wrong with the options, or null.</summary>
    public string? Problem()
    {
        if (Lives < 1) return "--lives must be at least 1";
        if (Jobs < 1) return "--jobs must be at least 1";
        if (!Policies.Contains(Policy)) return $"unknown policy '{Policy}' (random, cautious or greedy)";
        if (!AdModes.Contains(Ads)) return $"unknown ad mode '{Ads}' (always, never or flaky)";
        if (SheetsDir is not null && !Directory.Exists(SheetsDir)) return $"no sheets folder {SheetsDir}";
        if (!Directory.Exists(PackagedData)) return $"no packaged data folder {PackagedData}";
        if (!(RandomInput >= 0f && RandomInput <= 1f)) return "--random-input is a chance between 0 and 1";
        if (SaveFaultEvery < 0) return "the save fault interval cannot be negative";
        if (MaxLifeSeconds <= 0) return "the frame budget of a life must be positive";
        return null;
    }
}
