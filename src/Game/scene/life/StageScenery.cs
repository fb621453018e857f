/// <summary>
/// The surroundings of a level, chosen by the character's age stage when the level begins: the
/// sky of the main camera and the far backdrop, which keeps the runner at its centre so the
/// horizon never comes nearer. Pieces of track ask it for the stage so a level looks alike
/// from its first piece to its last, even when the character grows on the way.
/// </summary>
internal sealed class StageScenery : Component
{
    private GameObject? backdrop;

    /// <summary>The stage the level's surroundings belong to, once the runner is known.</summary>
    public AgeEnum stage { get; private set; } = AgeEnum.Empty;

    public bool isSet => stage != AgeEnum.Empty;

    /// <summary>The stage for scenery being built now: the current level's, else the runner's, else the baby's.</summary>
    public static AgeEnum Current()
    {
        if (SubGame.current is { IsAlive: true } game && game.GetComponent<StageScenery>() is { IsAlive: true, isSet: true } scenery) return scenery.stage;
        if (Player.current is { IsAlive: true } runner) return Stage(runner.playerFeatures.age);
        return AgeEnum.Baby;
    }

    public override void LateUpdate()
    {
        Player? runner = Player.current;
        if (!isSet)
        {
            if (runner is not { IsAlive: true }) return;
            Build(Stage(runner.playerFeatures.age));
        }
        if (runner is { IsAlive: true } && backdrop is { IsAlive: true })
        {
            Vector3 p = runner.transform.position;
            backdrop.transform.position = new Vector3(p.x, 0f, p.z);
        }
    }

    private void Build(AgeEnum age)
    {
        stage = age;
        StageLook look = StageLook.For(age);
        backdrop = Props.Backdrop(look, transform);
        SideScenery.DressSpares(age);
        if (Camera.main is { IsAlive: true } cam)
        {
            cam.clearFlags = CameraClearFlags.Skybox;
            cam.sky = look.Sky();
        }
    }

    private static AgeEnum Stage(AgeEnum age) => age is AgeEnum.Kid or AgeEnum.Teen or AgeEnum.Adult or AgeEnum.Old ? age : AgeEnum.Baby;
}
