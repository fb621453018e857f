namespace Velto.Engine;

/// <summary>A text drawn by the host inside the object's rectangle.</summary>
public sealed class Text : Graphic
{
    private string content = "";

    // The last best fit, kept so a static text is not measured again every frame.
    private string? fitText;
    private Vector2 fitArea;
    private int fitKey;
    private ITextMeasurer? fitMeasurer;
    private int fitSize;

    public string text
    {
        get => content;
        set => content = value ?? "";
    }

    /// <summary>Size in canvas units; the host receives it scaled to pixels.</summary>
    public int fontSize { get; set; } = 14;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public FontStyle fontStyle { get; set; } = FontStyle.Normal;

    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    /// <summary>Whether tags such as &lt;color=white&gt; are styling rather than text.</summary>
    public bool supportRichText { get; set; } = true;

    public float lineSpacing { get; set; } = 1f;

    /// <summary>Shrinks or grows the size, between the two limits, to the largest that fits the rectangle.</summary>
    public bool resizeTextForBestFit { get; set; }

    public int resizeTextMinSize { get; set; } = 10;

    public int resizeTextMaxSize { get; set; } = 40;

    internal bool bold => fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;

    internal bool wraps => horizontalOverflow == HorizontalWrapMode.Wrap;

    /// <summary>The size the text is drawn at, in canvas units.</summary>
    internal int SizeFor(ITextMeasurer measurer)
    {
        if (!resizeTextForBestFit) return fontSize;
        Rect r = rectTransform.rect;
        var area = new Vector2(r.width, r.height);
        int key = HashCode.Combine(resizeTextMinSize, resizeTextMaxSize, wraps, bold, lineSpacing, supportRichText);
        if (!ReferenceEquals(fitText, content) || !fitArea.Equals(area) || fitKey != key || !ReferenceEquals(fitMeasurer, measurer))
        {
            fitText = content;
            fitArea = area;
            fitKey = key;
            fitMeasurer = measurer;
            string plain = supportRichText ? TextFitter.StripTags(content) : content;
            fitSize = TextFitter.BestFit(plain, area, resizeTextMinSize, resizeTextMaxSize, wraps, bold, lineSpacing, measurer);
        }
        return fitSize;
    }

    internal override void Draw(UiDrawContext context, in UiScreenBox box)
    {
        if (content.Length == 0) return;
        Color c = context.Fade(color);
        if (c.a <= 0f) return;
        context.output.Add(new UiDrawCommand
        {
            kind = UiDrawKind.Text,
            rect = box.rect,
            color = c,
            rotation = box.rotation,
            fillAmount = 1f,
            text = content,
            fontSize = SizeFor(context.measurer) * box.scale,
            alignment = alignment,
            wrap = wraps,
            bold = bold,
            richText = supportRichText,
            lineSpacing = lineSpacing,
        });
    }
}
