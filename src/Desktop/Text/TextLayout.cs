namespace Velto.Desktop.Text;

/// <summary>
/// Lays a text out into lines: explicit line breaks, and when wrapping, greedy breaks at blanks or
/// between Chinese characters, a word longer than the line broken where it overflows. The lists
/// are kept between calls so that laying out costs no allocation once they have grown.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Line height as a share of the font size.</summary>
    public const float LineHeightFactor = 1f;

    private readonly List<TextRun> plainRun = new(1);
    private IGlyphMetrics metrics = null!;
    private float maxWidth;
    private float lineSpacing;
    private float baseSize;
    private float penX;
    private int lineFirst;
    private int breakAt;
    private int earlierBreakAt;

    public List<LaidGlyph> Glyphs { get; } = new();
    public List<TextLine> Lines { get; } = new();

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>Lays out <paramref name="text"/> split into <paramref name="runs"/> (null: one plain run).</summary>
    public void Build(string text, List<TextRun>? runs, float size, Color color, bool bold, float lineSpacingFactor, float wrapWidth, IGlyphMetrics glyphMetrics)
    {
        Glyphs.Clear();
        Lines.Clear();
        Width = Height = 0f;
        metrics = glyphMetrics;
        baseSize = size;
        lineSpacing = lineSpacingFactor > 0f ? lineSpacingFactor : 1f;
        maxWidth = wrapWidth > 0f ? wrapWidth : float.PositiveInfinity;
        penX = 0f;
        lineFirst = 0;
        breakAt = earlierBreakAt = -1;
        if (runs is null)
        {
            plainRun.Clear();
            plainRun.Add(new TextRun { start = 0, length = text.Length });
            runs = plainRun;
        }
        foreach (TextRun run in runs) LayRun(text, run, size, color, bold);
        CloseLine(Glyphs.Count);
    }

    private void LayRun(string text, in TextRun run, float size, Color color, bool bold)
    {
        float s = run.size > 0f ? run.size : size;
        Color c = run.hasColor ? new Color(run.color.r, run.color.g, run.color.b, run.color.a * color.a) : color;
        bool b = bold || run.bold;
        int end = run.start + run.length;
        for (int i = run.start; i < end; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < end && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            Place(cp, s, c, b);
        }
    }

    private void Place(int cp, float size, Color color, bool bold)
    {
        if (cp == '\n')
        {
            CloseLine(Glyphs.Count);
            penX = 0f;
            lineFirst = Glyphs.Count;
            breakAt = earlierBreakAt = -1;
            return;
        }
        if (cp == '\r') return;
        if (cp == '\t') cp = ' ';
        bool blank = IsBlank(cp);
        bool cjk = GlyphSet.IsCjk(cp);
        if (cjk && !NoBreakBefore(cp)) MarkBreak(Glyphs.Count);
        else if (NoBreakBefore(cp) && breakAt == Glyphs.Count) breakAt = earlierBreakAt;
        float advance = metrics.Advance(cp, size, bold);
        if (!blank && penX + advance > maxWidth && Glyphs.Count > lineFirst) Wrap();
        Glyphs.Add(new LaidGlyph { codepoint = cp, x = penX, advance = advance, size = size, color = color, bold = bold, line = Lines.Count });
        penX += advance;
        if (blank || cjk && !NoBreakAfter(cp)) MarkBreak(Glyphs.Count);
    }

    private void MarkBreak(int at)
    {
        if (at == breakAt) return;
        earlierBreakAt = breakAt;
        breakAt = at;
    }

    /// <summary>Ends the current line at the last break chance (or right here) and carries the rest over.</summary>
    private void Wrap()
    {
        int at = breakAt > lineFirst && breakAt <= Glyphs.Count ? breakAt : Glyphs.Count;
        CloseLine(at);
        float shift = at < Glyphs.Count ? Glyphs[at].x : penX;
        for (int g = at; g < Glyphs.Count; g++)
        {
            LaidGlyph moved = Glyphs[g];
            moved.x -= shift;
            moved.line = Lines.Count;
            Glyphs[g] = moved;
        }
        penX -= shift;
        lineFirst = at;
        breakAt = earlierBreakAt = -1;
    }

    private void CloseLine(int end)
    {
        float width = 0f, maxSize = 0f;
        for (int g = lineFirst; g < end; g++)
        {
            LaidGlyph glyph = Glyphs[g];
            maxSize = Math.Max(maxSize, glyph.size);
            if (!IsBlank(glyph.codepoint)) width = Math.Max(width, glyph.x + glyph.advance);
        }
        if (maxSize <= 0f) maxSize = baseSize;
        var line = new TextLine { first = lineFirst, count = end - lineFirst, width = width, maxSize = maxSize, height = maxSize * LineHeightFactor * lineSpacing };
        Lines.Add(line);
        Width = Math.Max(Width, width);
        Height += line.height;
    }

    private static bool IsBlank(int cp) => cp is ' ' or 0x3000 or 0xA0;

    // Closing punctuation never starts a line; opening brackets never end one.
    private static bool NoBreakBefore(int cp) => cp is 0x3001 or 0x3002 or 0xFF0C or 0xFF01 or 0xFF1F or 0xFF1A or 0xFF1B or 0xFF09 or 0x300D or 0x300F or 0x3011;

    private static bool NoBreakAfter(int cp) => cp is 0xFF08 or 0x300C or 0x300E or 0x3010;
}
