namespace Velto.Engine;

/// <summary>A volume that reports contacts. Only pairs where one side has a body are tested.</summary>
public abstract class Collider : Component
{
    public bool isTrigger { get; set; }

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 center { get; set; }

    /// <summary>The body this collider moves with (on the object or a parent), if any.</summary>
    public Rigidbody? attachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>The world-space box around the volume.</summary>
    public abstract Bounds bounds { get; }

    internal abstract bool Overlaps(Collider other);

    /// <summary>A ball in world space that holds the whole volume; cheaper to work out than the box.</summary>
    internal virtual void Reach(out Vector3 centre, out float radius)
    {
        Bounds b = bounds;
        centre = b.center;
        radius = b.extents.magnitude;
    }

    /// <summary>Distance from a world point to the volume's surface (0 inside).</summary>
    internal abstract float DistanceTo(Vector3 p);

    public Vector3 ClosestPoint(Vector3 p) => bounds.ClosestPoint(p);

    // Where the volume's box stood at the last contact test, for the sweep of a body that moved since.
    internal Vector3 lastCentre;
    internal bool hasLastCentre;
}
