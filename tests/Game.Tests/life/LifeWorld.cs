namespace Velto.Game.Tests.life;

/// <summary>A headless world with a life game, its level, a runner and (when asked) a game manager.</summary>
internal sealed class LifeWorld
{
    public LifeWorld(int seed = 7, bool withManager = false)
    {
        Host = new HeadlessHost(new WorldOptions { Seed = seed, RethrowExceptions = true });
        if (withManager) Manager = new GameObject("GameManager").AddComponent<GameManager>();
        Game = new GameObject("VeltoGame").AddComponent<VeltoGame>();
        Level = new GameObject("Level").AddComponent<VeltoLevel>();
        Game.currentLevel = Level;
        Panel = new GameObject("HUD").AddComponent<RecordingPanel>();
        Game.veltoPanel = Panel;
        Player = new GameObject("Player").AddComponent<RecordingPlayer>();
        Player.playerFeatures = new PlayerFeatures { age = AgeEnum.Kid, gender = GenderEnum.Female, relation = RelationEnum.Single };
        Game.babyPool = new GoogleQuestionsBaby();
        Game.kidPool = new GoogleQuestionsKid();
        Game.teenPool = new GoogleQuestionsTeen();
        Game.adultPool = new GoogleQuestionsAdult();
        Game.oldPool = new GoogleQuestionsOld();
        Game.randomPool = new GoogleQuestionsRandom();
    }

    public HeadlessHost Host { get; }
    public GameManager? Manager { get; }
    public VeltoGame Game { get; }
    public VeltoLevel Level { get; }
    public RecordingPanel Panel { get; }
    public RecordingPlayer Player { get; }
    public PlayerFeatures Features => Player.playerFeatures;

    public LifeWorld Slots(params string[] slots)
    {
        Level.questions = slots.Select(s =>
        {
            string[] parts = s.Split('/');
            return new LevelQuestion { QuestionType = Enum.Parse<QuestionType>(parts[0]), EffectType = Enum.Parse<EffectType>(parts[1]) };
        }).ToArray();
        return this;
    }

    public IEnumerable<string> Warnings =>
        Host.World.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    public IEnumerable<string> Errors =>
        Host.World.Log.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message);

    /// <summary>Plays one gate the way the runner does: answer, advance the slot, and select while slots are left.</summary>
    public void PassGate(int lane)
    {
        Game.CheckAnswersEffects(lane);
        Level.questionIndex++;
        if (Level.questionIndex < Level.questions.Length && !Game.playerDeath) Game.GetNextQuestion();
    }
}

internal sealed class RecordingPlayer : VeltoPlayer
{
    public readonly List<string> calls = new();

    // Growth moves the stage on, so tests can see which sheet the next question comes from.
    public override void GrowCharater(bool inGame)
    {
        calls.Add($"Grow({inGame})");
        if (playerFeatures.age is >= AgeEnum.Baby and < AgeEnum.Old) playerFeatures.age++;
    }

    public override void CreateCompanion() => calls.Add("CreateCompanion");
    public override void DeleteCompanion() => calls.Add("DeleteCompanion");
    public override void CreateChild() => calls.Add("CreateChild");
    public override void DeleteChildren() => calls.Add("DeleteChildren");
}

internal sealed class RecordingPanel : VeltoPanel
{
    public readonly List<(int lane, int coin, int heart, int education)> shown = new();

    public override void DisplayAnswerStats(int lineNumber, int coin, int heart, int education)
    {
        shown.Add((lineNumber, coin, heart, education));
        if (SubGame.current is VeltoGame game) game.ResetAnswerStats();
    }
}
