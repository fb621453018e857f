/// <summary>
/// Builds a track piece: three lane splines (piece, "Lanes" holder, lane) with their "Mesh"
/// surfaces and junction nodes at their far ends, the start trigger, the gate across the lanes
/// with a question mark, lock and skull over each lane, the pick-up spots and the scenery.
/// </summary>
internal static class TrackPieceBuilder
{
    public const float StartTriggerZ = 1.2f;

    /// <summary>Height of the lane icons: low enough to stay in view under the HUD's answer boxes.</summary>
    public const float IconHeight = 1.8f;

    public const float IconScale = 1.35f;

    /// <summary>Pick-up spots by lane and by distance from the piece's end, in a fixed pattern.</summary>
    private static readonly (int lane, float fromEnd)[] Spots = [(0, 15f), (2, 10f)];

    private static readonly string[] JunctionNames = ["Left", "Middle", "Right"];

    public static float GateZ(float length) => length - 4f;

    /// <summary>The piece laid by each gate.</summary>
    public static Template Template(LifeSceneSettings settings) => new("Part", root => Build(root, settings));

    public static Part Build(GameObject root, LifeSceneSettings settings)
    {
        float length = settings.pieceLength;
        Part part = root.AddComponent<Part>();
        Lanes(root.transform, part, length);
        Junctions(root.transform, part, length);
        Trigger(root.transform, "StartTrigger", Player.StartTag, new Vector3(0f, 1f, StartTriggerZ), new Vector3(Props.TrackHalfWidth * 2f, 2f, 0.5f));
        Gate(root.transform, part, GateZ(length));
        ResourceSpots(root.transform, part, length);
        part.HeartObj = PickupTemplates.Heart;
        part.CoinObj = PickupTemplates.Coin;
        part.EducationObj = PickupTemplates.Education;
        SideScenery.Add(root.transform, length, 0);
        return part;
    }

    /// <summary>X of the middle of a lane: 0 left, 1 middle, 2 right.</summary>
    public static float LaneX(int lane) => (lane - 1) * Props.LaneWidth;

    /// <summary>A straight path with its visible surface in a child named "Mesh".</summary>
    public static Spline Path(Transform parent, string name, Vector3 from, Vector3 to, float width, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        Spline spline = go.AddComponent<Spline>();
        spline.SetPoints(from, to);
        var mesh = new GameObject(Part.MeshChildName);
        mesh.transform.SetParent(go.transform, false);
        mesh.AddComponent<MeshRenderer>().sharedMaterial = material;
        SplineRibbon ribbon = mesh.AddComponent<SplineRibbon>();
        ribbon.width = width;
        ribbon.height = 0.01f;
        return spline;
    }

    public static GameObject Trigger(Transform parent, string name, string tag, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = centre;
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return go;
    }

    private static void Lanes(Transform root, Part part, float length)
    {
        var holder = new GameObject("Lanes");
        holder.transform.SetParent(root, false);
        for (int i = 0; i < 3; i++)
        {
            float x = LaneX(i);
            part.tracks[i] = Path(holder.transform, "Lane" + i, new Vector3(x, 0f, 0f), new Vector3(x, 0f, length), Props.LaneWidth - 0.08f, LaneMaterials.Open(i));
        }
    }

    private static void Junctions(Transform root, Part part, float length)
    {
        var holder = new GameObject("Junctions");
        holder.transform.SetParent(root, false);
        for (int i = 0; i < Part.LaneCount; i++) part.junctions[i] = Junction(holder.transform, JunctionNames[i], part.tracks[i], length);
        part.endJunction = part.junctions[1];
    }

