namespace Velto.Engine;

/// <summary>
/// Moves its object along a spline at <see cref="followSpeed"/> units per second of game time,
/// in <see cref="SplineTracer.direction"/>. Each step raises the node events for the nodes it
/// passed, then applies the position and rotation, then raises the motion-applied event.
/// </summary>
public partial class SplineFollower : SplineTracer
{
    // A step can wrap around a short looping range several times; this bounds the work.
    private const int MaxWrapsPerStep = 16;

    public bool follow { get; set; } = true;

    public float followSpeed { get; set; }

    public WrapMode wrapMode { get; set; } = WrapMode.Stop;

    public override void OnEnable()
    {
        RebuildImmediate();
        ApplyMotion();
    }

    public override void Update()
    {
        if (!follow) return;
        Spline? s = spline;
        if (s is null || !s) return;
        Move(followSpeed * Time.deltaTime);
    }

    /// <summary>One motion step of a distance along the travel direction (negative goes back).</summary>
    public void Move(float distance)
    {
        ClearPassedNodes();
        stepRemainder = 0f;
        double span = RangeLength();
        if (span > 0.0 && distance != 0f) Advance(distance, span);
        RebuildImmediate();
        RaiseNodeEvents();
        if (isStale) RebuildImmediate();
        ApplyMotion();
        RaiseMotionApplied();
    }

    private void Advance(float distance, double span)
    {
        int sign = (int)direction * Math.Sign(distance);
        double remaining = Math.Abs(distance);
        double p = percentOnSpline;
        double perUnit = (clipTo - clipFrom) / span;
        for (int wraps = 0; remaining > 0.0 && wraps <= MaxWrapsPerStep; wraps++)
        {
            double end = sign > 0 ? clipTo : clipFrom;
            double target = p + sign * remaining * perUnit;
            if (sign > 0 ? target <= end : target >= end)
            {
                CollectPassedNodes(p, target, sign);
                p = target;
                break;
            }
            CollectPassedNodes(p, end, sign);
            remaining -= Math.Abs(end - p) / perUnit;
            p = end;
            if (!Wrap(ref p, ref sign, remaining)) break;
        }
        percentOnSpline = p;
    }

    // Returns whether the step goes on after reaching an end of the range.
    private bool Wrap(ref double p, ref int sign, double remaining)
    {
        switch (wrapMode)
        {
            case WrapMode.Loop:
                p = sign > 0 ? clipFrom : clipTo;
                return true;
            case WrapMode.PingPong:
                sign = -sign;
                direction = Reverse(direction);
                return true;
            default:
                stepRemainder = (float)remaining;
                return false;
        }
    }
}
