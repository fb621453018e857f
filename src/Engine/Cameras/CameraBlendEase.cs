namespace Velto.Engine;

/// <summary>The curve a camera blend follows from the old view to the new one.</summary>
public enum CameraBlendEase
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
}
