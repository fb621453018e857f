using Matrix = System.Numerics.Matrix4x4;

namespace Velto.Engine;

/// <summary>
/// A path through control points, sampled into a polyline with distances. Points are kept in
/// <see cref="space"/>; local points follow the object's transform. Percent runs 0..1 by distance.
/// Edits mark the spline dirty and it rebuilds on the next query; <see cref="Rebuild"/> does it now.
/// </summary>
public partial class Spline : Component
{
    private readonly SplinePolyline polyline = new();
    private readonly List<NodeConnection> nodeLinks = new();
    private SplinePoint[] points = [];
    private Vector3[] worldPositions = [];
    private Vector3[] worldNormals = [];
    private Space pointSpace = Space.Self;
    private Interpolation mode = Interpolation.Linear;
    private int perSegment = 10;
    private Matrix builtMatrix;
    private bool dirty = true;
    private int buildCount;

    /// <summary>Raised after every rebuild of the samples.</summary>
    public event Action<Spline>? onRebuild;

    /// <summary>Space the control points are given in; Self points move with the object.</summary>
    public Space space
    {
        get => pointSpace;
        set { pointSpace = value; dirty = true; }
    }

    public Interpolation interpolation
    {
        get => mode;
        set { mode = value; dirty = true; }
    }

    /// <summary>Samples between two control points on a curved spline.</summary>
    public int samplesPerSegment
    {
        get => perSegment;
        set { perSegment = Math.Max(1, value); dirty = true; }
    }

    public int pointCount => points.Length;

    public double length { get { EnsureBuilt(); return polyline.length; } }

    public int sampleCount { get { EnsureBuilt(); return polyline.sampleCount; } }

    /// <summary>Changes with every rebuild, so users of the samples can tell they are stale.</summary>
    public int version { get { EnsureBuilt(); return buildCount; } }

    public SplinePoint GetPoint(int index) => points[index];

    public SplinePoint[] GetPoints() => (SplinePoint[])points.Clone();

    /// <summary>Position of a control point in the given space.</summary>
    public Vector3 GetPointPosition(int index, Space mode = Space.World)
    {
        Vector3 p = points[index].position;
        if (mode == pointSpace) return p;
        return mode == Space.World ? transform.TransformPoint(p) : transform.InverseTransformPoint(p);
    }

    /// <summary>Replaces all points; they are read in <see cref="space"/>.</summary>
    public void SetPoints(SplinePoint[] newPoints)
    {
        points = (SplinePoint[])newPoints.Clone();
        dirty = true;
    }

    /// <summary>Replaces all points with these positions (in <see cref="space"/>), up everywhere.</summary>
    public void SetPoints(params Vector3[] positions)
    {
        points = new SplinePoint[positions.Length];
        for (int i = 0; i < positions.Length; i++) points[i] = new SplinePoint(positions[i]);
        dirty = true;
    }

    /// <summary>Sets one point (in <see cref="space"/>); an index past the end grows the list.</summary>
    public void SetPoint(int index, SplinePoint point)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index >= points.Length) GrowTo(index + 1);
        points[index] = point;
        dirty = true;
    }

    /// <summary>Moves one point to a position given in the chosen space.</summary>
    public void SetPointPosition(int index, Vector3 position, Space mode = Space.World)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index >= points.Length) GrowTo(index + 1);
        if (mode != pointSpace)
            position = mode == Space.World ? transform.InverseTransformPoint(position) : transform.TransformPoint(position);
        points[index].position = position;
        dirty = true;
    }

    /// <summary>Resamples now from the points and the object's current placement.</summary>
    public void Rebuild()
    {
        int count = points.Length;
        if (worldPositions.Length != count)
        {
            worldPositions = new Vector3[count];
            worldNormals = new Vector3[count];
        }
        Transform t = transform;
        bool local = pointSpace == Space.Self;
        for (int i = 0; i < count; i++)
        {
            worldPositions[i] = local ? t.TransformPoint(points[i].position) : points[i].position;
            Vector3 n = points[i].normal.sqrMagnitude > 0f ? points[i].normal : Vector3.up;
            worldNormals[i] = (local ? t.TransformDirection(n) : n).normalized;
        }
        polyline.Build(worldPositions, worldNormals, count, mode, perSegment);
        builtMatrix = t.localToWorldMatrix;
        dirty = false;
        buildCount++;
        onRebuild?.Invoke(this);
    }

    /// <summary>Asks for a rebuild before the samples are next read.</summary>
    public void SetDirty() => dirty = true;

    public SplineSample Evaluate(double percent)
    {
        EnsureBuilt();
        return polyline.Evaluate(percent, transform.forward);
    }

    public Vector3 EvaluatePosition(double percent) => Evaluate(percent).position;

    /// <summary>One of the polyline samples, for builders of meshes along the path.</summary>
    public SplineSample GetSample(int index)
    {
        EnsureBuilt();
        return polyline.GetSample(index);
    }

    /// <summary>Percent at which a control point lies.</summary>
    public double GetPointPercent(int pointIndex)
    {
        EnsureBuilt();
        return polyline.GetPointPercent(pointIndex);
    }

    /// <summary>Percent reached after travelling a distance from a percent, stopping at the ends.</summary>
    public double Travel(double fromPercent, float distance, Direction direction = Direction.Forward)
    {
        double total = length;
        if (total <= 0.0) return Math.Clamp(fromPercent, 0.0, 1.0);
        return Math.Clamp(fromPercent + (int)direction * distance / total, 0.0, 1.0);
    }

    /// <summary>Distance along the path between two percents.</summary>
    public float CalculateLength(double from = 0.0, double to = 1.0) =>
        (float)(Math.Abs(Math.Clamp(to, 0.0, 1.0) - Math.Clamp(from, 0.0, 1.0)) * length);

    /// <summary>Percent of the path point nearest to a world point.</summary>
    public double Project(Vector3 point)
    {
        EnsureBuilt();
        return polyline.Project(point);
    }

    /// <summary>Nodes attached to this spline, ordered by point index.</summary>
    public NodeConnection[] GetNodeConnections() => nodeLinks.ToArray();

    internal List<NodeConnection> NodeLinks => nodeLinks;

    internal void AddNodeLink(Node node, int pointIndex)
    {
        int at = 0;
        while (at < nodeLinks.Count && nodeLinks[at].pointIndex <= pointIndex) at++;
        nodeLinks.Insert(at, new NodeConnection(node, pointIndex));
    }

    internal void RemoveNodeLink(Node node, int pointIndex) => nodeLinks.Remove(new NodeConnection(node, pointIndex));

    public override void OnDestroy()
    {
        for (int i = nodeLinks.Count - 1; i >= 0; i--)
        {
            Node node = nodeLinks[i].node;
            if (node) node.RemoveConnection(this, nodeLinks[i].pointIndex);
        }
        nodeLinks.Clear();
    }

    /// <summary>Rebuilds if points changed or, for local points, the object moved since the last build.</summary>
    internal void EnsureBuilt()
    {
        if (dirty || (pointSpace == Space.Self && transform.localToWorldMatrix != builtMatrix)) Rebuild();
    }

    private void GrowTo(int count)
    {
        int old = points.Length;
        Array.Resize(ref points, count);
        for (int i = old; i < count; i++) points[i] = new SplinePoint(old > 0 ? points[old - 1].position : Vector3.zero);
    }
}
