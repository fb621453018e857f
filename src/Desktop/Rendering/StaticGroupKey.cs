using System.Runtime.CompilerServices;

namespace Velto.Desktop.Rendering;

/// <summary>
/// What groups primitives into one uploaded mesh: the transform they are placed under and their
/// layer (cameras choose layers). Compared by reference: a destroyed root must still find its group.
/// </summary>
internal readonly struct StaticGroupKey : IEquatable<StaticGroupKey>
{
    public StaticGroupKey(Transform? root, int layer)
    {
        Root = root;
        Layer = layer;
    }

    public Transform? Root { get; }
    public int Layer { get; }

    public bool Equals(StaticGroupKey other) => ReferenceEquals(Root, other.Root) && Layer == other.Layer;

    public override bool Equals(object? obj) => obj is StaticGroupKey k && Equals(k);

    // By reference, so a key keeps its hash once its root is destroyed; no root hashes as 0.
    public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Root), Layer);
}
