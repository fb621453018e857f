/*
 * Turns control points into a polyline and answers percent, distance and nearest-point queries on
 * it. Build fills the shared arrays in order: sample positions first, then the distances, segment
 * directions and, on straight paths, the tangents derived from them. The queries only read those
 * arrays. Evaluate finds its segment by binary search and blends the samples at its two ends,
 * while Project scans the segments in turn.
 */
namespace Velto.Engine;

/// <summary>
/// A spline sampled into world-space points with cumulative distances. Percent is the share of
/// the length travelled, so equal percent steps are equal distances.
/// </summary>
internal sealed class SplinePolyline
{
    private Vector3[] positions = [];
    private Vector3[] ups = [];
    private Vector3[] tangents = [];
    private Vector3[] segmentDirections = [];
    private double[] distances = [];
    /// <summary>
    /// Sample index of each control point: at 10 samples per segment, point 2 is sample 20.
    /// </summary>
    private int[] pointSamples = [];
    private bool linear = true;

    public int sampleCount { get; private set; }

    public int pointCount { get; private set; }

    public double length { get; private set; }

    public void Build(Vector3[] points, Vector3[] normals, int count, Spline.Interpolation interpolation, int samplesPerSegment)
    {
        linear = interpolation == Spline.Interpolation.Linear || count < 3;
        int perSegment = linear ? 1 : Math.Max(1, samplesPerSegment);
        pointCount = count;
        // Neighbouring segments share a sample, hence the + 1: 4 points at 10 per segment give 3 *
        // 10 + 1 = 31.
        sampleCount = count < 2 ? count : (count - 1) * perSegment + 1;
        EnsureCapacity();
        for (int i = 0; i < count; i++) pointSamples[i] = i * perSegment;
        if (linear) SampleLinear(points, normals, count);
        else SampleCatmullRom(points, normals, count, perSegment);
        MeasureDistances();
        // Has to come before FillLinearTangents, which averages these directions.
        FillSegmentDirections();
        if (linear) FillLinearTangents();
    }

    public double GetPointPercent(int pointIndex)
    {
        if (pointCount == 0 || length <= 0.0) return 0.0;
        // An index outside the points counts as the nearest end, so -1 gives 0 and pointCount
        // gives 1.
        int index = Math.Clamp(pointIndex, 0, pointCount - 1);
        return distances[pointSamples[index]] / length;
    }

    public SplineSample GetSample(int index)
    {
        var s = new SplineSample { position = positions[index], direction = tangents[index], up = ups[index] };
        s.percent = length > 0.0 ? distances[index] / length : 0.0;
        return s;
    }

    public SplineSample Evaluate(double percent, Vector3 fallbackForward)
    {
        percent = Math.Clamp(percent, 0.0, 1.0);
        if (sampleCount == 0) return new SplineSample { direction = fallbackForward, up = Vector3.up, percent = percent };
        // Without length there is no distance to search by, so the first sample answers for every
        // percent.
        if (sampleCount == 1 || length <= 0.0)
            return new SplineSample { position = positions[0], direction = Fallback(segmentDirections.Length > 0 ? segmentDirections[0] : Vector3.zero, fallbackForward), up = ups[0], percent = percent };

        double d = percent * length;
        // With distances 0, 2, 6 and percent 0.5, d is 3, the segment is 1 and t is (3 - 2) / 4 =
        // 0.25.
        int i = SegmentAt(d);
        double segment = distances[i + 1] - distances[i];
        float t = segment > 0.0 ? (float)((d - distances[i]) / segment) : 0f;
        // A straight path keeps one direction per segment and turns at once at a point; a curve
        // blends its tangents, falling back to the segment if they cancel out.
        Vector3 direction = linear
            ? segmentDirections[i]
            : Fallback(Vector3.LerpUnclamped(tangents[i], tangents[i + 1], t).normalized, segmentDirections[i]);
        Vector3 up = Vector3.LerpUnclamped(ups[i], ups[i + 1], t);
        return new SplineSample
        {
            position = Vector3.LerpUnclamped(positions[i], positions[i + 1], t),
            direction = direction,
            up = Orthogonal(up, direction),
            percent = percent,
        };
    }

    /// <summary>Percent of the point on the path nearest to a world point.</summary>
    public double Project(Vector3 point)
    {
        if (sampleCount < 2 || length <= 0.0) return 0.0;
        double best = 0.0;
        float bestSqr = float.MaxValue;
        for (int i = 0; i + 1 < sampleCount; i++)
        {
            Vector3 a = positions[i], ab = positions[i + 1] - a;
            float sqrLen = ab.sqrMagnitude;
            float t = sqrLen > 0f ? Mathf.Clamp01(Vector3.Dot(point - a, ab) / sqrLen) : 0f;
            float sqr = (a + ab * t - point).sqrMagnitude;
            // On a tie the earlier segment stays, so the lower percent wins.
            if (sqr >= bestSqr) continue;
            bestSqr = sqr;
            best = distances[i] + (distances[i + 1] - distances[i]) * t;
        }
        return best / length;
    }

