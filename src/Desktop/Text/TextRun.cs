namespace Velto.Desktop.Text;

/// <summary>A stretch of a text drawn in one style: a slice of the original string, no copy.</summary>
internal struct TextRun
{
    public int start;
    public int length;
    public bool hasColor;
    public Color color;
    public bool bold;

    /// <summary>Font size in pixels; 0 keeps the text's own size.</summary>
    public float size;
}
