/// <summary>
/// The road beyond the newest piece of track, out to the horizon: look-alikes of the pieces the
/// level's gates will still lay, then plain path. It starts at the newest piece's end and keeps
/// level with the runner's lane, which is where the next gate joins the next piece; so when a
/// gate lays that piece it takes the place of the first look-alike exactly, and the road moves
/// one piece on. Only the far end, deep in the haze, is new, and it grows in.
/// </summary>
internal sealed class RoadAhead : Component
{
    public const int Pieces = 3;

    /// <summary>Length of the plain path after the last look-alike, far past the haze.</summary>
    public const float PathBeyond = 260f;

    public float pieceLength = 22f;

    private Transform chain = null!;
    private readonly GameObject[] gates = new GameObject[Pieces];
    private readonly GameObject[] plains = new GameObject[Pieces];
    private GrowIn last = null!;
    private GameObject? newest;
    private int shownGates = -1;
    private bool laidAny;

    public static RoadAhead Build(Transform parent, float pieceLength)
    {
        var go = new GameObject("RoadAhead");
        go.transform.SetParent(parent, false);
        RoadAhead road = go.AddComponent<RoadAhead>();
        road.pieceLength = pieceLength;
        road.Lay();
        return road;
    }

    private void Lay()
    {
        chain = transform;
        GameObject? lastPiece = null;
        for (int k = 0; k < Pieces; k++)
        {
            GameObject piece = TrackPieceBuilder.Look(chain, pieceLength, LevelTemplates.RunUpMaterial);
            piece.transform.localPosition = new Vector3(0f, 0f, k * pieceLength);
            gates[k] = piece.transform.Find("Gate")!.gameObject;
            plains[k] = piece.transform.Find("Plain")!.gameObject;
            lastPiece = piece;
        }
        last = lastPiece!.AddComponent<GrowIn>();
        last.seconds = 1.2f;
        var beyond = new GameObject("PathBeyond");
        beyond.transform.SetParent(chain, false);
        beyond.transform.localPosition = new Vector3(0f, 0f, Pieces * pieceLength);
        ArtShapes.Piece(beyond.transform, "Path", PrimitiveType.Cube, LevelTemplates.RunUpMaterial, new Vector3(0f, -0.04f, PathBeyond * 0.5f), new Vector3(Props.TrackHalfWidth * 2f - 0.08f, 0.1f, PathBeyond));
        chain.gameObject.SetActive(true);
    }

    public override void LateUpdate()
    {
        if (Zolvi.Runtime.Level.current is not VeltoLevel { IsAlive: true } level || Player.current is not { IsAlive: true } runner)
            return;
        GameObject? piece = NewestPiece(level);
        // At a level's end its pieces go; the road stays where it was, out of the end camera's sight.
        if (level.partList.Count > 0) laidAny = true;
        if (piece is not { IsAlive: true } || (laidAny && level.partList.Count == 0))
            return;
        if (!ReferenceEquals(piece, newest))
        {
            // The first look-alike has become a real piece; what is now the last one is new.
            if (newest is { IsAlive: true }) last.Restart();
            newest = piece;
        }
        Transform p = piece.transform;
        Vector3 end = p.TransformPoint(new Vector3(0f, 0f, pieceLength));
        float lateral = Mathf.Clamp(p.InverseTransformPoint(runner.transform.position).x, -Props.LaneWidth, Props.LaneWidth);
        chain.position = end + p.rotation * new Vector3(lateral, 0f, 0f);
        chain.rotation = p.rotation;
        ShowGates(GatesToCome(level));
    }

    // Pieces the level's gates will still lay after the newest one.
    private static int GatesToCome(VeltoLevel level)
    {
        if (SubGame.current is VeltoGame { IsAlive: true, playerDeath: true }) return 0;
        return Math.Max(0, level.questions.Length - 1 - level.questionIndex);
    }

    private void ShowGates(int count)
    {
        if (count == shownGates) return;
        shownGates = count;
        for (int k = 0; k < Pieces; k++)
        {
            gates[k].SetActive(k < count);
            plains[k].SetActive(k >= count);
        }
    }

    private static GameObject? NewestPiece(VeltoLevel level)
    {
        List<GameObject> laid = level.partList;
        for (int i = laid.Count - 1; i >= 0; i--)
            if (laid[i] is { IsAlive: true, activeInHierarchy: true } piece) return piece;
        return level.transform.Find("Part").IfAlive()?.gameObject;
    }
}