    /// <summary>
    /// Finds the last segment starting at or before the distance; needs at least two samples.
    /// Stopping at sampleCount - 2 keeps i + 1 valid at full length. Among equal distances the last
    /// wins, which steps over zero-length segments inside the path.
    /// </summary>
    private int SegmentAt(double distance)
    {
        int lo = 0, hi = sampleCount - 2;
        while (lo < hi)
        {
            // Rounds up so that lo = mid makes progress; with lo 0 and hi 1, rounding down would
            // loop forever.
            int mid = (lo + hi + 1) >> 1;
            if (distances[mid] <= distance) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    private void EnsureCapacity()
    {
        // Sizes are exact because later steps take segmentDirections.Length as the segment count.
        // Arrays of unchanged size keep the previous build's values, so the fill steps must
        // overwrite every entry.
        if (positions.Length != sampleCount)
        {
            positions = new Vector3[sampleCount];
            ups = new Vector3[sampleCount];
            tangents = new Vector3[sampleCount];
            distances = new double[sampleCount];
            segmentDirections = new Vector3[Math.Max(0, sampleCount - 1)];
        }
        if (pointSamples.Length != pointCount) pointSamples = new int[pointCount];
    }

    private void SampleLinear(Vector3[] points, Vector3[] normals, int count)
    {
        for (int i = 0; i < count; i++)
        {
            positions[i] = points[i];
            ups[i] = normals[i];
        }
    }

    private void SampleCatmullRom(Vector3[] points, Vector3[] normals, int count, int perSegment)
    {
        for (int seg = 0; seg < count - 1; seg++)
        {
            Vector3 p1 = points[seg], p2 = points[seg + 1];
            // The missing neighbours at the ends are mirrored so the path leaves its ends straight.
            Vector3 p0 = seg > 0 ? points[seg - 1] : p1 * 2f - p2;
            Vector3 p3 = seg + 2 < count ? points[seg + 2] : p2 * 2f - p1;
            // Only the last segment writes its end sample; elsewhere it is the next segment's k =
            // 0. Three points at 10 per segment write 0 to 9, then 10 to 20.
            int last = seg == count - 2 ? perSegment : perSegment - 1;
            for (int k = 0; k <= last; k++)
            {
                float t = (float)k / perSegment;
                int s = seg * perSegment + k;
                positions[s] = CatmullRom.Position(p0, p1, p2, p3, t);
                tangents[s] = CatmullRom.Tangent(p0, p1, p2, p3, t).normalized;
                ups[s] = Vector3.LerpUnclamped(normals[seg], normals[seg + 1], t);
            }
        }
    }

    private void MeasureDistances()
    {
        double total = 0.0;
        if (sampleCount > 0) distances[0] = 0.0;
        for (int i = 1; i < sampleCount; i++)
        {
            // Sums straight chords, so a curve's length comes out slightly short, and closer with
            // more samples.
            total += Vector3.Distance(positions[i - 1], positions[i]);
            distances[i] = total;
        }
        length = total;
    }

    /// <summary>
    /// Gives zero-length segments a usable direction. Between segments A and B, the first pass
    /// gives an empty one A, then the backward pass replaces it with B; empty ones at the path's
    /// end keep the last real direction.
    /// </summary>
    private void FillSegmentDirections()
    {
        Vector3 last = Vector3.forward;
        for (int i = 0; i + 1 < sampleCount; i++)
        {
            Vector3 d = (positions[i + 1] - positions[i]).normalized;
            if (d.sqrMagnitude > 0f) last = d;
            segmentDirections[i] = last;
        }
        // Leading zero-length segments take the first real direction.
        for (int i = segmentDirections.Length - 2; i >= 0; i--)
            if ((positions[i + 1] - positions[i]).sqrMagnitude == 0f) segmentDirections[i] = segmentDirections[i + 1];
        // Straight paths get their tangents from FillLinearTangents next; on a curve, only zero
        // tangents are replaced here.
        if (linear || segmentDirections.Length == 0) return;
        for (int i = 0; i < sampleCount; i++)
            if (tangents[i].sqrMagnitude == 0f) tangents[i] = segmentDirections[Math.Min(i, segmentDirections.Length - 1)];
    }

    /// <summary>
    /// These reach callers through GetSample, since Evaluate uses segment directions on straight
    /// paths. A corner between (1,0,0) and (0,0,1) gets about (0.71,0,0.71); at the path's ends
    /// both indices clamp to the same segment.
    /// </summary>
    private void FillLinearTangents()
    {
        for (int i = 0; i < sampleCount; i++)
        {
            if (segmentDirections.Length == 0) { tangents[i] = Vector3.forward; continue; }
            Vector3 before = segmentDirections[Math.Max(0, i - 1)];
            Vector3 after = segmentDirections[Math.Min(i, segmentDirections.Length - 1)];
            // A full reversal sums to zero, so the outgoing direction is used.
            tangents[i] = Fallback((before + after).normalized, after);
        }
    }

    private static Vector3 Fallback(Vector3 v, Vector3 fallback) => v.sqrMagnitude > 0f ? v : fallback;

    /// <summary>
    /// Removes the part of up that lies along forward, which must be unit length: up (0,1,0) with
    /// forward (0,0.6,0.8) leaves (0,0.64,-0.48), normalized to (0,0.8,-0.6).
    /// </summary>
    private static Vector3 Orthogonal(Vector3 up, Vector3 forward)
    {
        Vector3 u = (up - forward * Vector3.Dot(up, forward)).normalized;
        if (u.sqrMagnitude > 0f) return u;
        // Reached when up is parallel to the path: forward (0,1,0) gives (0,0,-1).
        return Vector3.Cross(forward, Vector3.right).normalized;
    }
}
