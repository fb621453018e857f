namespace Velto.Engine;

/// <summary>A picture known by name; the host decides how it is drawn.</summary>
public sealed class Sprite : IEquatable<Sprite>
{
    public Sprite(string name) => this.name = name ?? "";

    public string name { get; }

    public bool Equals(Sprite? other) => other is not null && other.name == name;
    public override bool Equals(object? obj) => obj is Sprite s && Equals(s);
    public override int GetHashCode() => name.GetHashCode(StringComparison.Ordinal);
    public override string ToString() => name;
}
