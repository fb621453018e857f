using Velto.Game.Tests.support;

namespace Velto.Game.Tests.life;

/// <summary>
/// The life game of the first scene, booted to its main menu, with a recording runner and HUD in
/// place of the real ones and empty question sheets a test fills. The world is seeded again once
/// the boot is over, so a seed picks the same draws whatever the boot drew.
/// </summary>
internal sealed class LifeWorld : IDisposable
{
    public LifeWorld(int seed = 7)
    {
        Scene = new TestScene { Seed = seed, Ads = "never", Stop = BootStop.MainMenu }.Build();
        Game = (VeltoGame)SubGame.current;
        Level = Game.currentLevel;
        Level.questionIndex = 0;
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
        // The question the boot drew for the menu's level is forgotten: the test asks its own.
        VeltoLevel.levelQuestions.Clear();
        Game.questionIDs.Clear();
        Game.currentQuestion = null;
        Scene.World.Log.Clear();
        Scene.Reseed(seed);
    }

    public BootHost Scene { get; }
    public HeadlessHost Host => Scene.Host;
    public GameManager Manager => GameManager.Instance;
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

    public void Dispose() => Scene.Dispose();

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
