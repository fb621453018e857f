namespace Velto.Engine;

/// <summary>A sprite, or a plain box when it has none; optionally filled part-way, rounded and outlined.</summary>
public sealed class Image : Graphic
{
    public enum Type
    {
        Simple = 0,
        Filled = 3,
    }

    public enum FillMethod
    {
        Horizontal = 0,
        Vertical = 1,
        Radial360 = 4,
    }

    private float fill = 1f;

    public Sprite? sprite { get; set; }

    public Type type { get; set; } = Type.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Mathf.Clamp01(value);
    }

    public bool fillClockwise { get; set; } = true;

    /// <summary>Linear fills: 0 left/bottom, 1 right/top. Radial fills: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin { get; set; }

    public bool preserveAspect { get; set; }

    /// <summary>Corner radius in canvas units.</summary>
    public float cornerRadius { get; set; }

    public Color outlineColor { get; set; } = Color.clear;

    /// <summary>Outline width in canvas units; 0 draws none.</summary>
    public float outlineWidth { get; set; }

    /// <summary>Marks drawn over the fill, inside the rounded corners.</summary>
    public SurfacePattern pattern { get; set; }

    internal override void Draw(UiDrawContext context, in UiScreenBox box)
    {
        bool filled = type == Type.Filled;
        if (filled && fill <= 0f) return;
        Color fillColor = context.Fade(color);
        Color outline = context.Fade(outlineColor);
        bool outlineShows = outlineWidth > 0f && outline.a > 0f;
        if (fillColor.a <= 0f && !outlineShows) return;

        context.output.Add(new UiDrawCommand
        {
            kind = sprite is null ? UiDrawKind.Box : UiDrawKind.Sprite,
            rect = box.rect,
            color = fillColor,
            rotation = box.rotation,
            cornerRadius = cornerRadius * box.scale,
            outlineColor = outline,
            outlineWidth = outlineShows ? outlineWidth * box.scale : 0f,
            sprite = sprite?.name,
            fillAmount = filled ? fill : 1f,
            radialFill = filled && fillMethod == FillMethod.Radial360,
            fillVertical = filled && fillMethod == FillMethod.Vertical,
            fillClockwise = fillClockwise,
            fillOrigin = fillOrigin,
            preserveAspect = preserveAspect,
            pattern = pattern,
        });
    }
}
