using Raylib_cs;
using Image = Raylib_cs.Image;
using Color = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Velto.Desktop.Text;

/// <summary>
/// One raylib font built from the Latin font and the CJK font at one pixel size: the glyphs of
/// both joined into one array and packed into one texture.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    public const int Padding = 4;
    private Font font;

    private readonly bool owned;
    private readonly int reach;

    private FontAtlas(Font font, bool owned, int reach = int.MaxValue)
    {
        this.font = font;
        this.owned = owned;
        this.reach = reach;
    }

    /// <summary>False for the first part of an atlas, which draws only the glyphs of its top rows.</summary>
    public bool Whole => reach == int.MaxValue;

    /// <summary>Whether glyph <paramref name="index"/> is drawn from this texture (every glyph of a whole atlas).</summary>
    public bool Holds(int index) => Whole || AtlasSplit.Holds(font.Recs[index], Padding, reach);

    /// <summary>raylib's built-in font (ASCII only), for when no font file ships.</summary>
    public static FontAtlas BuiltIn() => new(RL.GetFontDefault(), owned: false);

    public int BaseSize => font.BaseSize;
    public int GlyphCount => font.GlyphCount;

    public static FontAtlas? Build(byte[] latinFile, byte[]? cjkFile, int size, int[] latinCodepoints, int[] cjkCodepoints, bool boldCjk = false)
    {
        AtlasPixels? pixels = Rasterize(latinFile, cjkFile, size, latinCodepoints, cjkCodepoints, boldCjk);
        return pixels is null ? null : Upload(pixels);
    }

    /// <summary>
    /// Draws the glyphs of both fonts and packs them into one image: all the work but the
    /// texture's upload, so it may run on any thread. Null when the Latin font cannot be read.
    /// </summary>
    /// The Chinese font has one weight: with <paramref name="boldCjk"/> its glyphs are thickened for the bold atlas.
    public static AtlasPixels? Rasterize(byte[] latinFile, byte[]? cjkFile, int size, int[] latinCodepoints, int[] cjkCodepoints, bool boldCjk = false)
    {
        int nLatin = latinCodepoints.Length, nCjk = cjkFile is null ? 0 : cjkCodepoints.Length;
        GlyphInfo* latin = Load(latinFile, size, latinCodepoints, nLatin);
        if (latin == null) return null;
        GlyphInfo* cjk = nCjk > 0 ? Load(cjkFile!, size, cjkCodepoints, nCjk) : null;
        if (cjk == null) nCjk = 0;
        if (boldCjk && nCjk > 0) Embolden(cjk, nCjk, size);
        int total = nLatin + nCjk;
        var all = (GlyphInfo*)RL.MemAlloc((uint)(total * sizeof(GlyphInfo)));
        // The joined array takes over the glyph images; only the two original arrays are freed.
        Buffer.MemoryCopy(latin, all, (long)total * sizeof(GlyphInfo), (long)nLatin * sizeof(GlyphInfo));
        if (nCjk > 0) Buffer.MemoryCopy(cjk, all + nLatin, (long)nCjk * sizeof(GlyphInfo), (long)nCjk * sizeof(GlyphInfo));
        RL.MemFree(latin);
        if (cjk != null) RL.MemFree(cjk);

        Rectangle* recs = null;
        Image image = RL.GenImageFontAtlas(all, &recs, total, size, Padding, 0);
        // Drawing needs only the packed image and the rectangles, not each glyph's own bitmap.
        for (int i = 0; i < total; i++)
        {
            RL.UnloadImage(all[i].Image);
            all[i].Image = default;
        }
        // The smaller levels are made here, off the GL thread, where the software GL would make them slowly.
        RL.ImageMipmaps(&image);
        return new AtlasPixels(size, total, all, recs, image);
    }

    /// <summary>Makes the texture of an atlas (on the GL thread); the font takes over the glyph arrays.</summary>
    public static FontAtlas Upload(AtlasPixels pixels) => FromTexture(pixels, RL.LoadTextureFromImage(pixels.Image));

    /// <summary>The atlas drawn from a texture made of these pixels; the font takes over the glyph arrays, the image is freed.</summary>
    public static FontAtlas FromTexture(AtlasPixels pixels, Texture2D texture)
    {
        int reach = pixels.Reach;
        (IntPtr glyphs, IntPtr recs) = pixels.Release();
        var f = new Font
        {
            BaseSize = pixels.Size,
            GlyphCount = pixels.Count,
            GlyphPadding = Padding,
            Glyphs = (GlyphInfo*)glyphs,
            Recs = (Rectangle*)recs,
            Texture = texture,
        };
        if (f.Texture.Mipmaps <= 1) RL.GenTextureMipmaps(&f.Texture);
        RL.SetTextureFilter(f.Texture, TextureFilter.Trilinear);
        return new FontAtlas(f, owned: true, reach);
    }

    // Spreads each glyph's ink a few pixels right and down (about 1/24 of the size), which reads as a bold weight.
    private static void Embolden(GlyphInfo* glyphs, int count, int size)
    {
        int rx = Math.Max(1, size / 24), ry = rx / 2;
        for (int i = 0; i < count; i++)
        {
            Image src = glyphs[i].Image;
            if (src.Data == null || src.Width <= 0 || src.Height <= 0 || src.Format != PixelFormat.UncompressedGrayscale) continue;
            int w = src.Width + rx, h = src.Height + ry;
            var s = (byte*)src.Data;
            var d = (byte*)RL.MemAlloc((uint)(w * h));
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    int m = 0;
                    for (int j = 0; j <= ry; j++)
                    {
                        int sy = y - j;
                        if (sy < 0 || sy >= src.Height) continue;
                        for (int k = 0; k <= rx; k++)
                        {
                            int sx = x - k;
                            if (sx >= 0 && sx < src.Width && s[sy * src.Width + sx] > m) m = s[sy * src.Width + sx];
                        }
                    }
                    d[y * w + x] = (byte)m;
                }
            }
            RL.UnloadImage(src);
            glyphs[i].Image = new Image { Data = d, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        }
    }

    private static GlyphInfo* Load(byte[] file, int size, int[] codepoints, int count)
    {
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            return RL.LoadFontData(data, file.Length, size, cps, count, FontType.Default);
    }

    public float Advance(int index)
    {
        GlyphInfo g = font.Glyphs[index];
        return g.AdvanceX != 0 ? g.AdvanceX : font.Recs[index].Width;
    }

    /// <summary>Draws glyph <paramref name="index"/> with its pen at (x, top) in window pixels.</summary>
    public void Draw(int index, float x, float top, float size, Color tint)
    {
        Rectangle rec = font.Recs[index];
        if (rec.Width <= 0f || rec.Height <= 0f) return;
        GlyphInfo g = font.Glyphs[index];
        float scale = size / font.BaseSize;
        float pad = font.GlyphPadding;
        var dst = new Rectangle(x + (g.OffsetX - pad) * scale, top + (g.OffsetY - pad) * scale, (rec.Width + 2f * pad) * scale, (rec.Height + 2f * pad) * scale);
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad);
        RL.DrawTexturePro(font.Texture, src, dst, System.Numerics.Vector2.Zero, 0f, tint);
    }

    public void Dispose()
    {
        if (!owned || font.Glyphs == null) return;
        RL.UnloadFont(font);
        font = default;
    }
}
