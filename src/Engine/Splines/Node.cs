namespace Velto.Engine;

/// <summary>
/// A place shared by several splines: an ordered list of (spline, point index) connections.
/// Tracers report passing a node; a <see cref="JunctionSwitch"/> beside it says where to go on.
/// </summary>
public partial class Node : Component
{
    private readonly List<Connection> connections = new();

    public int connectionCount => connections.Count;

    public Connection GetConnection(int index) => connections[index];

    public Connection[] GetConnections() => connections.ToArray();

    /// <summary>Appends a connection; the same spline point is held once.</summary>
    public void AddConnection(Spline spline, int pointIndex)
    {
        var c = new Connection(spline, pointIndex);
        if (connections.Contains(c)) return;
        connections.Add(c);
        spline.AddNodeLink(this, pointIndex);
    }

    public void RemoveConnection(Spline spline, int pointIndex)
    {
        if (!connections.Remove(new Connection(spline, pointIndex))) return;
        spline.RemoveNodeLink(this, pointIndex);
    }

    public void ClearConnections()
    {
        for (int i = connections.Count - 1; i >= 0; i--) RemoveConnection(connections[i].spline, connections[i].pointIndex);
    }

    /// <summary>Index of the first connection on this spline, or -1.</summary>
    public int IndexOf(Spline? spline)
    {
        if (spline is null) return -1;
        for (int i = 0; i < connections.Count; i++)
            if (ReferenceEquals(connections[i].spline, spline)) return i;
        return -1;
    }

    /// <summary>Moves every connected point onto the node and rebuilds those splines.</summary>
    public void UpdateConnectedSplines()
    {
        Vector3 here = transform.position;
        for (int i = 0; i < connections.Count; i++)
        {
            Spline s = connections[i].spline;
            if (!s) continue;
            s.SetPointPosition(connections[i].pointIndex, here, Space.World);
            s.Rebuild();
        }
    }

    public override void OnDestroy() => ClearConnections();
}
