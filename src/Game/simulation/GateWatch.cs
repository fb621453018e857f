/// <summary>
/// Sees each gate the runner passes: the slot index of the level moves on by one in a frame, and
/// the question, the closed lanes and the death flag before and after that frame tell what was
/// asked, what was taken and whether it killed.
/// </summary>
internal sealed class GateWatch
{
    private readonly LifeStatistics statistics;
    private readonly Dictionary<string, string> sheetOfId = new(StringComparer.Ordinal);
    private QuestionSheet? knownBaby;
    private VeltoGame? game;
    private int slot;
    private Question? question;
    private int locked;
    private int costLanes;
    private int costLocked;
    private bool dead;

    public GateWatch(LifeStatistics statistics) => this.statistics = statistics;

    public void Watch()
    {
        if (SubGame.current is not VeltoGame g || !g || !g.currentLevel)
        {
            game = null;
            return;
        }
        KnowSheets(g);
        int index = g.currentLevel.questionIndex;
        if (ReferenceEquals(g, game) && index == slot + 1 && question is not null)
        {
            int lane = Player.current is { IsAlive: true } runner ? runner.lineNumber : -1;
            statistics.Gate(question, SheetOf(question), lane, g.playerDeath && !dead, locked);
            statistics.CostLanes(costLanes, costLocked);
        }
        game = g;
        slot = index;
        question = g.currentQuestion;
        dead = g.playerDeath;
        Part? piece = g.RunnerPiece();
        locked = piece is { IsAlive: true } ? piece.ClosedCount() : 0;
        CountCostLanes(piece);
    }

    // Lanes whose answer costs a resource, and those of them locked because the character is short of it.
    private void CountCostLanes(Part? piece)
    {
        costLanes = 0;
        costLocked = 0;
        if (question is null || piece is not { IsAlive: true } || Player.current is not { IsAlive: true } runner || !runner || runner.playerFeatures is not { } f) return;
        for (int lane = 0; lane < 3 && lane < question.Answers.Count; lane++)
        {
            foreach (PlayerFeatures c in question.Answers[lane].Precondition)
            {
                int need = c.featureType switch { FeatureEnum.Coin => c.coin, FeatureEnum.Heart => c.heart, FeatureEnum.Education => c.education, _ => int.MinValue };
                if (need == int.MinValue) continue;
                int have = c.featureType switch { FeatureEnum.Coin => f.coin, FeatureEnum.Heart => f.heart, _ => f.education };
                costLanes++;
                if (have < need) costLocked++;
            }
        }
    }

    private string SheetOf(Question q) => sheetOfId.TryGetValue(q.QuestionID, out string? sheet) ? sheet : "?";

    // The sheets are loaded once and shared by every level's game; index them the first time.
    private void KnowSheets(VeltoGame g)
    {
        if (ReferenceEquals(g.babyPool, knownBaby)) return;
        knownBaby = g.babyPool;
        sheetOfId.Clear();
        foreach (QuestionSheet? sheet in new QuestionSheet?[] { g.babyPool, g.kidPool, g.teenPool, g.adultPool, g.oldPool, g.randomPool })
        {
            if (sheet is null) continue;
            var ids = new List<string>();
            foreach (QuestionData row in sheet.questions)
            {
                ids.Add(row.id);
                sheetOfId.TryAdd(row.id, sheet.name);
            }
            statistics.KnowSheet(sheet.name, ids);
        }
    }
}
