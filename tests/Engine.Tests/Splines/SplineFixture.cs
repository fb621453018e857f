namespace Velto.Engine.Tests.Splines;

/// <summary>Small scenes of lanes, runners and junctions for the spline tests.</summary>
internal static class SplineFixture
{
    public const float Dt = 1f / 60f;

    public static Spline Lane(string name, params Vector3[] points)
    {
        var spline = new GameObject(name).AddComponent<Spline>();
        spline.SetPoints(points);
        return spline;
    }

    /// <summary>A straight lane along +z at a given x.</summary>
    public static Spline StraightLane(string name, float x, float fromZ, float toZ) =>
        Lane(name, new Vector3(x, 0, fromZ), new Vector3(x, 0, toZ));

    public static SplineFollower Runner(Spline spline, float speed)
    {
        var follower = new GameObject("runner").AddComponent<SplineFollower>();
        follower.spline = spline;
        follower.followSpeed = speed;
        return follower;
    }

    /// <summary>
    /// The way a gate joins a new lane: a node at the old lane's end (connection 0), the new lane's
    /// start point pulled onto it (connection 1), one bridge from 0 to 1.
    /// </summary>
    public static JunctionSwitch Join(Spline from, int fromPoint, Spline to, int toPoint)
    {
        var go = new GameObject("junction");
        go.transform.position = from.GetPointPosition(fromPoint);
        var node = go.AddComponent<Node>();
        node.AddConnection(from, fromPoint);
        var jswitch = go.AddComponent<JunctionSwitch>();
        jswitch.bridges.Add(new JunctionSwitch.Bridge());
        node.AddConnection(to, toPoint);
        jswitch.bridges[0].a = 1;
        jswitch.bridges[0].b = 0;
        node.UpdateConnectedSplines();
        return jswitch;
    }

    /// <summary>What a runner's junction handler does: try the switch of the first node passed.</summary>
    public static void CrossJunctions(SplineTracer tracer) =>
        tracer.onNode += passed => passed[0].node.GetComponent<JunctionSwitch>()?.TrySwitch(tracer);

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True((expected - actual).magnitude < tolerance, $"expected {expected}, got {actual}");

    public static void Near(double expected, double actual, double tolerance = 1e-4) =>
        Assert.True(Math.Abs(expected - actual) < tolerance, $"expected {expected}, got {actual}");
}
