using Zolvi.UI;

/// <summary>
/// Watches the running game after every frame and tells the statistics what happened: the gates
/// passed, the stages grown out of, and the end of each life. It only reads the game's state.
/// </summary>
internal sealed class LifeObserver
{
    private readonly LifeStatistics statistics;
    private readonly SimulationLog log;
    private int lifeCount = -1;
    private AgeEnum stage;
    private readonly PlayerFeatures last = new();
    private bool hadPartner;
    private int children;

    public LifeObserver(LifeStatistics statistics, SimulationLog log)
    {
        this.statistics = statistics;
        this.log = log;
    }

    /// <summary>Looks at the game after a frame; true when a life ended in it.</summary>
    public bool Observe()
    {
        WatchCharacter();
        if (log.Lost)
        {
            log.Lost = false;
            EndLife(natural: false);
            return true;
        }
        if (!DataManager.Exists || DataManager.Instance.GetStatus() != DataManager.Status.ready) return false;
        int lives = DataManager.Instance.GetLifeCount();
        if (lifeCount < 0) lifeCount = lives;
        if (lives == lifeCount) return false;
        lifeCount = lives;
        EndLife(natural: true);
        return true;
    }

    /// <summary>Ends the life in play as stuck.</summary>
    public void Stuck(string what)
    {
        statistics.LifeStuck(what, hadPartner, children);
        ResetLife();
    }

    /// <summary>Where the game stands, for a problem report.</summary>
    public string Describe()
    {
        var parts = new List<string>();
        if (SubGame.current is { } game && game)
        {
            parts.Add($"sub-game {game.gameObject.name} {game.state}");
            if (game is VeltoGame life && life.currentLevel) parts.Add($"slot {life.currentLevel.questionIndex} of {life.currentLevel.questions.Length}");
        }
        else parts.Add("no sub-game");
        if (DataManager.Exists) parts.Add($"level {DataManager.Instance.GetSubGameLevel()}");
        if (MenuManager.Exists) parts.Add("open panels: " + OpenPanels());
        parts.Add($"frame {Time.frameCount}");
        return string.Join(", ", parts);
    }

    private static string OpenPanels()
    {
        var open = new List<string>();
        foreach (UIPanel panel in MenuManager.Instance.panels)
            if (panel && panel.IsOpen) open.Add(panel.GetType().Name);
        return open.Count == 0 ? "none" : string.Join(" ", open);
    }

    private void WatchCharacter()
    {
        if (Player.current is not { } runner || !runner || runner.playerFeatures is not { } f) return;
        if (f.age != stage)
        {
            if (stage is >= AgeEnum.Baby and <= AgeEnum.Old && f.age > stage) statistics.StageLeft(stage, last);
            stage = f.age;
        }
        if (f.relation == RelationEnum.Couple) hadPartner = true;
        if (f.childState == ChildStateEnum.WithChild) children = Math.Max(children, 1);
        last.coin = f.coin;
        last.heart = f.heart;
        last.education = f.education;
    }

    private void EndLife(bool natural)
    {
        if (stage is >= AgeEnum.Baby and <= AgeEnum.Old) statistics.StageLeft(stage, last);
        statistics.LifeEnded(natural, hadPartner, children);
        ResetLife();
    }

    private void ResetLife()
    {
        stage = AgeEnum.Empty;
        hadPartner = false;
        children = 0;
    }
}
