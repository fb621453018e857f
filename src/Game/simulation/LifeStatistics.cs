/// <summary>
/// Gathers what the observer sees over many lives and turns it into a report. A run gathers each
/// life apart and adds it to the run's own in life order as soon as the lives before it are in,
/// then lets it go: what a life adds here must be summed up, never kept per life.
/// </summary>
internal sealed class LifeStatistics
{
    private const int MaxProblems = 20;

    private readonly Dictionary<string, QuestionStats> questions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> sheetIds = new(StringComparer.Ordinal);
    private readonly Dictionary<AgeEnum, StageSamples> stages = new();
    private readonly SimulationReport report = new();

    public int Lives => report.Natural + report.Deadly + report.Stuck + cut;

    public int Errors => report.Errors;

    private int cut;
    private int gatesAtLifeStart;

    /// <summary>Remembers the ids a sheet holds, so that the questions never asked can be named.</summary>
    public void KnowSheet(string sheet, IEnumerable<string> ids)
    {
        if (sheetIds.ContainsKey(sheet)) return;
        sheetIds[sheet] = new List<string>(ids);
    }

    /// <summary>A gate passed: its question, the lane taken, whether the answer killed, and how many lanes were closed.</summary>
    public void Gate(Question question, string sheet, int lane, bool deadly, int closedLanes)
    {
        report.Gates++;
        // A second chance plays the gate of death again: that is no repeat.
        if (question.QuestionID != lastAsked && !askedInLife.Add(question.QuestionID)) report.AskedAgainInLife++;
        lastAsked = question.QuestionID;
        QuestionStats stats = StatsOf(question, sheet);
        stats.Asked++;
        if (lane is >= 0 and < 3)
        {
            stats.Taken[lane]++;
            if (deadly) stats.Deaths[lane]++;
        }
        for (int l = 0; l < 3 && l < question.Answers.Count; l++)
        {
            if (!IsJobLane(question.Answers[l])) continue;
            report.JobLanesAsked++;
            if (l == lane) report.JobLanesTaken++;
        }
        if (closedLanes > 0) report.GatesWithClosedLane++;
        if (closedLanes >= 3)
        {
            stats.AllLocked++;
            report.AllLockedGates++;
        }
    }

    /// <summary>A lane that starts a job or a step of a career.</summary>
    public static bool IsJobLane(Answers answer)
    {
        foreach (PlayerFeatures fx in answer.Effect)
        {
            if (fx.featureType == FeatureEnum.Career && fx.career != CareerEnum.None) return true;
            if (fx.featureType == FeatureEnum.Profession && fx.profession is not (ProfessionEnum.Empty or ProfessionEnum.Unemployed or ProfessionEnum.Retired or ProfessionEnum.Student)) return true;
        }
        return false;
    }

    /// <summary>Of a gate's lanes, how many cost a resource and how many of those the character could not pay.</summary>
    public void CostLanes(int lanes, int unpaid)
    {
        report.CostLanes += lanes;
        report.CostLanesLocked += unpaid;
    }

    public void SecondChance() => report.SecondChances++;

    /// <summary>
    /// A save landed on the file, or one that failed left it in place; <paramref name="unreadable"/>
    /// says why the file cannot be read back, or is empty.
    /// </summary>
    public void SaveWritten(string unreadable, bool failed)
    {
        if (failed) report.FailedSaves++;
        else report.SaveWrites++;
        if (unreadable.Length == 0) return;
        report.UnreadableSaves++;
        Error((failed ? "a save that failed left the save file unreadable: " : "the save file cannot be read back after a save: ") + unreadable);
    }

    /// <summary>A few seconds into a level, this many live objects were outside the level.</summary>
    public void LevelStarted(int objectsOutside)
    {
        report.Levels++;
        if (report.Levels == 1) report.ObjectsOutsideLevel = objectsOutside;
        int more = objectsOutside - report.ObjectsOutsideLevel;
        if (more <= report.MostObjectsLeftOver) return;
        report.MostObjectsLeftOver = more;
        Problem($"level {report.Levels} had {more} more objects outside the level than the first ({objectsOutside})");
    }

    public void Fallback(string kind) => report.Fallbacks[kind] = report.Fallbacks.GetValueOrDefault(kind) + 1;

    /// <summary>The resources of a character as it leaves a stage, by growing out of it or dying in it.</summary>
    public void StageLeft(AgeEnum stage, int coin, int heart, int education)
    {
        if (!stages.TryGetValue(stage, out StageSamples? samples)) stages[stage] = samples = new StageSamples();
        samples.coin.Add(coin);
        samples.heart.Add(heart);
        samples.education.Add(education);
    }

