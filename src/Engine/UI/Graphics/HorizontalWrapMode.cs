namespace Velto.Engine;

public enum HorizontalWrapMode
{
    /// <summary>Long lines break at word boundaries inside the rectangle.</summary>
    Wrap = 0,
    /// <summary>Lines run past the rectangle's sides.</summary>
    Overflow = 1,
}
