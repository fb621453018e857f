/*
 * Adds up pen advances from an IGlyphMetrics, scaling font sizes by the renderer's own factor so
 * that measured and drawn text agree.
 */
using Velto.Desktop.Ui;

namespace Velto.Desktop.Text;

/// <summary>The UI model's text metrics from the fonts the host draws with, so best-fit sizes and carets match the picture.</summary>
internal sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly IGlyphMetrics metrics;

    public FontTextMeasurer(IGlyphMetrics metrics) => this.metrics = metrics;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        float size = fontSize * UiRenderer.EmToPixelHeight, width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            // A surrogate pair counts as one character; a lone half is passed on as it is.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            // Line breaks add no width, so text of several lines measures as the sum of its lines.
            if (cp is '\n' or '\r') continue;
            width += metrics.Advance(cp == '\t' ? ' ' : cp, size, bold);
        }
        return width;
    }

    public float LineHeight(float fontSize) => fontSize * UiRenderer.EmToPixelHeight * TextLayout.LineHeightFactor;
}
