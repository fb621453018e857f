namespace Velto.Desktop.Text;

/// <summary>
/// The characters the font atlases hold: ASCII, Latin-1 and common punctuation always, and every
/// other character found in the shipped texts, the interface strings and what the player types.
/// </summary>
internal sealed class GlyphSet
{
    private static readonly string[] TextFileExtensions = [".csv", ".json", ".txt"];
    private readonly HashSet<int> codepoints = new();

    public int Count => codepoints.Count;

    public bool Contains(int cp) => codepoints.Contains(cp);

    public static GlyphSet WithBasics()
    {
        var set = new GlyphSet();
        for (int cp = 32; cp < 127; cp++) set.Add(cp);
        for (int cp = 160; cp < 256; cp++) set.Add(cp);
        set.AddText("\u2013\u2014\u2018\u2019\u201C\u201D\u2022\u2026\u20AC\u2122\u2190\u2192\u2191\u2193\u00D7\u2605\u2764");
        return set;
    }

    /// <summary>Adds a character that can be drawn; false when it was there already or is a control character.</summary>
    public bool Add(int cp)
    {
        if (cp < 32 || cp is >= 127 and < 160 || cp is >= 0xD800 and <= 0xDFFF || cp > 0x10FFFF) return false;
        return codepoints.Add(cp);
    }

    public void AddText(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }
            Add(cp);
        }
    }

    /// <summary>Adds the characters of every text file (CSV, JSON, plain text) under a folder.</summary>
    public void AddFolder(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            string ext = Path.GetExtension(file);
            if (Array.IndexOf(TextFileExtensions, ext.ToLowerInvariant()) < 0) continue;
            try { AddText(File.ReadAllText(file)); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// The characters split by which font draws them, in the order they are packed: ascending, except
    /// that the Chinese characters of the English interface (the language switch's "中文") come first
    /// among the Chinese, so they sit in an atlas's first rows beside the Latin ones.
    /// </summary>
    public void Split(List<int> latin, List<int> cjk)
    {
        latin.Clear();
        cjk.Clear();
        foreach (int cp in codepoints) (IsCjk(cp) ? cjk : latin).Add(cp);
        latin.Sort();
        cjk.Sort((a, b) => InTop(a) != InTop(b) ? (InTop(a) ? -1 : 1) : a.CompareTo(b));
    }

    // Chinese characters an English screen draws; a start's first part of an atlas must hold them.
    private static readonly HashSet<int> EnglishCjk = CjkOf(EnglishTexts.Table.Values);

    private static HashSet<int> CjkOf(IEnumerable<string> texts)
    {
        var set = new HashSet<int>();
        foreach (string text in texts)
            for (int i = 0; i < text.Length; i++)
            {
                int cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
                if (IsCjk(cp)) set.Add(cp);
            }
        return set;
    }

    /// <summary>Whether the character belongs in an atlas's first rows: every Latin one, and the English interface's few Chinese ones.</summary>
    public static bool InTop(int cp) => !IsCjk(cp) || EnglishCjk.Contains(cp);

    /// <summary>Characters of East Asian scripts (and their full-width forms), drawn from the CJK font.</summary>
    public static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF
        || cp is >= 0xAC00 and <= 0xD7AF
        || cp is >= 0xF900 and <= 0xFAFF
        || cp is >= 0xFE30 and <= 0xFE4F
        || cp is >= 0xFF00 and <= 0xFFEF
        || cp is >= 0x20000 and <= 0x2FFFF;
}
