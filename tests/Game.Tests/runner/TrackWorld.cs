using Velto.Game.Tests.life;

namespace Velto.Game.Tests.runner;

/// <summary>
/// A level of the life game without the rest of the first scene: the real track piece and end
/// platform templates, a runner on the first piece's middle lane and a question of one's own.
/// </summary>
internal sealed class TrackWorld
{
    public TrackWorld(int slots = 3, bool withManager = false)
    {
        Host = new HeadlessHost(new WorldOptions { Seed = 3, RethrowExceptions = true });
        if (withManager) Manager = new GameObject("GameManager").AddComponent<GameManager>();
        Settings = new LifeSceneSettings();
        Game = new GameObject("VeltoGame").AddComponent<VeltoGame>();
        Game.part = TrackPieceBuilder.Template(Settings);
        Game.grayTrackMat = LaneMaterials.Gray;
        Game.greenTrackMat = LaneMaterials.Green;
        Game.blueTrackMat = LaneMaterials.Blue;
        Game.redTrackMat = LaneMaterials.Red;
        Level = new GameObject("Level").AddComponent<VeltoLevel>();
        Level.questions = Enumerable.Range(0, slots).Select(_ => new LevelQuestion()).ToArray();
        Level.FinalObj = EndPlatformTemplate.Template(Settings);
        Game.currentLevel = Level;
        First = EngineObject.Instantiate(Game.part, Level.transform).GetComponent<Part>()!;
        Runner = RunnerBuilder.Build(Game.transform, Settings);
        Runner.currentlevel = Level;
        Runner.currentGame = Game;
        Runner.playerFeatures = new PlayerFeatures { age = AgeEnum.Kid, gender = GenderEnum.Female, relation = RelationEnum.Single };
        Runner.splineFollower.spline = First.tracks[1];
    }

    public HeadlessHost Host { get; }
    public GameManager? Manager { get; }
    public LifeSceneSettings Settings { get; }
    public VeltoGame Game { get; }
    public VeltoLevel Level { get; }
    public Part First { get; }
    public VeltoPlayer Runner { get; }

    /// <summary>Makes a sheet row the current question (and the next) and sets up the runner's piece for it.</summary>
    public TrackWorld Asking(params string[] cells)
    {
        Game.currentQuestion = VeltoGame.ConvertQuestionDataToQuestion(Rows.Row("q", cells));
        // The gates that follow ask a question like it, so a gate has a next piece to lay.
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
}
