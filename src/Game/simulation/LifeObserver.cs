using Zolvi.UI;

/// <summary>
/// Watches the running game after every frame and tells the statistics what happened: the gates
/// passed, the stages grown out of, and the end of each life. It only reads the game's state.
/// </summary>
internal sealed class LifeObserver
{
    private readonly LifeStatistics statistics;
    private readonly SimulationLog log;
    // The character's resources as last seen.
    private (int Coin, int Heart, int Education) last;
    private readonly GateWatch gates;
    private readonly LevelWatch levels;
    private int lifeCount = -1;
    private int firstLifeCount = -1;
    private int oldAgeDeaths;
    private Player? diedOfOldAge;
    private AgeEnum stage;
    private bool stageClosed;
    private bool hadPartner;
    private int children;
    private LifeMilestones milestones;
    private bool continuing;

    public LifeObserver(LifeStatistics statistics, SimulationLog log)
    {
        this.statistics = statistics;
        this.log = log;
        gates = new GateWatch(statistics);
        levels = new LevelWatch(statistics);
    }

    /// <summary>Looks at the game after a frame; true when a life ended in it.</summary>
    public bool Observe()
    {
        gates.Watch();
        levels.Watch();
        // The end is told from what the frame before showed: the frame that ends a life may
        // already show the next one.
        bool ended = LifeEnded(out bool natural);
        if (ended) EndLife(natural);
        WatchOldAge();
        WatchCharacter();
        WatchSecondChance();
        return ended;
    }

    private bool LifeEnded(out bool natural)
    {
        natural = false;
        if (log.Lost)
        {
            log.Lost = false;
            return true;
        }
        // The simulator also watches a world whose first scene failed to build.
        if (!DataManager.Exists || DataManager.Instance.GetStatus() != DataManager.Status.ready) return false;
        int lives = DataManager.Instance.GetLifeCount();
        if (lifeCount < 0) lifeCount = firstLifeCount = lives;
        if (lives == lifeCount) return false;
        lifeCount = lives;
        natural = true;
        return true;
    }

    /// <summary>
    /// What is wrong with the game's count of lives (the save's lifeCount) against the deaths of old
    /// age seen on screen, or null when they agree.
    /// </summary>
    public string? Uncounted()
    {
        int counted = lifeCount - Math.Max(firstLifeCount, 0);
        if (counted == oldAgeDeaths) return null;
        return $"{oldAgeDeaths} lives ended of old age but the game counted {counted} (lifeCount); {Describe()}";
    }

    // Seen apart from the count, so a life the game forgets to count still shows.
    private void WatchOldAge()
    {
        if (Player.current is not { IsAlive: true } runner || !runner || !runner.naturalDeath || ReferenceEquals(runner, diedOfOldAge)) return;
        diedOfOldAge = runner;
        oldAgeDeaths++;
    }

    /// <summary>Ends the life in play as stuck.</summary>
    public void Stuck(string what)
    {
        statistics.LifeStuck(what, hadPartner, children, milestones);
        ResetLife();
    }

    /// <summary>Where the game stands, for a problem report.</summary>
    public static string Describe()
    {
        var parts = new List<string>();
        if (SubGame.current is { IsAlive: true } game)
        {
            parts.Add($"sub-game {game.gameObject.name} {game.state} (set by {game.stateSetBy?.GetType().Name ?? "no one"})");
            if (game is VeltoGame life && life.currentLevel)
                parts.Add($"slot {life.currentLevel.questionIndex} of {life.currentLevel.questions.Length}, question {life.currentQuestion?.QuestionID ?? "none"}");
        }
        else parts.Add("no sub-game");
        if (DataManager.Exists) parts.Add($"level {DataManager.Instance.GetSubGameLevel()}");
        if (GameManager.Exists) parts.Add($"game {GameManager.Instance.gameState} (paused by {GameManager.Instance.PausedByNames})");
        parts.Add($"time scale {Time.timeScale}");
        if (Player.current is { IsAlive: true } runner)
        {
            SplineFollower? f = runner.splineFollower;
            string where = f && f.spline is { IsAlive: true } sp ? $"on {sp.transform.parent.IfAlive()?.parent.IfAlive()?.name}/{sp.name} at {f.GetPercent():0.000}" : "on no spline";
            parts.Add($"runner {where} at {runner.transform.position}, lane {runner.lineNumber}, speed {(f ? f.followSpeed : -1)}, {(runner.isDead ? "dead" : "alive")}{(runner.canChangeLine ? "" : ", cannot change lane")}{(runner.animationInit ? ", waiting for a tap" : "")}");
        }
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
        if (Player.current is not { IsAlive: true } runner || !runner || runner.playerFeatures is not { } f) return;
        if (f.age != stage)
        {
            if (IsStage(stage) && f.age > stage && !stageClosed) statistics.StageLeft(stage, last.Coin, last.Heart, last.Education);
            stage = f.age;
            stageClosed = false;
        }
        if (f.relation == RelationEnum.Couple || runner.companionPerson is not null) hadPartner = true;
        children = Math.Max(children, runner.childrenPerson.Count + f.leftHome);
        milestones |= f.milestones;
        last = (f.coin, f.heart, f.education);
        // Old age ends the stage at the end platform, before the end panel pays out.
        if (runner.naturalDeath && !stageClosed && IsStage(stage))
        {
            statistics.StageLeft(stage, last.Coin, last.Heart, last.Education);
            stageClosed = true;
        }
    }

    private void WatchSecondChance()
    {
        bool now = GameManager.Exists && GameManager.Instance.isContinue;
        if (now && !continuing) statistics.SecondChance();
        continuing = now;
    }

    private void EndLife(bool natural)
    {
        if (IsStage(stage) && !stageClosed) statistics.StageLeft(stage, last.Coin, last.Heart, last.Education);
        statistics.LifeEnded(natural, hadPartner, children, milestones);
        ResetLife();
    }

    private void ResetLife()
    {
        stage = AgeEnum.Empty;
        stageClosed = true;
        hadPartner = false;
        children = 0;
        milestones = LifeMilestones.None;
    }

    private static bool IsStage(AgeEnum age) => age is >= AgeEnum.Baby and <= AgeEnum.Old;
}
