/// <summary>
/// The scenery beside one stretch of track, dressed for the level's age stage. Track pieces are
/// kept for reuse from level to level, so a piece dresses itself again when it wakes in a level
/// of another stage, and once more when the level's stage becomes known after it was laid.
/// </summary>
internal sealed class SideScenery : Component
{
    public float length;
    public int seed;
    private AgeEnum built = AgeEnum.Empty;
    private GameObject? dress;
    private bool settled;

    public override void OnEnable()
    {
        settled = false;
        Dress(StageScenery.Current());
    }

    public override void LateUpdate()
    {
        if (settled) return;
        if (SubGame.current is not { IsAlive: true } game || game.GetComponent<StageScenery>() is not { IsAlive: true, isSet: true } scenery) return;
        settled = true;
        Dress(scenery.stage);
    }

    /// <summary>
    /// Dresses the pieces waiting in the pool for the level's stage once it is known, so that a
    /// gate waking one of them builds no scenery in its frame.
    /// </summary>
    public static void DressSpares(AgeEnum stage)
    {
        if (TemplatePool.Current.SpareRoot is not { IsAlive: true } spares) return;
        foreach (SideScenery side in spares.GetComponentsInChildren<SideScenery>(true)) side.Dress(stage);
    }

    private void Dress(AgeEnum stage)
    {
        if (stage == built && dress is { IsAlive: true }) return;
        if (dress is { IsAlive: true }) Destroy(dress);
        built = stage;
        dress = Props.StageSide(length, stage, seed, transform);
    }

    /// <summary>An empty holder for the scenery of a stretch of track from z = 0 to <paramref name="length"/>.</summary>
    public static SideScenery Add(Transform parent, float length, int seed)
    {
        var go = new GameObject("Scenery");
        go.transform.SetParent(parent, false);
        go.layer = parent.gameObject.layer;
        SideScenery side = go.AddComponent<SideScenery>();
        side.length = length;
        side.seed = seed;
        return side;
    }
}
