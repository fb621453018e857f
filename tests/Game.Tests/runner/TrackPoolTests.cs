using System.Globalization;

namespace Velto.Game.Tests.runner;

/// <summary>
/// Track pieces and pick-ups come back from their pool. A piece played hard (lanes locked and
/// deadly, the gate passed, the arch folded, a pick-up caught in mid-flight, the next piece
/// joined to it) and given back, or one built ahead with its level and never woken, must be laid
/// just as a new one is laid.
/// </summary>
public class TrackPoolTests
{
    private static readonly Dictionary<string, Func<TrackWorld, Part, string>> States = new()
    {
        ["closed lanes"] = (_, p) => Join(Lanes(i => p.IsClosed(i).ToString())),
        ["lane signs"] = (_, p) => Join(Lanes(i => p.SignOf(i).ToString())),
        ["lane icons"] = (_, p) => Join(Lanes(i => $"{p.questionMarks[i].activeSelf}/{p.lockIcons[i].activeSelf}/{p.skullIcons[i].activeSelf}")),
        ["lane colours"] = (_, p) => Join(TrackWorld.Surfaces(p)),
        ["lane paths"] = (_, p) => Join(Lanes(i => Path(p, p.tracks[i]))),
        ["own junctions"] = (_, p) => Join(Lanes(i => Junction(p.Junction(i)))),
        ["joined to"] = (w, p) => $"{ReferenceEquals(p.entry, w.First.Junction(0))} {Join(Lanes(i => w.First.Junction(i).connectionCount.ToString(CultureInfo.InvariantCulture)))} {Join(Lanes(i => p.tracks[i].GetNodeConnections().Length.ToString(CultureInfo.InvariantCulture)))}",
        ["gate"] = (_, p) => Gate(p.transform.Find("Gate")!.GetComponent<Sign>()!),
        ["gate arch"] = (_, p) => Arch(p.transform.Find("Gate")!.GetComponentInChildren<GateArchFold>(true)!),
        ["pick-ups"] = (_, p) => Join(p.GetComponentsInChildren<Coin>(true).Select(c => Pickup(p, c))),
        ["level's lanes"] = (w, p) => w.Level.tracks.SequenceEqual(p.tracks).ToString(),
        ["objects"] = (_, p) => $"{Count(p.transform)} {p.GetComponentsInChildren<Collider>(true).Count(c => c.enabled && c.gameObject.activeInHierarchy)}",
    };

