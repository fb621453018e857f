/*
 * Tests contacts by a world-space centre and radius, both worked out from the transform on each
 * read.
 */
namespace Velto.Engine;

/// <summary>A ball volume; the radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public float radius { get; set; } = 0.5f;

    internal Vector3 WorldCenter => transform.TransformPoint(center);

    internal float WorldRadius
    {
        get
        {
            // The largest absolute scale keeps the volume a ball under uneven or mirrored scaling:
            // radius 0.5 at scale (1, -3, 2) gives 1.5.
            Vector3 s = transform.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.x), MathF.Max(MathF.Abs(s.y), MathF.Abs(s.z)));
        }
    }

    internal override void Reach(out Vector3 centre, out float radius)
    {
        centre = WorldCenter;
        radius = WorldRadius;
    }

    public override Bounds bounds
    {
        get
        {
            float r = WorldRadius;
            return new Bounds(WorldCenter, new Vector3(r * 2f, r * 2f, r * 2f));
        }
    }

    /// <summary>
    /// Touching counts as overlap. Any other shape measures its own distance to this centre.
    /// </summary>
    internal override bool Overlaps(Collider other) => other switch
    {
        SphereCollider s => Vector3.Distance(WorldCenter, s.WorldCenter) <= WorldRadius + s.WorldRadius,
        _ => other.DistanceTo(WorldCenter) <= WorldRadius,
    };

    /// <summary>
    /// Clamped because the difference is negative for points inside.
    /// </summary>
    internal override float DistanceTo(Vector3 p) => MathF.Max(0f, Vector3.Distance(WorldCenter, p) - WorldRadius);
}
