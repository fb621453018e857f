namespace Velto.Desktop.Text;

/// <summary>
/// The characters loaded before the first frame: the basics, every shipped text file and every
/// text of both language tables, so no interface text waits for its glyphs.
/// </summary>
internal static class InterfaceGlyphs
{
    public static GlyphSet For(string dataFolder)
    {
        GlyphSet glyphs = GlyphSet.WithBasics();
        glyphs.AddFolder(dataFolder);
        foreach (string text in EnglishTexts.Table.Values) glyphs.AddText(text);
        foreach (string text in ChineseTexts.Table.Values) glyphs.AddText(text);
        return glyphs;
    }
}
