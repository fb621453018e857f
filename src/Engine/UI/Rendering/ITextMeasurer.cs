namespace Velto.Engine;

/// <summary>
/// Font metrics for the UI model (best-fit text sizes, the caret's place). The desktop host gives
/// one backed by its font; without one, widths are estimated from the character count.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Width in pixels of one line of text at this size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Distance in pixels between two baselines at this size and a line spacing of 1.</summary>
    float LineHeight(float fontSize);
}
