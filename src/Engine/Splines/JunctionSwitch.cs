namespace Velto.Engine;

/// <summary>
/// Bridges between the connections of the node on the same object. The switch only holds the
/// wiring; whoever listens to a tracer's node event decides to cross, usually with <see cref="TrySwitch"/>.
/// </summary>
public partial class JunctionSwitch : Component
{
    public List<Bridge> bridges = new();

    public Node? node => GetComponent<Node>();

    /// <summary>
    /// Carries the tracer over the first active bridge that matches the connection it is on and
    /// its direction. Returns whether it crossed.
    /// </summary>
    public bool TrySwitch(SplineTracer tracer)
    {
        if (node is not Node n || bridges.Count == 0) return false;
        for (int i = 0; i < bridges.Count; i++)
        {
            Bridge bridge = bridges[i];
            if (!bridge.active || bridge.a == bridge.b || !InRange(n, bridge)) continue;
            int current = Math.Max(0, n.IndexOf(tracer.spline));
            if (current == bridge.a && tracer.direction == bridge.bDirection)
            {
                tracer.SwitchSpline(n.GetConnection(bridge.a), n.GetConnection(bridge.b));
                return true;
            }
            if (current == bridge.b && tracer.direction == bridge.aDirection)
            {
                tracer.SwitchSpline(n.GetConnection(bridge.b), n.GetConnection(bridge.a));
                return true;
            }
        }
        return false;
    }

    private static bool InRange(Node n, Bridge bridge) =>
        bridge.a >= 0 && bridge.b >= 0 && bridge.a < n.connectionCount && bridge.b < n.connectionCount;
}
