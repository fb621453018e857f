namespace Velto.Engine;

/// <summary>A box volume; its size is scaled and turned with the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size { get; set; } = Vector3.one;

    // Most boxes (gates, pick-ups, the track's volumes) never move, and the trigger step asks
    // for every box every frame: the box is worked out again only when it moved or changed.
    private System.Numerics.Matrix4x4 boundsMatrix;
    private Vector3 boundsCenter;
    private Vector3 boundsSize;
    private Bounds cachedBounds;
    private bool boundsKnown;

    public override Bounds bounds
    {
        get
        {
            Transform t = transform;
            System.Numerics.Matrix4x4 m = t.localToWorldMatrix;
            if (boundsKnown && m == boundsMatrix && center == boundsCenter && size == boundsSize) return cachedBounds;
            Vector3 half = size * 0.5f;
            var b = new Bounds(t.TransformPoint(center), Vector3.zero);
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? -half.x : half.x, (i & 2) == 0 ? -half.y : half.y, (i & 4) == 0 ? -half.z : half.z);
                b.Encapsulate(t.TransformPoint(center + corner));
            }
            (boundsMatrix, boundsCenter, boundsSize, cachedBounds, boundsKnown) = (m, center, size, b, true);
            return b;
        }
    }

    internal override void Reach(out Vector3 centre, out float radius)
    {
        Transform t = transform;
        System.Numerics.Matrix4x4 m = t.localToWorldMatrix;
        centre = t.TransformPoint(center);
        Vector3 half = size * 0.5f;
        // Each half side stretched by the length its axis has in the world, turned any way.
        radius = MathF.Abs(half.x) * Length(m.M11, m.M12, m.M13) + MathF.Abs(half.y) * Length(m.M21, m.M22, m.M23) + MathF.Abs(half.z) * Length(m.M31, m.M32, m.M33);
    }

    private static float Length(float x, float y, float z) => MathF.Sqrt(x * x + y * y + z * z);

    internal override bool Overlaps(Collider other) => other switch
    {
        SphereCollider s => DistanceTo(s.WorldCenter) <= s.WorldRadius,
        _ => bounds.Intersects(other.bounds),
    };

    internal override float DistanceTo(Vector3 p)
    {
        Vector3 local = transform.InverseTransformPoint(p) - center;
        Vector3 half = size * 0.5f;
        var clamped = new Vector3(Mathf.Clamp(local.x, -half.x, half.x), Mathf.Clamp(local.y, -half.y, half.y), Mathf.Clamp(local.z, -half.z, half.z));
        return Vector3.Distance(transform.TransformPoint(clamped + center), p);
    }
}
