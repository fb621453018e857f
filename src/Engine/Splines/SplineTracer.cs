namespace Velto.Engine;

/// <summary>
/// Something that sits at a percent on a spline within a clip range. Its progress
/// (<see cref="GetPercent"/>, <see cref="SetPercent"/>, <see cref="Travel"/>) runs 0..1 across the
/// clip range; <see cref="result"/> carries the percent on the whole spline. Passing node points
/// raises <see cref="onNode"/> with the nodes in the order met.
/// </summary>
public abstract class SplineTracer : Component
{
    // Two lists take turns, so a handler can move the tracer while it still reads what it was given.
    private readonly List<NodeConnection> passedA = new();
    private readonly List<NodeConnection> passedB = new();
    private List<NodeConnection> passed;
    private Spline? currentSpline;
    private double splinePercent;
    private double rangeFrom;
    private double rangeTo = 1.0;
    private int sampledVersion = -1;

    protected SplineTracer() => passed = passedA;

    /// <summary>Nodes passed in one step, in order. The list is reused: copy it to keep it.</summary>
    public event Action<List<NodeConnection>>? onNode;

    /// <summary>Raised after each motion step has been applied to the object.</summary>
    public event Action? onMotionApplied;

    public Spline.Direction direction { get; set; } = Spline.Direction.Forward;

    public bool applyPosition { get; set; } = true;

    public bool applyRotation { get; set; } = true;

    /// <summary>The sample at the current progress.</summary>
    public SplineSample result { get; private set; }

    /// <summary>
    /// Distance the last motion step could not travel because the range ended there, so a
    /// junction at the end can carry it onto the next spline.
    /// </summary>
    public float stepRemainder { get; protected set; }

    /// <summary>The spline followed. Replacing it keeps the percent, so parallel lanes swap in place.</summary>
    public Spline? spline
    {
        get => currentSpline;
        set
        {
            currentSpline = value;
            OnSplineChanged();
            RebuildImmediate();
            ApplyMotion();
        }
    }

    public double clipFrom
    {
        get => rangeFrom;
        set => SetClipRange(value, Math.Max(value, rangeTo));
    }

    public double clipTo
    {
        get => rangeTo;
        set => SetClipRange(Math.Min(value, rangeFrom), value);
    }

    /// <summary>Limits the tracer to part of the spline; the position stays inside it.</summary>
    public void SetClipRange(double from, double to)
    {
        rangeFrom = Math.Clamp(Math.Min(from, to), 0.0, 1.0);
        rangeTo = Math.Clamp(Math.Max(from, to), 0.0, 1.0);
        splinePercent = Math.Clamp(splinePercent, rangeFrom, rangeTo);
        RebuildImmediate();
        ApplyMotion();
    }

    /// <summary>Spline percent to progress within the clip range.</summary>
    public double ClipPercent(double percent)
    {
        double range = rangeTo - rangeFrom;
        return range <= 0.0 ? 0.0 : Math.Clamp((percent - rangeFrom) / range, 0.0, 1.0);
    }

    /// <summary>Progress within the clip range to spline percent.</summary>
    public double UnclipPercent(double percent) => rangeFrom + Math.Clamp(percent, 0.0, 1.0) * (rangeTo - rangeFrom);

    public double GetPercent() => ClipPercent(splinePercent);

    /// <summary>Puts the tracer at a progress. Node events fire only when asked for.</summary>
    public void SetPercent(double percent, bool checkTriggers = false)
    {
        double target = UnclipPercent(percent);
        double start = splinePercent;
        splinePercent = target;
        stepRemainder = 0f;
        RebuildImmediate();
        ApplyMotion();
        if (!checkTriggers || target == start) return;
        ClearPassedNodes();
        CollectPassedNodes(start, target, target > start ? 1 : -1);
        RaiseNodeEvents();
    }

    /// <summary>Progress reached after travelling a distance from a progress, stopping at the range ends.</summary>
    public double Travel(double fromPercent, float distance, Spline.Direction travelDirection)
    {
        double span = RangeLength();
        if (span <= 0.0) return Math.Clamp(fromPercent, 0.0, 1.0);
        return Math.Clamp(fromPercent + (int)travelDirection * distance / span, 0.0, 1.0);
    }

