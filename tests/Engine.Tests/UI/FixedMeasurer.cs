namespace Velto.Engine.Tests.UI;

/// <summary>Fixed metrics: half the font size per character, lines as tall as the font.</summary>
internal sealed class FixedMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * 0.5f;

    public float LineHeight(float fontSize) => fontSize;
}
