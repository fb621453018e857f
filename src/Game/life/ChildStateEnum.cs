/// <summary>As an effect, <see cref="WithChild"/> adds one child; the other two remove all children.</summary>
public enum ChildStateEnum
{
    Empty = 0,
    WithChild = 1,
    WithoutChild = 2,
    NoChild = 3,
}
