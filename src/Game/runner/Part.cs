/// <summary>
/// A track piece: three lanes, each a spline two levels below the piece with a visible "Mesh"
/// child, ending at a junction node; an icon per lane for question, lock and skull; and spots
/// where pick-ups appear. A lane is closed to the runner while its answer is not available.
/// Everything a lane has is reached by its index: 0 left, 1 middle, 2 right.
/// </summary>
public partial class Part : Component, IReusable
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

    private readonly bool[] closed = new bool[LaneCount];
    private readonly GameObject?[] meshes = new GameObject?[LaneCount];
    private readonly List<GameObject> pickups = new();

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

    private static bool IsLane(int lane) => lane is >= 0 and < LaneCount;

    private static GameObject? MeshOf(Spline? lane)
    {
        if (lane is not { IsAlive: true } || !lane) return null;
        Transform? mesh = lane.transform.Find(MeshChildName);
        return mesh is not { IsAlive: true } ? null : mesh.gameObject;
    }

    private static void Show(GameObject? icon, bool shown)
    {
        if (icon && icon!.activeSelf != shown) icon.SetActive(shown);
    }
}
