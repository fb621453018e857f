/// <summary>
/// A track piece: three lanes, each a spline two levels below the piece with a visible "Mesh"
/// child, ending at a junction node; an icon per lane for question, lock and skull; and spots
/// where pick-ups appear. A lane is closed to the runner while its answer is not available.
/// </summary>
public class Part : Component
{
    public const string MeshChildName = "Mesh";

    public Spline[] tracks = new Spline[3];
    public GameObject[] questionMarks = new GameObject[3];
    public GameObject[] lockIcons = new GameObject[3];
    public GameObject[] skullIcons = new GameObject[3];
    public GameObject? leftTrackMesh;
    public GameObject? middleTrackMesh;
    public GameObject? rightTrackMesh;
    public Node? endJunction;
    public VeltoGame? game;
    public Node leftJunction;
    public Node middleJunction;
    public Node rightJunction;
    public Transform[] resourceTransforms = [];
    public Template? HeartObj;
    public Template? CoinObj;
    public Template? EducationObj;
    public bool isLeftTrackInvisible;
    public bool isMiddleTrackInvisible;
    public bool isRightTrackInvisible;
    public bool lockable = true;

    /// <summary>A new piece becomes the level's newest: its lanes are the ones the runner changes between.</summary>
    public override void OnEnable()
    {
        lockable = true;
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
        game = SubGame.current as VeltoGame;
        lockable = true;
    }

    /// <summary>Puts a random pick-up (heart, coin or education) on every resource spot.</summary>
    public void CreateResources()
    {
        foreach (Transform spot in resourceTransforms)
        {
            Template? kind = Random.Range(0, 3) switch
            {
                0 => HeartObj,
                1 => CoinObj,
                _ => EducationObj,
            };
            if (kind is not null && spot) Instantiate(kind, spot.position, Quaternion.identity, transform);
        }
    }

    /// <summary>Finds the visible surface of each of the level's newest lanes.</summary>
    public void GetMeshes()
    {
        IReadOnlyList<Spline> lanes = Zolvi.Runtime.Level.current is VeltoLevel level && level && level.tracks.Count >= 3 ? level.tracks : tracks;
        leftTrackMesh = MeshOf(lanes, 0);
        middleTrackMesh = MeshOf(lanes, 1);
        rightTrackMesh = MeshOf(lanes, 2);
    }

    /// <summary>The lane surfaces in lane order.</summary>
    public GameObject? TrackMesh(int lane) => lane switch
    {
        0 => leftTrackMesh,
        1 => middleTrackMesh,
        2 => rightTrackMesh,
        _ => null,
    };

    private static GameObject? MeshOf(IReadOnlyList<Spline> lanes, int i)
    {
        if (i >= lanes.Count || lanes[i] is not { } lane || !lane) return null;
        Transform? mesh = lane.transform.Find(MeshChildName);
        return mesh is null ? null : mesh.gameObject;
    }
}
