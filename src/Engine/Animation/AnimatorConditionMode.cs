namespace Velto.Engine;

/// <summary>How a transition's condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A trigger that is set or a bool that is true.</summary>
    If,

    /// <summary>A bool that is false (or was never set).</summary>
    IfNot,

    Greater,
    Less,
    Equals,
    NotEqual,
}
