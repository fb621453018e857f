namespace Velto.Desktop.Text;

/// <summary>One character placed on a line: x from the line's start, in pixels.</summary>
internal struct LaidGlyph
{
    public int codepoint;
    public float x;
    public float advance;
    public float size;
    public Color color;
    public bool bold;
    public int line;
}
