/// <summary>The end platform of a level: a stage on the runner's lane with its celebration and grave stone.</summary>
internal static class EndPlatformTemplate
{
    /// <summary>How far before the end of its lane the platform stands.</summary>
    public const float BeforeLaneEnd = 1.4f;

    /// <summary>How far before the platform's middle the runner comes to a stop in its trigger.</summary>
    public const float RunnerStop = 0.55f;

    public static Template Template(LifeSceneSettings settings) => new("EndPlatform", root => Build(root, settings.pieceLength - BeforeLaneEnd));

    private static void Build(GameObject root, float distance)
    {
        root.tag = Player.FinalTag;
        GameObject art = Props.EndPlatform(root.transform);
        // The stage's parts become the platform's own children, sunk so its top is level with the lanes.
        var parts = new List<Transform>();
        foreach (Transform child in art.transform) parts.Add(child);
        foreach (Transform child in parts)
        {
            child.SetParent(root.transform, false);
            child.localPosition += new Vector3(0f, -Props.PlatformHeight + 0.03f, 0f);
        }
        // The grave takes the place where the runner stops on the platform.
        Transform? grave = root.transform.Find("GraveStone");
        if (grave is { IsAlive: true }) grave.localPosition = new Vector3(0f, grave.localPosition.y, -RunnerStop);
        // The last gate lays it within sight: it grows in.
        root.AddComponent<GrowIn>();
        WinFX fx = root.AddComponent<WinFX>();
        fx.platform = root.transform.Find("Platform").IfAlive()?.gameObject;
        fx.winFx = root.transform.Find("WinFx").IfAlive()?.gameObject;
        fx.graveStone = root.transform.Find("GraveStone").IfAlive()?.gameObject;
        BoxCollider box = root.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0f, 0.5f, 0f);
        box.size = new Vector3(1f, 1f, 0.5f);
        SplinePositioner positioner = root.AddComponent<SplinePositioner>();
        positioner.mode = SplinePositioner.Mode.Distance;
        positioner.position = distance;
    }
}
