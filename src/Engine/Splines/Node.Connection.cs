/*
 * Pairs a spline with a point index as a value, so a node can spot a duplicate or remove an entry
 * by building an equal pair.
 */
namespace Velto.Engine;

public partial class Node
{
    /// <summary>One spline point held by a node.</summary>
    public readonly struct Connection : IEquatable<Connection>
    {
        public Connection(Spline spline, int pointIndex)
        {
            this.spline = spline;
            this.pointIndex = pointIndex;
        }

        public Spline spline { get; }

        public int pointIndex { get; }

        public bool Equals(Connection other) => ReferenceEquals(spline, other.spline) && pointIndex == other.pointIndex;
        public override bool Equals(object? obj) => obj is Connection c && Equals(c);
        /// <summary>
        /// Hashes the spline by identity to agree with the ReferenceEquals in Equals, so equal
        /// pairs hash alike.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(spline), pointIndex);
        public static bool operator ==(Connection a, Connection b) => a.Equals(b);
        public static bool operator !=(Connection a, Connection b) => !a.Equals(b);
    }
}
