using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Velto.Desktop.Text;

/// <summary>
/// Pen advances read straight from the font files, at the same pixel sizes the atlases are built
/// at, so texts can be laid out exactly as drawn without a window (the text-fit tests).
/// </summary>
internal sealed unsafe class FontFileMetrics : IGlyphMetrics
{
    private readonly byte[] regular;
    private readonly byte[] bold;
    private readonly byte[]? cjk;
    private readonly Dictionary<(int slot, int cp), float> advances = new();

    private FontFileMetrics(byte[] regular, byte[] bold, byte[]? cjk)
    {
        this.regular = regular;
        this.bold = bold;
        this.cjk = cjk;
    }

    /// <summary>The metrics of the fonts in a folder; null when the Latin font is missing.</summary>
    public static FontFileMetrics? Load(string folder)
    {
        string regularPath = Path.Combine(folder, FontSet.RegularFile);
        if (!File.Exists(regularPath)) return null;
        byte[] regular = File.ReadAllBytes(regularPath);
        string boldPath = Path.Combine(folder, FontSet.BoldFile);
        string cjkPath = Path.Combine(folder, FontSet.CjkFile);
        return new FontFileMetrics(regular, File.Exists(boldPath) ? File.ReadAllBytes(boldPath) : regular,
            File.Exists(cjkPath) ? File.ReadAllBytes(cjkPath) : null);
    }

    public float Advance(int codepoint, float size, bool isBold)
    {
        int baseSize = FontSet.AtlasSize(size);
        int slot = isBold ? -baseSize : baseSize;
        if (!advances.TryGetValue((slot, codepoint), out float advance))
        {
            advance = Read(FileFor(codepoint, isBold), baseSize, codepoint);
            advances[(slot, codepoint)] = advance;
        }
        return advance * size / baseSize;
    }

    /// <summary>Whether the font that draws a character has a glyph for it; a missing one would show as nothing.</summary>
    public bool Covers(int codepoint) => Advance(codepoint, FontSet.AtlasSize(0f), false) > 0f;

    private byte[] FileFor(int codepoint, bool isBold) =>
        GlyphSet.IsCjk(codepoint) && cjk is not null ? cjk : isBold ? bold : regular;

    private static float Read(byte[] file, int size, int codepoint)
    {
        int cp = codepoint;
        GlyphInfo* glyph;
        fixed (byte* data = file) glyph = RL.LoadFontData(data, file.Length, size, &cp, 1, FontType.Default);
        if (glyph == null) return 0f;
        float advance = glyph->AdvanceX != 0 ? glyph->AdvanceX : glyph->Image.Width;
        RL.UnloadFontData(glyph, 1);
        return advance;
    }
}
