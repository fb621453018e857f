namespace Velto.Desktop.Text;

/// <summary>How far the pen moves after a character, so texts can be laid out without a window.</summary>
internal interface IGlyphMetrics
{
    float Advance(int codepoint, float size, bool bold);
}
