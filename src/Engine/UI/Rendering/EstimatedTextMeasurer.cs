namespace Velto.Engine;

/// <summary>Metrics of an average proportional font, used until a host supplies real ones.</summary>
internal sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static readonly EstimatedTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * (bold ? 0.58f : 0.52f);

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
