using System.IO.Compression;
using System.IO.Hashing;
using Raylib_cs;
using Image = Raylib_cs.Image;
using RL = Raylib_cs.Raylib;

namespace Velto.Desktop.Text;

/// <summary>
/// Font atlases kept in the player's folder, so a start does not draw every glyph again. Each
/// file carries a key made from the font files, the pixel size and the characters: anything
/// changed gives another key and the atlas is built anew. A file that cannot be read whole and
/// exactly is ignored (and written again). The hashes are managed code (XXH128): they guard
/// against change and damage, not an attacker, and need no native crypto library at run time.
/// </summary>
internal sealed unsafe class FontAtlasCache
{
    private const int Magic = 0x43414656; // "VFAC"
    private const int Version = 4;
    private const int MaxSide = 8192;
    private const int BytesPerPixel = 2; // raylib packs atlases as grey + alpha
    private const int GlyphBytes = 32;
    private const int HashLength = 16;

    private readonly string folder;

    public FontAtlasCache(string folder) => this.folder = folder;

    /// <summary>The key of one atlas: the fonts' own hash (see <see cref="HashFonts"/>), the size and the characters.</summary>
    public static byte[] Key(byte[] fontsHash, bool bold, int size, int[] latin, int[] cjk)
    {
        var h = new XxHash128();
        h.Append(fontsHash);
        h.Append([(byte)Version, bold ? (byte)1 : (byte)0]);
        h.Append(BitConverter.GetBytes(size));
        h.Append(System.Runtime.InteropServices.MemoryMarshal.AsBytes(latin.AsSpan()));
        h.Append(BitConverter.GetBytes(-1));
        h.Append(System.Runtime.InteropServices.MemoryMarshal.AsBytes(cjk.AsSpan()));
        return h.GetHashAndReset();
    }

    public static byte[] HashFonts(byte[] regular, byte[] bold, byte[]? cjk)
    {
        var h = new XxHash128();
        foreach (byte[] file in new[] { regular, bold, cjk ?? [] })
        {
            h.Append(XxHash128.Hash(file));
        }
        return h.GetHashAndReset();
    }

    public string PathOf(bool bold, int size) => Path.Combine(folder, $"atlas-{(bold ? "bold" : "regular")}-{size}.bin");

    /// <summary>The atlas kept under this key, or null when there is none, it has another key or is damaged.</summary>
    public AtlasPixels? TryLoad(bool bold, int size, byte[] key, int glyphCount)
    {
        string path = PathOf(bold, size);
        if (!File.Exists(path)) return null;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            return Read(reader, size, key, glyphCount);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    private static AtlasPixels? Read(BinaryReader r, int size, byte[] key, int glyphCount)
    {
        if (r.ReadInt32() != Magic || r.ReadInt32() != Version) return null;
        if (!r.ReadBytes(key.Length).AsSpan().SequenceEqual(key)) return null;
        if (r.ReadInt32() != size || r.ReadInt32() != glyphCount) return null;
        int width = r.ReadInt32(), height = r.ReadInt32(), mipmaps = r.ReadInt32();
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide || mipmaps != LevelsOf(width, height)) return null;
        var glyphs = (GlyphInfo*)RL.MemAlloc((uint)(glyphCount * sizeof(GlyphInfo)));
        var recs = (Rectangle*)RL.MemAlloc((uint)(glyphCount * sizeof(Rectangle)));
        var pixels = new AtlasPixels(size, glyphCount, glyphs, recs, default);
        try
        {
            byte[] sum = r.ReadBytes(HashLength);
            byte[] table = r.ReadBytes(glyphCount * GlyphBytes);
            if (table.Length != glyphCount * GlyphBytes) return Discard(pixels);
            ReadGlyphs(table, glyphs, recs, glyphCount);
            if (!ReadImage(r, pixels, width, height, mipmaps)) return Discard(pixels);
            return sum.AsSpan().SequenceEqual(Checksum(table, pixels.Image, DataLength(width, height, mipmaps))) ? pixels : Discard(pixels);
        }
        catch
        {
            pixels.Dispose();
            throw;
        }
    }

