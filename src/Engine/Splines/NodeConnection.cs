/*
 * Pairs a node with a point index as a value, so a spline can remove a link by building an equal
 * pair.
 */
namespace Velto.Engine;

/// <summary>A node attached to a spline at one of its points, as a tracer meets it.</summary>
public readonly struct NodeConnection : IEquatable<NodeConnection>
{
    public NodeConnection(Node node, int pointIndex)
    {
        this.node = node;
        this.pointIndex = pointIndex;
    }

    public Node node { get; }

    public int pointIndex { get; }

    public bool Equals(NodeConnection other) => ReferenceEquals(node, other.node) && pointIndex == other.pointIndex;
    public override bool Equals(object? obj) => obj is NodeConnection c && Equals(c);
    /// <summary>
    /// Uses node identity, as Equals does; the null node of a default value hashes as 0 instead of
    /// throwing.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(node), pointIndex);
    public static bool operator ==(NodeConnection a, NodeConnection b) => a.Equals(b);
    public static bool operator !=(NodeConnection a, NodeConnection b) => !a.Equals(b);
}
