using Velto.Game.Tests.life;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.runner;

/// <summary>
/// A level of the life game in the first scene, started from the main menu: the level's first
/// piece with the runner waiting on its middle lane, the level's slots and a question of one's own.
/// </summary>
internal sealed class TrackWorld : IDisposable
{
    public TrackWorld(int slots = 3)
    {
        // No rewarded ad is ready, so no offer opens over the level's start.
        Scene = new TestScene { Seed = 3, Ads = "never", Stop = BootStop.Level }.Build();
        Game = (VeltoGame)SubGame.current;
        Level = Game.currentLevel;
        Level.questions = Enumerable.Range(0, slots).Select(_ => new LevelQuestion()).ToArray();
        First = Game.RunnerPiece()!;
        Runner = (VeltoPlayer)Player.current;
        // Put on the first piece's middle lane, as at the end of the run-up.
        Runner.splineFollower.spline = First.tracks[1];
        Runner.instantiate = false;
        // A single girl with nothing yet, kept in the runner's own record that the game listens to.
        PlayerFeatures f = Runner.playerFeatures;
        (f.age, f.gender, f.relation, f.profession, f.childState) = (AgeEnum.Kid, GenderEnum.Female, RelationEnum.Single, default, default);
        (f.coin, f.heart, f.education) = (0, 0, 0);
    }

    public BootHost Scene { get; }
    public HeadlessHost Host => Scene.Host;
    public GameManager Manager => GameManager.Instance;
    public LifeSceneSettings Settings { get; } = new();
    public VeltoGame Game { get; }
    public VeltoLevel Level { get; }
    public Part First { get; }
    public VeltoPlayer Runner { get; }

    /// <summary>Makes a sheet row the current question (and the next) and sets up the runner's piece for it.</summary>
    public TrackWorld Asking(params string[] cells)
    {
        Game.currentQuestion = VeltoGame.ConvertQuestionDataToQuestion(Rows.Row("q", cells));
        // The gates that follow ask a question like it (the age sheets are left empty, so the draw
        // falls back to it), so a gate has a next piece to lay.
        Game.babyPool = new GoogleQuestionsBaby();
        Game.kidPool = new GoogleQuestionsKid();
        Game.teenPool = new GoogleQuestionsTeen();
        Game.adultPool = new GoogleQuestionsAdult();
        Game.oldPool = new GoogleQuestionsOld();
        Game.randomPool = Rows.Sheet<GoogleQuestionsRandom>(Rows.Row("next", cells));
        Game.SetPartSigns();
        return this;
    }

    public int Lane => Level.tracks.IndexOf(Runner.splineFollower.spline!);

    public Collider Gate(Part piece) => piece.transform.Find("Gate")!.GetComponent<Collider>()!;

    public static bool[] Closed(Part p) => [p.IsClosed(0), p.IsClosed(1), p.IsClosed(2)];

    /// <summary>Closes the lanes marked '1' in a pattern such as "010", opens the others.</summary>
    public static void SetClosed(Part p, string closed)
    {
        for (int lane = 0; lane < Part.LaneCount; lane++) p.SetClosed(lane, closed[lane] == '1');
    }

    public static string[] Surfaces(Part p) =>
        [.. Enumerable.Range(0, Part.LaneCount).Select(i => p.Mesh(i)!.GetComponent<MeshRenderer>()!.sharedMaterial.name)];

    public static bool[] Shown(GameObject[] icons) => [.. icons.Select(i => i.activeSelf)];

    /// <summary>A track with the life HUD built over it and wired to the game.</summary>
    public static (TrackWorld w, VeltoPanel hud) WithHud()
    {
        var w = new TrackWorld();
        VeltoPanel hud = HudLayout.Build(w.Game.transform, out _);
        w.Game.veltoPanel = hud;
        w.Host.Step();
        return (w, hud);
    }

    public void Dispose() => Scene.Dispose();
}