    private static AtlasPixels? Discard(AtlasPixels pixels)
    {
        pixels.Dispose();
        return null;
    }

    private static void ReadGlyphs(byte[] table, GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        using var r = new BinaryReader(new MemoryStream(table));
        for (int i = 0; i < count; i++)
        {
            glyphs[i] = new GlyphInfo { Value = r.ReadInt32(), OffsetX = r.ReadInt32(), OffsetY = r.ReadInt32(), AdvanceX = r.ReadInt32() };
            recs[i] = new Rectangle(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        }
    }

    private static bool ReadImage(BinaryReader r, AtlasPixels pixels, int width, int height, int mipmaps)
    {
        int length = DataLength(width, height, mipmaps);
        var data = (byte*)RL.MemAlloc((uint)length);
        var image = new Image { Data = data, Width = width, Height = height, Mipmaps = mipmaps, Format = PixelFormat.UncompressedGrayAlpha };
        pixels.SetImage(image);
        using var inflate = new DeflateStream(r.BaseStream, CompressionMode.Decompress, leaveOpen: true);
        inflate.ReadExactly(new Span<byte>(data, length));
        // Anything after the pixels means the file is not what was written.
        return inflate.Read(new byte[1]) == 0;
    }

    /// <summary>Keeps an atlas under its key (temporary file, then rename); a failure is told, never thrown.</summary>
    public void Store(bool bold, byte[] key, AtlasPixels pixels, Action<string> log)
    {
        Image image = pixels.Image;
        if (image.Format != PixelFormat.UncompressedGrayAlpha || image.Mipmaps != LevelsOf(image.Width, image.Height)) return;
        string path = PathOf(bold, pixels.Size);
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var w = new BinaryWriter(File.Create(temp)))
                Write(w, key, pixels);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"The font atlas could not be kept in {folder}: {e.Message}");
            try { File.Delete(temp); } catch (Exception gone) when (gone is IOException or UnauthorizedAccessException) { }
        }
    }

    // The glyph table and the pixels are checked as a whole: a damaged file never draws wrong letters.
    private static byte[] Checksum(byte[] table, Image image, int length)
    {
        var h = new XxHash128();
        h.Append(table);
        h.Append(new ReadOnlySpan<byte>(image.Data, length));
        return h.GetHashAndReset();
    }

    private static byte[] GlyphTable(AtlasPixels p)
    {
        var table = new MemoryStream(p.Count * GlyphBytes);
        using (var w = new BinaryWriter(table, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            for (int i = 0; i < p.Count; i++)
            {
                GlyphInfo g = p.Glyphs[i];
                Rectangle rec = p.Recs[i];
                w.Write(g.Value); w.Write(g.OffsetX); w.Write(g.OffsetY); w.Write(g.AdvanceX);
                w.Write(rec.X); w.Write(rec.Y); w.Write(rec.Width); w.Write(rec.Height);
            }
        }
        return table.ToArray();
    }

    private static void Write(BinaryWriter w, byte[] key, AtlasPixels p)
    {
        byte[] table = GlyphTable(p);
        int length = DataLength(p.Image.Width, p.Image.Height, p.Image.Mipmaps);
        w.Write(Magic);
        w.Write(Version);
        w.Write(key);
        w.Write(p.Size);
        w.Write(p.Count);
        w.Write(p.Image.Width);
        w.Write(p.Image.Height);
        w.Write(p.Image.Mipmaps);
        w.Write(Checksum(table, p.Image, length));
        w.Write(table);
        w.Flush();
        using var deflate = new DeflateStream(w.BaseStream, CompressionLevel.Fastest, leaveOpen: true);
        deflate.Write(new ReadOnlySpan<byte>(p.Image.Data, length));
    }

    // Every level down to 1x1, as raylib makes them.
    private static int LevelsOf(int width, int height)
    {
        int levels = 1;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        return levels;
    }

    private static int DataLength(int width, int height, int levels)
    {
        int length = 0;
        for (int i = 0; i < levels; i++)
        {
            length += width * height * BytesPerPixel;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return length;
    }
}
