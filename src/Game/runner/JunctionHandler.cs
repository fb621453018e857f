/// <summary>
/// Carries the runner across a junction node: at the end of a lane it hands over to the lane
/// the node's switch bridges to, keeping the distance run past the node.
/// </summary>
internal class JunctionHandler : Component
{
    public SplineTracer? tracer;

    public override void Start()
    {
        tracer = GetComponent<SplineTracer>();
        if (tracer is not { IsAlive: true }) return;
        tracer.onNode += OnJunction;
        tracer.onMotionApplied += OnMotionApplied;
    }

    public override void OnDestroy()
    {
        if (tracer is not { IsAlive: true }) return;
        tracer.onNode -= OnJunction;
        tracer.onMotionApplied -= OnMotionApplied;
    }

    public void OnJunction(List<NodeConnection> passed)
    {
        if (tracer is not { IsAlive: true } || passed.Count == 0) return;
        Node node = passed[0].node;
        JunctionSwitch? jswitch = node ? node.GetComponent<JunctionSwitch>() : null;
        if (jswitch is not { IsAlive: true } || jswitch.bridges.Count == 0) return;
        foreach (JunctionSwitch.Bridge bridge in jswitch.bridges)
        {
            if (!bridge.active || bridge.a == bridge.b || !Connects(node, bridge)) continue;
            int current = Math.Max(0, node.IndexOf(tracer.spline));
            if (current == bridge.a)
            {
                if (tracer.direction != bridge.bDirection) continue;
                SwitchSpline(node.GetConnection(bridge.a), node.GetConnection(bridge.b));
                return;
            }
            if (current == bridge.b)
            {
                if (tracer.direction != bridge.aDirection) continue;
                SwitchSpline(node.GetConnection(bridge.b), node.GetConnection(bridge.a));
                return;
            }
        }
    }

    private static bool Connects(Node node, JunctionSwitch.Bridge bridge) =>
        bridge.a >= 0 && bridge.b >= 0 && bridge.a < node.connectionCount && bridge.b < node.connectionCount;

    public static void OnMotionApplied()
    {
    }

    /// <summary>Leaves one connection of a node for another, carrying the overshoot onto the new spline.</summary>
    public void SwitchSpline(Node.Connection from, Node.Connection to)
    {
        if (tracer is not { IsAlive: true }) return;
        tracer.SwitchSpline(from, to);
    }
}
