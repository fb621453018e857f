/*
 * Holds one control point as a mutable value, in whichever space its spline uses, and compares it
 * by both vectors.
 */
namespace Velto.Engine;

/// <summary>A control point of a spline: where it is and which way is up there.</summary>
public struct SplinePoint : IEquatable<SplinePoint>
{
    public Vector3 position;
    /// <summary>
    /// Need not be unit length: Spline.Rebuild normalizes it, and replaces a zero vector, as in a
    /// default value, with Vector3.up.
    /// </summary>
    public Vector3 normal;

    public SplinePoint(Vector3 position) : this(position, Vector3.up) { }

    public SplinePoint(Vector3 position, Vector3 normal)
    {
        this.position = position;
        this.normal = normal;
    }

    public readonly bool Equals(SplinePoint other) => position.Equals(other.position) && normal.Equals(other.normal);
    public override readonly bool Equals(object? obj) => obj is SplinePoint p && Equals(p);
    public override readonly int GetHashCode() => HashCode.Combine(position, normal);
    public static bool operator ==(SplinePoint a, SplinePoint b) => a.Equals(b);
    public static bool operator !=(SplinePoint a, SplinePoint b) => !a.Equals(b);
}
