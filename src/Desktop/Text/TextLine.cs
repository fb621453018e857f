namespace Velto.Desktop.Text;

/// <summary>A laid-out line: its glyphs (a range of the layout's list) and its size.</summary>
internal struct TextLine
{
    public int first;
    public int count;

    /// <summary>Width without trailing blanks.</summary>
    public float width;

    public float height;

    /// <summary>Largest font size on the line; sets where the baseline goes.</summary>
    public float maxSize;
}
