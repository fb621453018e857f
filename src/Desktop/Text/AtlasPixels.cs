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
    public AtlasPixels(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image image)
    {
        Size = size;
        Count = count;
        Glyphs = glyphs;
        Recs = recs;
        Image = image;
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

    /// <summary>Takes over an image (freed with the rest).</summary>
    public void SetImage(Image image) => Image = image;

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