    public static TheoryData<string, string> StateNames
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (string state in States.Keys)
            {
                cases.Add(state, Reused);
                cases.Add(state, Stocked);
            }
            return cases;
        }
    }

    private const string New = "new", Reused = "given back after play", Stocked = "stocked with the level";

    [Theory]
    [MemberData(nameof(StateNames))]
    public void A_piece_from_the_pool_is_laid_as_a_new_one_is(string state, string how)
    {
        // Each is read while its own world is the current one.
        (TrackWorld fresh, Part made) = Laid(New);
        string expected = States[state](fresh, made);
        (TrackWorld again, Part pooled) = Laid(how);

        Assert.Equal(expected, States[state](again, pooled));
    }

    [Fact]
    public void A_copy_given_back_twice_waits_once_and_one_the_pool_did_not_make_is_refused()
    {
        using var w = new TrackWorld();
        GameObject coin = TemplatePool.Current.Take(PickupTemplates.Coin, Vector3.zero, Quaternion.identity, w.First.transform);
        // The level stocked spare pick-ups of its own.
        int stocked = TemplatePool.Current.SpareCount(PickupTemplates.Coin);

        Assert.True(TemplatePool.Current.Give(coin));
        Assert.False(TemplatePool.Current.Give(coin));
        Assert.False(TemplatePool.Current.Give(EngineObject.Instantiate(PickupTemplates.Coin, w.First.transform)));
        Assert.Equal(stocked + 1, TemplatePool.Current.SpareCount(PickupTemplates.Coin));
        Assert.Same(coin, TemplatePool.Current.Take(PickupTemplates.Coin, Vector3.one, Quaternion.identity, w.Level.transform));
        Assert.True(coin.activeInHierarchy);
        Assert.Equal(Vector3.one, coin.transform.position);
    }

    // The piece the first piece's gate lays on its left lane. To be reused, it is first laid on the
    // middle lane, played, and given back with the piece it laid (the played one last, so it is
    // the one taken again); stocked, it was built asleep in the pool before the gate.
    private static (TrackWorld, Part) Laid(string how)
    {
        var w = new TrackWorld(slots: 4);
        w.Runner.playerFeatures.coin = 0;
        w.Asking("answer01Precondition=Coin:5");
        // The level stocked spare pieces of its own; the gate takes one of them, and a new one is
        // laid only once they are gone.
        if (how == New) TakeAllSpare(w.Game.part!, w.Level.transform);
        int spare = TemplatePool.Current.SpareCount(w.Game.part!);
        if (how == Stocked) Assert.True(spare > 0);
        Part first = PassGate(w, w.First, lane: how == Reused ? 1 : 0);
        if (how == Stocked) Assert.Equal(spare - 1, TemplatePool.Current.SpareCount(w.Game.part!));
        if (how == Reused)
        {
            Play(w, first);
            for (int i = w.Level.partList.Count - 1; i >= 0; i--) Assert.True(TemplatePool.Current.Give(w.Level.partList[i]));
            w.Level.partList.Clear();
            w.Level.questionIndex = 0;
            Part again = PassGate(w, w.First, lane: 0);
            Assert.Same(first, again);
        }
        // A new copy's pick-ups start turning in its first frames, a reused one's at once.
        w.Host.Step();
        w.Host.Step();
        return (w, first);
    }

    private static void TakeAllSpare(Template piece, Transform parent)
    {
        while (TemplatePool.Current.SpareCount(piece) > 0)
            EngineObject.DestroyImmediate(TemplatePool.Current.Take(piece, Vector3.zero, Quaternion.identity, parent));
    }

    private static Part PassGate(TrackWorld w, Part piece, int lane)
    {
        w.Runner.lineNumber = lane;
        w.Runner.splineFollower.spline = piece.tracks[lane];
        w.Runner.instantiate = false;
        w.Runner.OnTriggerEnter(w.Gate(piece));
        return w.Level.partList[^1].GetComponent<Part>()!;
    }

    private static void Play(TrackWorld w, Part piece)
    {
        w.Runner.splineFollower.spline = piece.tracks[2];
        w.Runner.lineNumber = 2;
        w.Game.SetPartSigns();
        w.Game.ShowDeadlyTrack(piece.Mesh(1));
        Assert.Equal([LaneSign.Locked, LaneSign.Deadly, LaneSign.Open], Lanes(piece.SignOf));
        w.Runner.splineFollower.SetPercent(0.97);
        w.Host.RunSeconds(0.6);
        Assert.False(piece.GetComponentInChildren<GateArchFold>(true)!.gameObject.activeSelf);
        PassGate(w, piece, lane: 2);
        Assert.True(piece.Junction(2).connectionCount > 1);
        Coin caught = piece.GetComponentsInChildren<Coin>()[0];
        w.Runner.OnTriggerEnter(caught.GetComponent<Collider>()!);
        w.Host.RunSeconds(0.1);
    }

    private static T[] Lanes<T>(Func<int, T> of) => [.. Enumerable.Range(0, Part.LaneCount).Select(of)];

    private static string Join(IEnumerable<string> parts) => string.Join(" | ", parts);

    private static string F(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.x:0.000},{v.y:0.000},{v.z:0.000})");

    private static string Path(Part p, Spline lane) =>
        Join(Enumerable.Range(0, lane.pointCount).Select(i => F(p.transform.InverseTransformPoint(lane.GetPointPosition(i))))) +
        string.Create(CultureInfo.InvariantCulture, $" {lane.length:0.000}");

    private static string Junction(Node node)
    {
        JunctionSwitch.Bridge b = node.GetComponent<JunctionSwitch>()!.bridges.Single();
        return $"{node.connectionCount} {b.active} {b.a} {b.b} {b.aDirection} {b.bDirection}";
    }

    private static string Gate(Sign s) =>
        $"{s.signHolder!.activeSelf} {s.selectionIndex} {s.previousPart is null} {s.newPart is null} {s.sideLane} {s.junction is null} " +
        $"{s.questionMark!.visuals!.activeSelf} {s.questionMark.fx!.activeSelf}";

    private static string Arch(GateArchFold a) => $"{a.gameObject.activeSelf} {a.enabled} {F(a.transform.localPosition)}";

    private static string Pickup(Part p, Coin c) =>
        $"{c.gameObject.activeInHierarchy} {F(p.transform.InverseTransformPoint(c.transform.position))} upright {Upright(c.transform)} {Tween.IsTweening(c.transform)}";

    // How far a pick-up has turned about the vertical differs by a frame between a new and a reused one.
    private static bool Upright(Transform t) => Vector3.Angle(t.up, Vector3.up) < 0.01f;

    // Objects of the piece, a pick-up counted as one: their art differs by kind, which is drawn at random.
    private static int Count(Transform t)
    {
        if (t.GetComponent<Coin>() is not null) return 1;
        int n = 1;
        for (int i = 0; i < t.childCount; i++) n += Count(t.GetChild(i));
        return n;
    }
}
