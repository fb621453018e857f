/*
 * Carries one evaluated place on a path as plain fields, and works out the side vector and
 * rotation from them on each read.
 */
namespace Velto.Engine;

/// <summary>What a spline looks like at one percent: world position, forward tangent and up.</summary>
public struct SplineSample : IEquatable<SplineSample>
{
    public Vector3 position;
    public Vector3 direction;
    public Vector3 up;
    public double percent;

    /// <summary>
    /// The order of the cross product picks the side: up (0,1,0) and direction (0,0,1) give
    /// (1,0,0). SplineRibbon offsets its edges along this, so swapping the operands would swap
    /// them.
    /// </summary>
    public readonly Vector3 right => Vector3.Cross(up, direction).normalized;

    public readonly Quaternion rotation => Quaternion.LookRotation(direction, up);

    public readonly bool Equals(SplineSample other) =>
        position.Equals(other.position) && direction.Equals(other.direction) && up.Equals(other.up) && percent.Equals(other.percent);
    public override readonly bool Equals(object? obj) => obj is SplineSample s && Equals(s);
    public override readonly int GetHashCode() => HashCode.Combine(position, direction, up, percent);
    public static bool operator ==(SplineSample a, SplineSample b) => a.Equals(b);
    public static bool operator !=(SplineSample a, SplineSample b) => !a.Equals(b);
}
