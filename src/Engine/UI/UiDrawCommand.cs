namespace Velto.Engine;

/// <summary>
/// One thing the host draws for the UI, already laid out: a rectangle in screen pixels (origin
/// bottom-left), the final colour with every opacity group applied, and what to draw in it.
/// The UI model produces these back to front; the host draws them in order.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind kind;
    public Rect rect;
    public Color color;

    /// <summary>Rotation about the rectangle's centre, degrees, counter-clockwise on screen.</summary>
    public float rotation;

    // Boxes and sprites
    public float cornerRadius;
    public Color outlineColor;
    public float outlineWidth;
    public string? sprite;
    public float fillAmount;
    public bool radialFill;
    public bool fillClockwise;

    /// <summary>A linear fill runs bottom to top when set, left to right otherwise.</summary>
    public bool fillVertical;

    /// <summary>Where a fill starts. Linear: 0 left or bottom, 1 right or top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin;
    public bool preserveAspect;
    public SurfacePattern pattern;

    // Texts
    public string? text;
    public float fontSize;
    public TextAnchor alignment;
    public bool wrap;
    public bool bold;
    public bool richText;
    public float lineSpacing;

    // Raw images
    public RenderTexture? texture;

    /// <summary>When set, drawing is clipped to this rectangle (screen pixels, origin bottom-left).</summary>
    public Rect? clip;
}
