using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>What a simulation run found, for content authors; written as text or JSON.</summary>
public sealed class SimulationReport
{
    public int Lives { get; set; }
    public int Natural { get; set; }
    public int Deadly { get; set; }
    public int Stuck { get; set; }
    public int Errors { get; set; }
    public int Seed { get; set; }
    public string Policy { get; set; } = "";

    /// <summary>The automatic player left each level's end by its home button.</summary>
    public bool PrefersHome { get; set; }
    public string Ads { get; set; } = "";

    public int Gates { get; set; }
    public int SecondChances { get; set; }
    public List<QuestionStats> Questions { get; set; } = new();

    /// <summary>Ids of the sheets' questions no gate asked, as "sheet/id".</summary>
    public List<string> NeverAsked { get; set; } = new();

    /// <summary>Rows asked at least once out of the rows of each sheet, in age order.</summary>
    public List<SheetCoverage> Sheets { get; set; } = new();

    /// <summary>Lanes at the gates passed whose answer costs a resource.</summary>
    public int CostLanes { get; set; }

    /// <summary>Of those, the lanes locked because the character had too little of the resource.</summary>
    public int CostLanesLocked { get; set; }

    /// <summary>Gates at which at least one lane was locked or closed.</summary>
    public int GatesWithClosedLane { get; set; }

    public int AllLockedGates { get; set; }

    /// <summary>Selection fallbacks by kind, counted from the warnings the selection logs.</summary>
    public Dictionary<string, int> Fallbacks { get; set; } = new();

    public List<StageResources> Stages { get; set; } = new();

    /// <summary>How many lives (that ended or got stuck) passed each number of gates.</summary>
    public SortedDictionary<int, int> GatesPerLife { get; set; } = new();
    public int LivesWithPartner { get; set; }
    public int LivesWithChildren { get; set; }
    public int Children { get; set; }
    public int LivesWithTwoOrMoreChildren { get; set; }
    public int LivesWithThreeChildren { get; set; }

    /// <summary>How many lives reached each lasting state at some point.</summary>
    public LifeStateCounts LifeStates { get; set; } = new();

    /// <summary>Lanes that start a job or a career step, as offered at gates, and how many of them were taken.</summary>
    public int JobLanesAsked { get; set; }
    public int JobLanesTaken { get; set; }

    /// <summary>Gates whose question had been asked before in the same life (a second chance's replay aside).</summary>
    public int AskedAgainInLife { get; set; }

    public int SaveWrites { get; set; }

    /// <summary>Saves the disk was told to fail; the file they left was read back too.</summary>
    public int FailedSaves { get; set; }

    /// <summary>Saves after which the file could not be read back (each one also counts as an error).</summary>
    public int UnreadableSaves { get; set; }

    public int Levels { get; set; }

    /// <summary>Live objects outside the level a few seconds into the first level.</summary>
    public int ObjectsOutsideLevel { get; set; }

    /// <summary>The most objects outside the level above that first count at the same point of any later level: what outlived its level.</summary>
    public int MostObjectsLeftOver { get; set; }

    /// <summary>Error lines the game logged (malformed rows and the like), not counting exceptions.</summary>
    public int LoggedErrors { get; set; }

    /// <summary>The first errors and stuck lives, with what the game was doing.</summary>
    public List<string> Problems { get; set; } = new();

    public double SimulatedSeconds { get; set; }
    public double WallSeconds { get; set; }

    /// <summary>Simulated game seconds per wall-clock second.</summary>
    public double Speed => WallSeconds > 0 ? SimulatedSeconds / WallSeconds : 0;

    public double PartnerRate => Lives > 0 ? (double)LivesWithPartner / Lives : 0;
    public double ChildRate => Lives > 0 ? (double)LivesWithChildren / Lives : 0;
    public double DeadlyRate => Lives > 0 ? (double)Deadly / Lives : 0;
    public double CostLockedRate => CostLanes > 0 ? (double)CostLanesLocked / CostLanes : 0;

    public string ToJson() => JsonSerializer.Serialize(this, SimulationReportJson.Default.SimulationReport);

    /// <summary>
    /// The closing line, the same for every run of the same lives whatever the number of jobs:
    /// lives=N natural=A deadly=B stuck=C errors=E (the speed is on the line before it).
    /// </summary>
    public string SummaryLine() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"lives={Lives} natural={Natural} deadly={Deadly} stuck={Stuck} errors={Errors}");

    public bool Failed => Stuck > 0 || Errors > 0;
}

/// <summary>The report's shape, made when compiled, as every JSON record of the game.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(SimulationReport))]
internal sealed partial class SimulationReportJson : JsonSerializerContext;
