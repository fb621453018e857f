namespace Velto.Engine;

/// <summary>How a rotation tween reaches its end angles.</summary>
public enum RotateMode
{
    /// <summary>Each axis turns the short way round (at most 180 degrees).</summary>
    Fast,

    /// <summary>The angles are interpolated as given, so 720 turns twice.</summary>
    FastBeyond360,
}