    public void LifeEnded(bool natural, bool hadPartner, int children, LifeMilestones reached = LifeMilestones.None)
    {
        if (natural) report.Natural++;
        else report.Deadly++;
        Family(hadPartner, children);
        report.LifeStates.Count(reached);
    }

    public void LifeStuck(string what, bool hadPartner, int children, LifeMilestones reached = LifeMilestones.None)
    {
        report.Stuck++;
        Problem("stuck: " + what);
        Family(hadPartner, children);
        report.LifeStates.Count(reached);
    }

    /// <summary>A life cut short because the game could not go on after an error.</summary>
    public void LifeCut() => cut++;

    public void Error(string what)
    {
        report.Errors++;
        Problem("error: " + what);
    }

    public void LoggedErrors(int count) => report.LoggedErrors += count;

    /// <summary>
    /// Adds what another run saw after what this one saw: lives played apart and merged in life
    /// order read as one run that played them one after the other.
    /// </summary>
    public void Add(LifeStatistics other)
    {
        foreach (KeyValuePair<string, List<string>> sheet in other.sheetIds) KnowSheet(sheet.Key, sheet.Value);
        foreach (KeyValuePair<string, QuestionStats> q in other.questions) AddQuestion(q.Key, q.Value);
        foreach (KeyValuePair<AgeEnum, StageSamples> stage in other.stages)
        {
            if (!stages.TryGetValue(stage.Key, out StageSamples? mine)) stages[stage.Key] = mine = new StageSamples();
            mine.coin.AddAll(stage.Value.coin);
            mine.heart.AddAll(stage.Value.heart);
            mine.education.AddAll(stage.Value.education);
        }
        foreach (KeyValuePair<string, int> kv in other.report.Fallbacks) report.Fallbacks[kv.Key] = report.Fallbacks.GetValueOrDefault(kv.Key) + kv.Value;
        foreach (KeyValuePair<int, int> kv in other.report.GatesPerLife) report.GatesPerLife[kv.Key] = report.GatesPerLife.GetValueOrDefault(kv.Key) + kv.Value;
        foreach (string problem in other.report.Problems) Problem(problem);
        AddCounts(other.report);
        cut += other.cut;
    }

    private void AddQuestion(string key, QuestionStats theirs)
    {
        if (!questions.TryGetValue(key, out QuestionStats? mine))
        {
            questions[key] = mine = new QuestionStats { Id = theirs.Id, Sheet = theirs.Sheet, Text = theirs.Text };
        }
        mine.Asked += theirs.Asked;
        mine.AllLocked += theirs.AllLocked;
        for (int lane = 0; lane < 3; lane++)
        {
            mine.Taken[lane] += theirs.Taken[lane];
            mine.Deaths[lane] += theirs.Deaths[lane];
        }
    }

    private void AddCounts(SimulationReport o)
    {
        SimulationReport r = report;
        r.Natural += o.Natural;
        r.Deadly += o.Deadly;
        r.Stuck += o.Stuck;
        r.Errors += o.Errors;
        r.Gates += o.Gates;
        gatesAtLifeStart += o.Gates;
        r.SecondChances += o.SecondChances;
        r.GatesWithClosedLane += o.GatesWithClosedLane;
        r.AllLockedGates += o.AllLockedGates;
        r.LivesWithPartner += o.LivesWithPartner;
        r.LivesWithChildren += o.LivesWithChildren;
        r.Children += o.Children;
        r.LivesWithTwoOrMoreChildren += o.LivesWithTwoOrMoreChildren;
        r.LivesWithThreeChildren += o.LivesWithThreeChildren;
        r.LifeStates.Add(o.LifeStates);
        r.JobLanesAsked += o.JobLanesAsked;
        r.AskedAgainInLife += o.AskedAgainInLife;
        r.JobLanesTaken += o.JobLanesTaken;
        r.CostLanes += o.CostLanes;
        r.CostLanesLocked += o.CostLanesLocked;
        r.SaveWrites += o.SaveWrites;
        r.FailedSaves += o.FailedSaves;
        r.UnreadableSaves += o.UnreadableSaves;
        r.LoggedErrors += o.LoggedErrors;
        // Each life's world measures what outlived a level against its own first level.
        if (r.Levels == 0) r.ObjectsOutsideLevel = o.ObjectsOutsideLevel;
        r.MostObjectsLeftOver = Math.Max(r.MostObjectsLeftOver, o.MostObjectsLeftOver);
        r.Levels += o.Levels;
    }