    /// <summary>A node at the last point of a lane, holding only that point, with a switch of one bridge.</summary>
    public static Node Junction(Transform parent, string name, Spline lane, float z)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(lane.GetPointPosition(1, Space.Self).x, 0f, z);
        Node node = go.AddComponent<Node>();
        node.AddConnection(lane, 1);
        go.AddComponent<JunctionSwitch>().bridges.Add(new JunctionSwitch.Bridge());
        return node;
    }

    private static void Gate(Transform root, Part part, float z)
    {
        GameObject gate = Trigger(root, "Gate", Player.SignTag, new Vector3(0f, 1.5f, z), new Vector3(Props.TrackHalfWidth * 2f + 0.4f, 3f, 0.4f));
        Sign sign = gate.AddComponent<Sign>();
        GameObject arch = Props.GateArch(gate.transform);
        arch.transform.localPosition = new Vector3(0f, -1.5f, 0f);
        arch.AddComponent<GateArchFold>();

        var board = new GameObject("SignBoard");
        board.transform.SetParent(gate.transform, false);
        sign.signHolder = board;

        var marks = new GameObject("Marks");
        marks.transform.SetParent(gate.transform, false);
        marks.transform.localPosition = new Vector3(0f, IconHeight - 1.5f, 0f);
        QuestionMark question = marks.AddComponent<QuestionMark>();
        var visuals = new GameObject("Visuals");
        visuals.transform.SetParent(marks.transform, false);
        question.visuals = visuals;
        question.fx = Sparkle(marks.transform);
        sign.questionMark = question;

        for (int i = 0; i < 3; i++)
        {
            var at = new Vector3(LaneX(i), 0f, 0f);
            part.questionMarks[i] = Icon(Props.QuestionMark(visuals.transform), at, true);
            part.lockIcons[i] = Icon(Props.Lock(marks.transform), at, false);
            part.skullIcons[i] = Icon(Props.Skull(marks.transform), at, false);
        }
    }

    private static GameObject Icon(GameObject icon, Vector3 at, bool shown)
    {
        icon.transform.localPosition = at;
        icon.transform.localScale = Vector3.one * IconScale;
        icon.SetActive(shown);
        return icon;
    }

    // A golden burst over the lanes when the gate is passed.
    private static GameObject Sparkle(Transform parent)
    {
        var go = new GameObject("Fx");
        go.transform.SetParent(parent, false);
        ParticleBurst burst = go.AddComponent<ParticleBurst>();
        burst.count = 36;
        burst.color = Color.Html("#FFD93D");
        burst.secondColor = Color.white;
        burst.speed = 4f;
        burst.lifetime = 0.9f;
        burst.size = 0.1f;
        burst.gravity = 3f;
        burst.drag = 1.2f;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// How a piece looks before a gate lays it, for the road ahead: the same lanes, gate arch,
    /// question marks and scenery, with nothing that plays. "Gate" holds what only a piece with a
    /// question has; without it the lanes are the plain path of <paramref name="plain"/>.
    /// </summary>
    public static GameObject Look(Transform parent, float length, Material plain)
    {
        var root = new GameObject("PieceAhead");
        root.transform.SetParent(parent, false);
        var gate = new GameObject("Gate");
        gate.transform.SetParent(root.transform, false);
        Mesh lane = FlatLane(Props.LaneWidth - 0.08f, length);
        for (int i = 0; i < 3; i++) Surface(gate.transform, "Lane" + i, lane, LaneMaterials.Open(i), LaneX(i));
        GameObject arch = Props.GateArch(gate.transform);
        arch.transform.localPosition = new Vector3(0f, 0f, GateZ(length));
        for (int i = 0; i < 3; i++)
        {
            GameObject mark = Props.QuestionMark(gate.transform, far: true);
            mark.transform.localPosition = new Vector3(LaneX(i), IconHeight, GateZ(length));
            mark.transform.localScale = Vector3.one * IconScale;
        }
        var path = new GameObject("Plain");
        path.transform.SetParent(root.transform, false);
        Surface(path.transform, "Path", FlatLane(Props.TrackHalfWidth * 2f - 0.08f, length), plain, 0f);
        SideScenery.Add(root.transform, length, 0);
        return root;
    }

    // A lane's surface as one flat strip, the size a lane's ribbon has, that moves without being rebuilt.
    private static Mesh FlatLane(float width, float length)
    {
        float w = width * 0.5f;
        var mesh = new Mesh { name = "LaneAhead" };
        mesh.vertices = [new(-w, 0.01f, 0f), new(w, 0.01f, 0f), new(-w, 0.01f, length), new(w, 0.01f, length)];
        mesh.normals = [Vector3.up, Vector3.up, Vector3.up, Vector3.up];
        mesh.triangles = [0, 2, 1, 1, 2, 3];
        return mesh;
    }

    private static void Surface(Transform parent, string name, Mesh mesh, Material material, float x)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(x, 0f, 0f);
        MeshRenderer r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
    }

    private static void ResourceSpots(Transform root, Part part, float length)
    {
        var holder = new GameObject("ResourceSpots");
        holder.transform.SetParent(root, false);
        var spots = new List<Transform>();
        foreach ((int lane, float fromEnd) in Spots)
        {
            float z = length - fromEnd;
            if (z <= StartTriggerZ + 1f || z >= GateZ(length) - 1f) continue;
            var spot = new GameObject("Spot" + spots.Count);
            spot.transform.SetParent(holder.transform, false);
            spot.transform.localPosition = new Vector3(LaneX(lane), 0f, z);
            spots.Add(spot.transform);
        }
        part.resourceTransforms = [.. spots];
    }
}
