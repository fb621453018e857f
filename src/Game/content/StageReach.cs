/// <summary>
/// What a character can have become by each age stage, estimated from the sheets' own effects: the
/// professions, relations and child states some answer up to that stage sets, and the most of each
/// resource it could hold if every gate paid the best any answer of its stage pays, pick-ups included.
/// </summary>
internal sealed class StageReach
{
    /// <summary>What a character may start a life with: the roster's starting state and resources.</summary>
    private const int StartAllowance = 2;

    /// <summary>Pick-ups a piece of track can give of one resource.</summary>
    private const int PickupsPerGate = 2;

    /// <summary>Gates assumed at a stage when no level list says.</summary>
    private const int DefaultGates = 10;

    private readonly HashSet<(FeatureEnum, int)>[] reached = new HashSet<(FeatureEnum, int)>[5];
    private readonly int[,] most = new int[5, 3];

    public static StageReach Of(SheetReadResult[] sheets, SlotPlan? plan)
    {
        var reach = new StageReach();
        var seen = new HashSet<(FeatureEnum, int)>
        {
            (FeatureEnum.Gender, (int)GenderEnum.Female), (FeatureEnum.Gender, (int)GenderEnum.Male),
            (FeatureEnum.Profession, (int)ProfessionEnum.Empty), (FeatureEnum.Relation, (int)RelationEnum.Single),
            (FeatureEnum.ChildState, (int)ChildStateEnum.NoChild), (FeatureEnum.Home, (int)HomeEnum.None),
            (FeatureEnum.Car, (int)CarEnum.None), (FeatureEnum.Health, (int)HealthEnum.Well), (FeatureEnum.Career, (int)CareerEnum.None), (FeatureEnum.Marriage, (int)MarriageEnum.None),
        };
        var held = new int[3];
        for (int s = 0; s < 5; s++)
        {
            var best = new int[3];
            foreach (SheetRow row in sheets[s].Rows)
                if (row.WellFormed) Learn(row.Data, seen, best);
            int gates = plan is null ? DefaultGates : plan.GatesAt(AgeEnum.Baby + s);
            for (int r = 0; r < 3; r++)
            {
                held[r] = (int)Math.Min(int.MaxValue / 2, (long)held[r] + (long)gates * (best[r] + PickupsPerGate));
                reach.most[s, r] = held[r] + StartAllowance;
            }
            reach.reached[s] = new HashSet<(FeatureEnum, int)>(seen);
        }
        return reach;
    }

    /// <summary>Whether some character drawing from the sheet of <paramref name="stage"/> meets the condition.</summary>
    public bool CanMeet(int stage, PlayerFeatures c) => c.need && c.featureType is FeatureEnum.Home or FeatureEnum.Career ? ReachesAtLeast(stage, c) : c.featureType switch
    {
        FeatureEnum.Coin => c.coin <= most[stage, 0],
        FeatureEnum.Heart => c.heart <= most[stage, 1],
        FeatureEnum.Education => c.education <= most[stage, 2],
        FeatureEnum.Gender or FeatureEnum.Profession or FeatureEnum.Relation or FeatureEnum.ChildState
            or FeatureEnum.Home or FeatureEnum.Car or FeatureEnum.Health or FeatureEnum.Career or FeatureEnum.Marriage => reached[stage].Contains(Key(c)),
        _ => true,
    };

    // A need on a stage that only moves on is met by any value reached at or above it.
    private bool ReachesAtLeast(int stage, PlayerFeatures c)
    {
        (FeatureEnum type, int wanted) = Key(c);
        foreach ((FeatureEnum t, int v) in reached[stage])
            if (t == type && v >= wanted) return true;
        return false;
    }

    /// <summary>Whether the feature is one whose values a character reaches through the sheets' effects.</summary>
    public static bool IsLearned(FeatureEnum type) => type is FeatureEnum.Gender or FeatureEnum.Profession or FeatureEnum.Relation or FeatureEnum.ChildState
        or FeatureEnum.Home or FeatureEnum.Car or FeatureEnum.Health or FeatureEnum.Career or FeatureEnum.Marriage;

    /// <summary>The most of a resource a character of the stage can hold.</summary>
    public int Most(int stage, FeatureEnum resource) => most[stage, resource - FeatureEnum.Coin];

    private static void Learn(QuestionData data, HashSet<(FeatureEnum, int)> seen, int[] best)
    {
        if (!QuestionConverter.TryConvert(data, out Question q, null)) return;
        foreach (Answers a in q.Answers)
        {
            var gain = new int[3];
            foreach (PlayerFeatures fx in a.Effect)
            {
                if (fx.featureType is FeatureEnum.Coin or FeatureEnum.Heart or FeatureEnum.Education) gain[fx.featureType - FeatureEnum.Coin] += Amount(fx);
                else if (IsLearned(fx.featureType)) seen.Add(Key(fx));
            }
            for (int r = 0; r < 3; r++) best[r] = Math.Max(best[r], gain[r]);
        }
    }

    /// <summary>The amount of a resource item.</summary>
    public static int Amount(PlayerFeatures item) => item.featureType switch
    {
        FeatureEnum.Coin => item.coin,
        FeatureEnum.Heart => item.heart,
        FeatureEnum.Education => item.education,
        _ => 0,
    };

    /// <summary>The feature and the value an item speaks of, for features that hold a member.</summary>
    public static (FeatureEnum, int) Key(PlayerFeatures item) => item.featureType switch
    {
        FeatureEnum.Gender => (FeatureEnum.Gender, (int)item.gender),
        FeatureEnum.Profession => (FeatureEnum.Profession, (int)item.profession),
        FeatureEnum.Relation => (FeatureEnum.Relation, (int)item.relation),
        FeatureEnum.ChildState => (FeatureEnum.ChildState, (int)item.childState),
        FeatureEnum.Age => (FeatureEnum.Age, (int)item.age),
        FeatureEnum.Home => (FeatureEnum.Home, (int)item.home),
        FeatureEnum.Car => (FeatureEnum.Car, (int)item.car),
        FeatureEnum.Health => (FeatureEnum.Health, (int)item.health),
        FeatureEnum.Career => (FeatureEnum.Career, (int)item.career),
        FeatureEnum.Marriage => (FeatureEnum.Marriage, (int)item.marriage),
        _ => (item.featureType, 0),
    };
}