    /// <summary>Re-samples the spline at the current percent (rebuilding the spline first if it changed).</summary>
    public void RebuildImmediate()
    {
        Spline? s = currentSpline;
        if (s is null || !s)
        {
            sampledVersion = -1;
            return;
        }
        s.EnsureBuilt();
        result = s.Evaluate(splinePercent);
        sampledVersion = s.version;
    }

    /// <summary>
    /// Leaves connection <paramref name="from"/> for <paramref name="to"/> at a node: the distance run
    /// past the node is carried onto the new spline, and the direction turns if the new spline
    /// points back at the node. Node events do not fire for the carried part.
    /// </summary>
    public void SwitchSpline(Node.Connection from, Node.Connection to)
    {
        if (!from.spline || !to.spline) return;
        double fromPoint = from.spline.GetPointPercent(from.pointIndex);
        float overshoot = (float)(Math.Abs(splinePercent - fromPoint) * from.spline.length) + stepRemainder;
        Vector3 fromForward = from.spline.Evaluate(fromPoint).direction;

        currentSpline = to.spline;
        OnSplineChanged();
        RebuildImmediate();
        double toPoint = to.spline.GetPointPercent(to.pointIndex);
        if (Vector3.Dot(fromForward, to.spline.Evaluate(toPoint).direction) < 0f) direction = Reverse(direction);
        SetPercent(Travel(ClipPercent(toPoint), overshoot, direction));
    }

    public static Spline.Direction Reverse(Spline.Direction d) =>
        d == Spline.Direction.Forward ? Spline.Direction.Backward : Spline.Direction.Forward;

    /// <summary>Called when the spline is replaced, before the tracer re-samples it.</summary>
    protected virtual void OnSplineChanged() { }

    protected double percentOnSpline
    {
        get => splinePercent;
        set => splinePercent = Math.Clamp(value, rangeFrom, rangeTo);
    }

    /// <summary>Length of the clip range in world units.</summary>
    protected double RangeLength()
    {
        Spline? s = currentSpline;
        return s is null || !s ? 0.0 : (rangeTo - rangeFrom) * s.length;
    }

    /// <summary>True when the spline was rebuilt (or moved) since the tracer last sampled it.</summary>
    protected bool isStale
    {
        get
        {
            Spline? s = currentSpline;
            return s is not null && s && s.version != sampledVersion;
        }
    }

    /// <summary>Queues the nodes met going from one spline percent to another (the start point excluded).</summary>
    protected void CollectPassedNodes(double from, double to, int sign)
    {
        Spline? s = currentSpline;
        if (s is null || !s) return;
        List<NodeConnection> links = s.NodeLinks;
        int count = links.Count;
        for (int k = 0; k < count; k++)
        {
            NodeConnection link = sign > 0 ? links[k] : links[count - 1 - k];
            if (!link.node || link.pointIndex >= s.pointCount) continue;
            double at = s.GetPointPercent(link.pointIndex);
            bool crossed = sign > 0 ? at > from && at <= to : at < from && at >= to;
            if (crossed) passed.Add(link);
        }
    }

    protected void ClearPassedNodes() => passed.Clear();

    protected void RaiseNodeEvents()
    {
        if (passed.Count == 0) return;
        List<NodeConnection> raised = passed;
        passed = ReferenceEquals(raised, passedA) ? passedB : passedA;
        passed.Clear();
        onNode?.Invoke(raised);
    }

    protected void RaiseMotionApplied() => onMotionApplied?.Invoke();

    /// <summary>Puts the object on the current sample, facing the way it travels.</summary>
    protected void ApplyMotion()
    {
        Spline? s = currentSpline;
        if (s is null || !s) return;
        SplineSample r = result;
        Transform t = transform;
        if (applyPosition) t.position = r.position;
        if (applyRotation) t.rotation = Quaternion.LookRotation(r.direction * (int)direction, r.up);
    }
}
