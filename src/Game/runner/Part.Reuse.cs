/// <summary>
/// What a piece changes in play and puts back before it is laid again: lanes open, with their
/// colours and question marks, their paths as built, the junctions joined to nothing else, and
/// the pick-ups left on it given back.
/// </summary>
public partial class Part
{
    /// <summary>The junction of the piece before whose lane this piece's middle lane was joined to.</summary>
    public Node? entry;

    private readonly Material?[] freshMaterials = new Material?[LaneCount];
    private readonly SplinePoint[]?[] freshPoints = new SplinePoint[]?[LaneCount];

    /// <summary>
    /// Has the pools hold what a level's gates will lay after this piece: that many pieces, and
    /// for every spot on them a pick-up of each kind, as any kind may be drawn for any spot.
    /// </summary>
    public void StockPools(Template piece, int pieces)
    {
        TemplatePool pool = TemplatePool.Current;
        pool.Stock(piece, pieces);
        int spots = pieces * resourceTransforms.Length;
        if (HeartObj is not null) pool.Stock(HeartObj, spots);
        if (CoinObj is not null) pool.Stock(CoinObj, spots);
        if (EducationObj is not null) pool.Stock(EducationObj, spots);
    }

    public void ResetForReuse()
    {
        lockable = true;
        game = null;
        for (int lane = 0; lane < LaneCount; lane++) ResetLane(lane);
        if (entry) entry!.RemoveConnection(tracks[1], 0);
        entry = null;
        GiveBackPickups();
    }

    private void RememberFresh()
    {
        for (int lane = 0; lane < LaneCount; lane++)
        {
            Spline? path = tracks[lane];
            if (path is not { IsAlive: true } || !path) continue;
            freshPoints[lane] = path.GetPoints();
            freshMaterials[lane] = MeshOf(path) is { IsAlive: true } mesh && mesh.GetComponent<MeshRenderer>() is { IsAlive: true } r ? r.sharedMaterial : null;
        }
    }

    private void ResetLane(int lane)
    {
        closed[lane] = false;
        ShowSign(lane, LaneSign.Open);
        if (Mesh(lane) is { IsAlive: true } mesh && freshMaterials[lane] is { } material && mesh.GetComponent<MeshRenderer>() is { IsAlive: true } r) r.sharedMaterial = material;
        Spline path = tracks[lane];
        if (freshPoints[lane] is { } points && path)
        {
            for (int i = 0; i < points.Length; i++) path.SetPointPosition(i, points[i].position, path.space);
        }
        if (junctions[lane] is { IsAlive: true } node && node) Unjoin(node);
    }

    // A junction as built holds only its own lane's end, with its one bridge untouched.
    private static void Unjoin(Node node)
    {
        for (int i = node.connectionCount - 1; i >= 1; i--)
        {
            Node.Connection c = node.GetConnection(i);
            node.RemoveConnection(c.spline, c.pointIndex);
        }
        if (node.GetComponent<JunctionSwitch>() is not { IsAlive: true } jswitch) return;
        foreach (JunctionSwitch.Bridge bridge in jswitch.bridges)
        {
            bridge.active = true;
            bridge.a = 0;
            bridge.b = 0;
            bridge.aDirection = Spline.Direction.Forward;
            bridge.bDirection = Spline.Direction.Forward;
        }
    }

    // Pick-ups still on the piece (not collected, or collected and still in the air) go back to their pools.
    private void GiveBackPickups()
    {
        foreach (GameObject pickup in pickups)
            if (pickup && ReferenceEquals(pickup.transform.parent, transform) && !TemplatePool.Current.Give(pickup)) Destroy(pickup);
        pickups.Clear();
    }
}
