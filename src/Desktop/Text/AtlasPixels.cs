using Raylib_cs;
using Image = Raylib_cs.Image;
using RL = Raylib_cs.Raylib;

namespace Velto.Desktop.Text;

/// <summary>
/// A font atlas still in memory, before it becomes a texture: the glyphs, their places in the
/// image, and the image. Made on any thread; only the upload needs the window's GL thread.
/// </summary>
internal sealed unsafe class AtlasPixels : IDisposable
{
    public AtlasPixels(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image image, int reach = int.MaxValue)
    {
        Size = size;
        Count = count;
        Glyphs = glyphs;
        Recs = recs;
        Image = image;
        Reach = reach;
    }

    /// <summary>
    /// The image rows a glyph must end within to be drawn from this image: every glyph for a whole
    /// atlas, the top's for the first part of one (see <see cref="AtlasSplit"/>).
    /// </summary>
    public int Reach { get; }

    public bool Whole => Reach == int.MaxValue;

    /// <summary>How this whole atlas is cut into the part a start loads and the rest.</summary>
    public AtlasSplit Split => new(Image.Width, Image.Height, Image.Mipmaps, AtlasSplit.ReachOf(Glyphs, Recs, Count, FontAtlas.Padding));

    /// <summary>The first part of this whole atlas (a copy; this one stays), or null when it would be the whole.</summary>
    public AtlasPixels? FirstPart()
    {
        AtlasSplit split = Split;
        if (!split.Splits) return null;
        var full = new ReadOnlySpan<byte>(Image.Data, split.FullBytes);
        byte[] first = new byte[split.FirstBytes];
        split.Cut(full, first, Span<byte>.Empty);
        return FromFirst(Size, Count, Glyphs, Recs, split, first);
    }

    /// <summary>An atlas's first part from the glyph table (copied) and the first part's bytes as kept.</summary>
    public static AtlasPixels FromFirst(int size, int count, GlyphInfo* glyphs, Rectangle* recs, AtlasSplit split, ReadOnlySpan<byte> first)
    {
        var g = (GlyphInfo*)RL.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        var r = (Rectangle*)RL.MemAlloc((uint)(count * sizeof(Rectangle)));
        Buffer.MemoryCopy(glyphs, g, (long)count * sizeof(GlyphInfo), (long)count * sizeof(GlyphInfo));
        Buffer.MemoryCopy(recs, r, (long)count * sizeof(Rectangle), (long)count * sizeof(Rectangle));
        var data = (byte*)RL.MemAlloc((uint)split.FirstImageBytes);
        split.Expand(first, new Span<byte>(data, split.FirstImageBytes));
        var image = new Image { Data = data, Width = split.Width, Height = split.FirstHeight, Mipmaps = split.FirstLevels, Format = PixelFormat.UncompressedGrayAlpha };
        return new AtlasPixels(size, count, g, r, image, split.Reach);
    }

    public int Size { get; }
    public int Count { get; }
    public GlyphInfo* Glyphs { get; private set; }
    public Rectangle* Recs { get; private set; }
    public Image Image { get; private set; }

    public GlyphInfo Glyph(int index) => Glyphs[index];

    public Rectangle Rec(int index) => Recs[index];

    /// <summary>The first level of the image, two bytes a pixel (grey, alpha).</summary>
    public ReadOnlySpan<byte> FirstLevel => new(Image.Data, Image.Width * Image.Height * 2);

    /// <summary>Every level of the image, two bytes a pixel.</summary>
    public ReadOnlySpan<byte> AllLevels
    {
        get
        {
            int length = 0;
            for (int k = 0, w = Image.Width, h = Image.Height; k < Image.Mipmaps; k++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) length += w * h * 2;
            return new(Image.Data, length);
        }
    }

    /// <summary>The glyph and rectangle arrays pass to whoever takes them (the font); the image is freed.</summary>
    public (IntPtr Glyphs, IntPtr Recs) Release()
    {
        var taken = ((IntPtr)Glyphs, (IntPtr)Recs);
        Glyphs = null;
        Recs = null;
        FreeImage();
        return taken;
    }

    public void Dispose()
    {
        if (Glyphs != null)
        {
            for (int i = 0; i < Count; i++) RL.UnloadImage(Glyphs[i].Image);
            RL.MemFree(Glyphs);
            Glyphs = null;
        }
        if (Recs != null) RL.MemFree(Recs);
        Recs = null;
        FreeImage();
    }

    private void FreeImage()
    {
        if (Image.Data != null) RL.UnloadImage(Image);
        Image = default;
    }
}