    public SimulationReport ToReport(SimulationOptions options, double simulatedSeconds, double wallSeconds)
    {
        report.Lives = Lives;
        report.Seed = options.Seed;
        report.Policy = options.Policy;
        report.PrefersHome = options.PrefersHome;
        report.Ads = options.Ads;
        report.SimulatedSeconds = simulatedSeconds;
        report.WallSeconds = wallSeconds;
        report.Questions = SortedQuestions();
        report.NeverAsked = NeverAsked();
        report.Sheets = SheetCoverage();
        report.Stages = StageList();
        return report;
    }

    // A life's length is told in gates passed, the game's own measure of a life's course.
    private void LifeLength()
    {
        int gates = report.Gates - gatesAtLifeStart;
        gatesAtLifeStart = report.Gates;
        report.GatesPerLife[gates] = report.GatesPerLife.GetValueOrDefault(gates) + 1;
    }

    private readonly HashSet<string> askedInLife = new(StringComparer.Ordinal);
    private string? lastAsked;

    private void Family(bool hadPartner, int children)
    {
        askedInLife.Clear();
        lastAsked = null;
        LifeLength();
        if (hadPartner) report.LivesWithPartner++;
        if (children > 0) report.LivesWithChildren++;
        if (children >= 2) report.LivesWithTwoOrMoreChildren++;
        if (children >= 3) report.LivesWithThreeChildren++;
        report.Children += children;
    }

    private void Problem(string what)
    {
        if (report.Problems.Count < MaxProblems) report.Problems.Add(what);
    }

    private QuestionStats StatsOf(Question question, string sheet)
    {
        string key = sheet + "/" + question.QuestionID;
        if (!questions.TryGetValue(key, out QuestionStats? stats))
        {
            stats = new QuestionStats { Id = question.QuestionID, Sheet = sheet, Text = question.QuestionText };
            questions[key] = stats;
        }
        return stats;
    }

    private List<QuestionStats> SortedQuestions()
    {
        var list = new List<QuestionStats>(questions.Values);
        list.Sort((a, b) =>
        {
            int bySheet = SheetOrder(a.Sheet).CompareTo(SheetOrder(b.Sheet));
            return bySheet != 0 ? bySheet : string.CompareOrdinal(a.Id, b.Id);
        });
        return list;
    }

    private List<string> NeverAsked()
    {
        var never = new List<string>();
        var names = new List<string>(sheetIds.Keys);
        names.Sort((a, b) => SheetOrder(a).CompareTo(SheetOrder(b)));
        foreach (string sheet in names)
            foreach (string id in sheetIds[sheet])
                if (!questions.ContainsKey(sheet + "/" + id) && !never.Contains(sheet + "/" + id)) never.Add(sheet + "/" + id);
        return never;
    }

    private List<SheetCoverage> SheetCoverage()
    {
        var list = new List<SheetCoverage>();
        var names = new List<string>(sheetIds.Keys);
        names.Sort((a, b) => SheetOrder(a).CompareTo(SheetOrder(b)));
        foreach (string sheet in names)
        {
            var ids = new HashSet<string>(sheetIds[sheet], StringComparer.Ordinal);
            int asked = 0;
            foreach (string id in ids)
                if (questions.ContainsKey(sheet + "/" + id)) asked++;
            list.Add(new SheetCoverage { Sheet = sheet, Rows = ids.Count, Asked = asked });
        }
        return list;
    }

    private List<StageResources> StageList()
    {
        var list = new List<StageResources>();
        for (AgeEnum stage = AgeEnum.Empty; stage <= AgeEnum.Dead; stage++)
        {
            if (!stages.TryGetValue(stage, out StageSamples? s)) continue;
            list.Add(new StageResources
            {
                Stage = stage.ToString(),
                Samples = s.coin.Count,
                Coin = Spread.Of(s.coin),
                Heart = Spread.Of(s.heart),
                Education = Spread.Of(s.education),
            });
        }
        return list;
    }

    // Sheets in age order, as authors think of them; unknown names last.
    private static int SheetOrder(string sheet)
    {
        string[] order = ["baby", "kid", "teen", "adult", "old", "random"];
        for (int i = 0; i < order.Length; i++)
            if (sheet.Contains(order[i], StringComparison.OrdinalIgnoreCase)) return i;
        return order.Length;
    }

    private sealed class StageSamples
    {
        public readonly ValueTally coin = new();
        public readonly ValueTally heart = new();
        public readonly ValueTally education = new();
    }
}
