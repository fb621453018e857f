/// <summary>
/// Counts the live objects outside the level a few seconds after each level's runner sets off.
/// The level itself is rebuilt every time and holds a varying number of pick-ups and family
/// members; everything else should be back where it was by then (the end panel's flying icons
/// have landed), or something outlived its level. Track pieces and pick-ups waiting in their
/// pool for the next level are not counted.
/// </summary>
internal sealed class LevelWatch
{
    /// <summary>Game seconds of running before the count, longer than any effect of the screen before.</summary>
    public const double SettleSeconds = 3.0;

    private readonly LifeStatistics statistics;
    private VeltoGame? watched;
    private bool counted;
    private double runStart;

    public LevelWatch(LifeStatistics statistics) => this.statistics = statistics;

    public void Watch()
    {
        if (SubGame.current is not VeltoGame game || !game) return;
        if (!ReferenceEquals(game, watched))
        {
            watched = game;
            counted = false;
            runStart = -1;
        }
        if (counted || !Running(game)) return;
        double now = Time.timeAsDouble;
        if (runStart < 0) runStart = now;
        if (now - runStart < SettleSeconds) return;
        counted = true;
        Transform? spares = TemplatePool.Current.SpareRoot;
        statistics.LevelStarted(World.Current.LiveObjectCount - TreeSize(game.transform) - (spares is not { IsAlive: true } ? 0 : TreeSize(spares)));
    }

    private static bool Running(VeltoGame game) =>
        game.state == SubGame.State.play && Player.current is { IsAlive: true } runner && runner.splineFollower && runner.splineFollower.followSpeed > 0f;

    private static int TreeSize(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.childCount; i++) n += TreeSize(t.GetChild(i));
        return n;
    }
}
