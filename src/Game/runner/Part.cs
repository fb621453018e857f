/// <summary>
/// A track piece: three lanes, each a spline two levels below the piece with a visible "Mesh"
/// child, ending at a junction node; an icon per lane for question, lock and skull; and spots
/// where pick-ups appear. A lane is closed to the runner while its answer is not available.
/// Everything a lane has is reached by its index: 0 left, 1 middle, 2 right. What a piece changes
/// in play is put back before it is laid again: lanes open with their colours and question marks,
/// their paths as built, the junctions joined to nothing else, the pick-ups left given back.
/// </summary>
public class Part : Component, IReusable
{
    public const string MeshChildName = "Mesh";
    public const int LaneCount = 3;

    public Spline[] tracks = new Spline[LaneCount];
    public GameObject[] questionMarks = new GameObject[LaneCount];
    public GameObject[] lockIcons = new GameObject[LaneCount];
    public GameObject[] skullIcons = new GameObject[LaneCount];
    public Node[] junctions = new Node[LaneCount];
    public Node? endJunction;
    public ILifeRun? game;
    public Transform[] resourceTransforms = [];
    public Template? HeartObj;
    public Template? CoinObj;
    public Template? EducationObj;
    public bool lockable = true;

    /// <summary>The junction of the piece before whose lane this piece's middle lane was joined to.</summary>
    public Node? entry;

    private readonly bool[] closed = new bool[LaneCount];
    private readonly GameObject?[] meshes = new GameObject?[LaneCount];
    private readonly List<GameObject> pickups = new();

    // How the piece was built, put back before it is laid again: its lane colours and paths.
    private readonly Material?[] freshMaterials = new Material?[LaneCount];
    private readonly SplinePoint[]?[] freshPoints = new SplinePoint[]?[LaneCount];

    /// <summary>Remembers how the piece was built, to put it back so when it is reused.</summary>
    public override void Awake() => RememberFresh();

    /// <summary>A new piece becomes the level's newest: its lanes are the ones the runner changes between.</summary>
    public override void OnEnable()
    {
        lockable = true;
        game = SubGame.current as ILifeRun;
        if (Zolvi.Runtime.Level.current is VeltoLevel level && level)
        {
            List<Spline> lanes = level.tracks;
            for (int i = 0; i < tracks.Length; i++)
            {
                if (i < lanes.Count) lanes[i] = tracks[i];
                else lanes.Add(tracks[i]);
            }
        }
        CreateResources();
        GetMeshes();
    }

    public override void Start()
    {
        game = SubGame.current as ILifeRun;
        lockable = true;
    }

    /// <summary>Whether a lane is closed to the runner; no lane outside the piece is.</summary>
    public bool IsClosed(int lane) => IsLane(lane) && closed[lane];

    public void SetClosed(int lane, bool shut)
    {
        if (IsLane(lane)) closed[lane] = shut;
    }

    public void Close(int lane) => SetClosed(lane, true);

    public int ClosedCount()
    {
        int n = 0;
        for (int i = 0; i < LaneCount; i++)
            if (closed[i]) n++;
        return n;
    }

    /// <summary>The visible surface of a lane.</summary>
    public GameObject? Mesh(int lane) => IsLane(lane) ? meshes[lane] : null;

    /// <summary>Which lane a surface belongs to, or -1.</summary>
    public int LaneOf(GameObject? mesh)
    {
        if (!mesh) return -1;
        for (int i = 0; i < LaneCount; i++)
            if (meshes[i] == mesh) return i;
        return -1;
    }

    /// <summary>The node at the far end of a lane.</summary>
    public Node Junction(int lane) => junctions[lane];

    /// <summary>Shows one icon over a lane: the question mark when open, the lock or the skull when not.</summary>
    public void ShowSign(int lane, LaneSign sign)
    {
        if (!IsLane(lane)) return;
        Show(questionMarks[lane], sign == LaneSign.Open);
        Show(lockIcons[lane], sign == LaneSign.Locked);
        Show(skullIcons[lane], sign == LaneSign.Deadly);
    }

    /// <summary>The icon a lane shows.</summary>
    public LaneSign SignOf(int lane)
    {
        if (IsLane(lane) && skullIcons[lane] && skullIcons[lane].activeSelf) return LaneSign.Deadly;
        if (IsLane(lane) && lockIcons[lane] && lockIcons[lane].activeSelf) return LaneSign.Locked;
        return LaneSign.Open;
    }

    /// <summary>Puts a random pick-up (heart, coin or education) on every resource spot.</summary>
    public void CreateResources()
    {
        pickups.Clear();
        foreach (Transform spot in resourceTransforms)
        {
            Template? kind = Random.Range(0, 3) switch
            {
                0 => HeartObj,
                1 => CoinObj,
                _ => EducationObj,
            };
            if (kind is not null && spot) pickups.Add(TemplatePool.Current.Take(kind, spot.position, Quaternion.identity, transform));
        }
    }

    /// <summary>Finds the visible surface of each lane.</summary>
    public void GetMeshes()
    {
        for (int i = 0; i < LaneCount; i++) meshes[i] = MeshOf(tracks[i]);
    }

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
        entry.IfAlive()?.RemoveConnection(tracks[1], 0);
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
        if (junctions[lane] is { IsAlive: true } node) Unjoin(node);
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

    private static bool IsLane(int lane) => lane is >= 0 and < LaneCount;

    private static GameObject? MeshOf(Spline? lane)
    {
        if (lane is not { IsAlive: true } || !lane) return null;
        Transform? mesh = lane.transform.Find(MeshChildName);
        return mesh is not { IsAlive: true } ? null : mesh.gameObject;
    }

    private static void Show(GameObject? icon, bool shown)
    {
        if (icon is { IsAlive: true } i && i.activeSelf != shown) i.SetActive(shown);
    }
}
