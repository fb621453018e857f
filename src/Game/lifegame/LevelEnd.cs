/// <summary>The end of a level on the track: the platform after the last gate, and the grave.</summary>
public sealed class LevelEnd
{
    private readonly VeltoGame game;

    public LevelEnd(VeltoGame game)
    {
        this.game = game;
    }

    /// <summary>Builds the level's end platform with the level, so the last gate only has to place it.</summary>
    public void Prepare()
    {
        if (game.currentLevel && game.currentLevel.FinalObj is { } platform) TemplatePool.Current.Stock(platform, 1, prepareRim ??= GiveRimItsOwnMaterial);
    }

    public void PlaceFinal()
    {
        if (game.currentLevel.FinalObj is null) return;
        game.finalObj = TemplatePool.Current.Take(game.currentLevel.FinalObj, game.currentLevel.transform);
        Spline? lane = Player.current.splineFollower.spline;
        if (game.finalObj.GetComponent<SplinePositioner>() is { IsAlive: true } positioner && lane is { IsAlive: true }) positioner.spline = lane;
        Transform? platform = game.finalObj.transform.Find("Platform");
        MeshRenderer? surface = lane is not { IsAlive: true } ? null : lane.transform.Find(Part.MeshChildName).IfAlive()?.GetComponent<MeshRenderer>();
        if (platform is not { IsAlive: true } || surface is not { IsAlive: true } || platform.GetComponent<MeshRenderer>() is not { IsAlive: true } body) return;
        body.sharedMaterial = surface.sharedMaterial;
        if (Rim(platform) is { IsAlive: true } rim) rim.material.color = ZV.Zolvi.DarkColor(surface.sharedMaterial.color, 2);
    }

    private Action<GameObject>? prepareRim;

    // The rim is tinted after the lane it ends; its own copy of the material is made ahead.
    private static void GiveRimItsOwnMaterial(GameObject copy)
    {
        if (copy.transform.Find("Platform") is { IsAlive: true } platform && Rim(platform) is { IsAlive: true } rim) _ = rim.material;
    }

    private static MeshRenderer? Rim(Transform platform) =>
        platform.childCount > 0 && platform.GetChild(0).GetComponent<MeshRenderer>() is { IsAlive: true } rim ? rim : null;

    // The grave stands on the platform the runner reached; a death before it shows the grave at the runner.
    public WinFX? GraveFor(Player runner)
    {
        if (runner.finalObject.IfAlive()?.GetComponent<WinFX>() is { IsAlive: true } reached) return reached;
        WinFX? placed = game.finalObj.IfAlive()?.GetComponent<WinFX>();
        if (placed is not { IsAlive: true } && game.currentLevel && game.currentLevel.FinalObj is not null)
            placed = TemplatePool.Current.Take(game.currentLevel.FinalObj, runner.transform.position, Quaternion.identity, game.currentLevel.transform).GetComponent<WinFX>();
        if (placed is not { IsAlive: true }) return null;
        runner.Stop();
        placed.graveStone.IfAlive()?.transform.position = runner.transform.position;
        return placed;
    }
}
