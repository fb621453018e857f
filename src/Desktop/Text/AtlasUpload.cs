using System.Runtime.InteropServices;
using Raylib_cs;
using Image = Raylib_cs.Image;
using Texture2D = Raylib_cs.Texture2D;

namespace Velto.Desktop.Text;

/// <summary>
/// A whole atlas made into a texture a band of rows at a time, a few frames after another: software
/// GL takes 3-6 ms a megabyte to take pixels in, so the 45 MB of a large atlas at once would stop a
/// frame for a quarter of a second. Works on the window's GL thread, between frames.
/// </summary>
internal sealed unsafe class AtlasUpload : IDisposable
{
    private const uint GlTexture2D = 0x0DE1;
    private const uint UnpackAlignment = 0x0CF5;
    private const int BytesPerPixel = 2;
    private const uint WrapS = 0x2802, WrapT = 0x2803, Repeat = 0x2901;
    private const uint SwizzleRgba = 0x8E46, Red = 0x1903, Green = 0x1904;

    private static bool looked;
    private static delegate* unmanaged<uint, uint, void> bindTexture;
    private static delegate* unmanaged<uint, int, void> pixelStore;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage;
    private static delegate* unmanaged<int, uint*, void> genTextures;
    private static delegate* unmanaged<uint, int, uint, int, int, void> texStorage;
    private static delegate* unmanaged<uint, uint, int, void> texParameter;
    private static delegate* unmanaged<uint, uint, int*, void> texParameters;

    private AtlasPixels? pixels;
    private uint id;
    private readonly uint glFormat, glType;
    private int level, row, at;

    private AtlasUpload(AtlasPixels pixels, uint id, uint glFormat, uint glType)
    {
        this.pixels = pixels;
        this.id = id;
        this.glFormat = glFormat;
        this.glType = glType;
    }

    /// <summary>An empty texture for the atlas, filled by <see cref="Step"/>; null when the GL entry points are not found (upload it at once).</summary>
    public static AtlasUpload? Start(AtlasPixels pixels)
    {
        if (!FindEntryPoints()) return null;
        Image image = pixels.Image;
        uint glInternal, format, type;
        Rlgl.GetGlTextureFormats(image.Format, &glInternal, &format, &type);
        uint id = texStorage != null && image.Format == PixelFormat.UncompressedGrayAlpha
            ? Storage(image, glInternal)
            : Rlgl.LoadTexture(null, image.Width, image.Height, image.Format, image.Mipmaps);
        return id == 0 ? null : new AtlasUpload(pixels, id, format, type);
    }

    // Every level's storage at once: given level by level, as raylib does, GL copies the levels
    // into one texture when it is first drawn (a quarter of a second for a large atlas).
    // Grey and alpha read as raylib's own grey-alpha textures do.
    private static uint Storage(Image image, uint glInternal)
    {
        uint id;
        genTextures(1, &id);
        if (id == 0) return 0;
        bindTexture(GlTexture2D, id);
        texStorage(GlTexture2D, image.Mipmaps, glInternal, image.Width, image.Height);
        int* swizzle = stackalloc int[] { (int)Red, (int)Red, (int)Red, (int)Green };
        texParameters(GlTexture2D, SwizzleRgba, swizzle);
        texParameter(GlTexture2D, WrapS, (int)Repeat);
        texParameter(GlTexture2D, WrapT, (int)Repeat);
        bindTexture(GlTexture2D, 0);
        return id;
    }

    /// <summary>Sends about <paramref name="budget"/> bytes of rows; true when every level is in.</summary>
    public bool Step(int budget)
    {
        AtlasPixels p = pixels!;
        Image image = p.Image;
        bindTexture(GlTexture2D, id);
        pixelStore(UnpackAlignment, 1);
        while (level < image.Mipmaps && budget > 0)
        {
            int width = Math.Max(1, image.Width >> level), height = Math.Max(1, image.Height >> level);
            int rowBytes = width * BytesPerPixel;
            int rows = Math.Clamp(budget / rowBytes, 1, height - row);
            texSubImage(GlTexture2D, level, 0, row, width, rows, glFormat, glType, (byte*)image.Data + at);
            at += rows * rowBytes;
            budget -= rows * rowBytes;
            row += rows;
            if (row < height) continue;
            row = 0;
            level++;
        }
        bindTexture(GlTexture2D, 0);
        return level >= image.Mipmaps;
    }

    /// <summary>The atlas drawn from the filled texture; the pixels are freed.</summary>
    public FontAtlas Finish()
    {
        Image image = pixels!.Image;
        var texture = new Texture2D { Id = id, Width = image.Width, Height = image.Height, Mipmaps = image.Mipmaps, Format = image.Format };
        FontAtlas atlas = FontAtlas.FromTexture(pixels, texture);
        pixels = null;
        id = 0;
        return atlas;
    }

    public void Dispose()
    {
        if (id != 0) Rlgl.UnloadTexture(id);
        id = 0;
        pixels?.Dispose();
        pixels = null;
    }

    // raylib's GL loader keeps each entry point in an exported variable.
    private static bool FindEntryPoints()
    {
        if (looked) return texSubImage != null;
        looked = true;
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out IntPtr raylib)) return false;
            IntPtr bind = Entry(raylib, "glad_glBindTexture"), store = Entry(raylib, "glad_glPixelStorei"), sub = Entry(raylib, "glad_glTexSubImage2D");
            if (bind == IntPtr.Zero || store == IntPtr.Zero || sub == IntPtr.Zero) return false;
            bindTexture = (delegate* unmanaged<uint, uint, void>)bind;
            pixelStore = (delegate* unmanaged<uint, int, void>)store;
            texSubImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)sub;
            IntPtr gen = Entry(raylib, "glad_glGenTextures"), storage = Entry(raylib, "glad_glTexStorage2D");
            IntPtr parameter = Entry(raylib, "glad_glTexParameteri"), parameters = Entry(raylib, "glad_glTexParameteriv");
            // Without storage of all levels at once (before GL 4.2 and its extension) raylib's own allocation is used.
            if (gen != IntPtr.Zero && storage != IntPtr.Zero && parameter != IntPtr.Zero && parameters != IntPtr.Zero)
            {
                genTextures = (delegate* unmanaged<int, uint*, void>)gen;
                texStorage = (delegate* unmanaged<uint, int, uint, int, int, void>)storage;
                texParameter = (delegate* unmanaged<uint, uint, int, void>)parameter;
                texParameters = (delegate* unmanaged<uint, uint, int*, void>)parameters;
            }
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static IntPtr Entry(IntPtr library, string name) =>
        NativeLibrary.TryGetExport(library, name, out IntPtr slot) ? *(IntPtr*)slot : IntPtr.Zero;
}
