namespace Velto.Engine;

/// <summary>
/// Scales its canvas with the screen: the layout is authored at <see cref="referenceResolution"/>
/// and the scale blends, in log space, between the width ratio and the height ratio.
/// </summary>
public sealed class CanvasScaler : Component
{
    private float match;

    public Vector2 referenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 follows the screen width, 1 the screen height, values between blend the two.</summary>
    public float matchWidthOrHeight
    {
        get => match;
        set => match = Mathf.Clamp01(value);
    }

    /// <summary>The canvas scale for a screen of this size.</summary>
    public float ScaleFor(int screenWidth, int screenHeight)
    {
        if (referenceResolution.x <= 0f || referenceResolution.y <= 0f) return 1f;
        float logWidth = MathF.Log2(screenWidth / referenceResolution.x);
        float logHeight = MathF.Log2(screenHeight / referenceResolution.y);
        return MathF.Pow(2f, Mathf.LerpUnclamped(logWidth, logHeight, match));
    }
}
