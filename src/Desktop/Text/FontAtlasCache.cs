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
/// exactly is ignored (and written again). The first part of an atlas (the rows its Latin glyphs
/// lie in, see <see cref="AtlasSplit"/>) is compressed and checked apart from the rest, so a start
/// reads only that. The hashes are managed code (XXH128): they guard against change and damage,
/// not an attacker, and need no native crypto library at run time.
/// </summary>
internal sealed unsafe class FontAtlasCache
{
    private const int Magic = 0x43414656; // "VFAC"
    private const int Version = 6;
    private const int MaxSide = 8192;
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

    /// <summary>
    /// One file per weight and size, such as atlas-bold-48.bin; an atlas with a new key replaces
    /// the old one instead of piling up beside it.
    /// </summary>
    public string PathOf(bool bold, int size) => Path.Combine(folder, $"atlas-{(bold ? "bold" : "regular")}-{size}.bin");

    /// <summary>
    /// The atlas kept under this key, or null when there is none, it has another key or is damaged:
    /// only its first part (see <see cref="AtlasSplit"/>) unless <paramref name="whole"/>.
    /// </summary>
    public AtlasPixels? TryLoad(bool bold, int size, byte[] key, int glyphCount, bool whole = true)
    {
        string path = PathOf(bold, size);
        if (!File.Exists(path)) return null;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            return Read(reader, size, key, glyphCount, whole);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    private static AtlasPixels? Read(BinaryReader r, int size, byte[] key, int glyphCount, bool whole)
    {
        if (r.ReadInt32() != Magic || r.ReadInt32() != Version) return null;
        if (!r.ReadBytes(key.Length).AsSpan().SequenceEqual(key)) return null;
        if (r.ReadInt32() != size || r.ReadInt32() != glyphCount) return null;
        int width = r.ReadInt32(), height = r.ReadInt32(), mipmaps = r.ReadInt32();
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide || mipmaps != AtlasSplit.LevelsOf(width, height)) return null;
        byte[] firstSum = r.ReadBytes(HashLength), restSum = r.ReadBytes(HashLength);
        byte[] table = r.ReadBytes(glyphCount * GlyphBytes);
        if (table.Length != glyphCount * GlyphBytes) return null;
        long firstLength = r.ReadInt64();
        long firstAt = r.BaseStream.Position;
        if (firstLength <= 0 || firstLength > r.BaseStream.Length - firstAt) return null;
        var glyphs = (GlyphInfo*)RL.MemAlloc((uint)(glyphCount * sizeof(GlyphInfo)));
        var recs = (Rectangle*)RL.MemAlloc((uint)(glyphCount * sizeof(Rectangle)));
        try
        {
            ReadGlyphs(table, glyphs, recs, glyphCount);
            var split = new AtlasSplit(width, height, mipmaps, AtlasSplit.ReachOf(glyphs, recs, glyphCount, FontAtlas.Padding));
            byte[] first = new byte[split.FirstBytes];
            if (!Inflate(r.BaseStream, first) || !firstSum.AsSpan().SequenceEqual(Checksum(table, first))) return null;
            if (!whole && split.Splits) return AtlasPixels.FromFirst(size, glyphCount, glyphs, recs, split, first);
            r.BaseStream.Position = firstAt + firstLength;
            var data = (byte*)RL.MemAlloc((uint)split.FullBytes);
            if (!ReadRest(r.BaseStream, split, first, restSum, new Span<byte>(data, split.FullBytes)))
            {
                RL.MemFree(data);
                return null;
            }
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = mipmaps, Format = PixelFormat.UncompressedGrayAlpha };
            var pixels = new AtlasPixels(size, glyphCount, glyphs, recs, image);
            glyphs = null;
            recs = null;
            return pixels;
        }
        finally
        {
            if (glyphs != null) RL.MemFree(glyphs);
            if (recs != null) RL.MemFree(recs);
        }
    }

    // The rest is inflated straight into its places in the image (as large as the whole atlas, it is never an array of its own).
    private static bool ReadRest(Stream from, AtlasSplit split, byte[] first, byte[] restSum, Span<byte> full)
    {
        List<AtlasSplit.Piece> pieces = split.Pieces();
        try
        {
            using (var inflate = new DeflateStream(from, CompressionMode.Decompress, leaveOpen: true))
            {
                foreach (AtlasSplit.Piece piece in pieces)
                    if (!piece.First) inflate.ReadExactly(full.Slice(piece.At, piece.Length));
                if (inflate.Read(new byte[1]) != 0) return false;
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            return false;
        }
        if (!restSum.AsSpan().SequenceEqual(Checksum([], full, pieces, first: false))) return false;
        int f = 0;
        foreach (AtlasSplit.Piece piece in pieces)
        {
            if (!piece.First) continue;
            first.AsSpan(f, piece.Length).CopyTo(full[piece.At..]);
            f += piece.Length;
        }
        return true;
    }

    // Exactly the bytes asked for; anything more in the same compressed stream means the file is not what was written.
    private static bool Inflate(Stream from, byte[] into)
    {
        using var inflate = new DeflateStream(from, CompressionMode.Decompress, leaveOpen: true);
        inflate.ReadExactly(into);
        return inflate.Read(new byte[1]) == 0;
    }

    private static void ReadGlyphs(byte[] table, GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        using var r = new BinaryReader(new MemoryStream(table));
        for (int i = 0; i < count; i++)
        {
            // Assigning the whole struct also clears its Image field, as in a freshly rasterized
            // atlas; drawing uses only the packed image.
            glyphs[i] = new GlyphInfo { Value = r.ReadInt32(), OffsetX = r.ReadInt32(), OffsetY = r.ReadInt32(), AdvanceX = r.ReadInt32() };
            recs[i] = new Rectangle(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        }
    }

    /// <summary>Keeps a whole atlas under its key (temporary file, then rename); false when it could not, told, never thrown.</summary>
    public bool Store(bool bold, byte[] key, AtlasPixels pixels, Action<string> log)
    {
        Image image = pixels.Image;
        if (!pixels.Whole || image.Format != PixelFormat.UncompressedGrayAlpha || image.Mipmaps != AtlasSplit.LevelsOf(image.Width, image.Height)) return false;
        string path = PathOf(bold, pixels.Size);
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var w = new BinaryWriter(File.Create(temp)))
                Write(w, key, pixels);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"The font atlas could not be kept in {folder}: {e.Message}");
            try { File.Delete(temp); } catch (Exception gone) when (gone is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    // Each part is checked as a whole (the first with the glyph table): a damaged file never draws wrong letters.
    private static byte[] Checksum(ReadOnlySpan<byte> table, ReadOnlySpan<byte> pixels)
    {
        var h = new XxHash128();
        h.Append(table);
        h.Append(pixels);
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

    // The first part is compressed on its own, so a start inflates only it.
    private static void Write(BinaryWriter w, byte[] key, AtlasPixels p)
    {
        byte[] table = GlyphTable(p);
        AtlasSplit split = p.Split;
        // Both parts are hashed and compressed run by run from the image itself, never copied out.
        var full = new ReadOnlySpan<byte>(p.Image.Data, split.FullBytes);
        List<AtlasSplit.Piece> pieces = split.Pieces();
        w.Write(Magic);
        w.Write(Version);
        w.Write(key);
        w.Write(p.Size);
        w.Write(p.Count);
        w.Write(p.Image.Width);
        w.Write(p.Image.Height);
        w.Write(p.Image.Mipmaps);
        w.Write(Checksum(table, full, pieces, first: true));
        w.Write(Checksum([], full, pieces, first: false));
        w.Write(table);
        long lengthAt = w.BaseStream.Position;
        w.Write(0L);
        w.Flush();
        Deflate(w.BaseStream, full, pieces, first: true);
        long end = w.BaseStream.Position;
        w.BaseStream.Position = lengthAt;
        w.Write(end - lengthAt - sizeof(long));
        w.Flush();
        w.BaseStream.Position = end;
        Deflate(w.BaseStream, full, pieces, first: false);
    }

    private static byte[] Checksum(ReadOnlySpan<byte> table, ReadOnlySpan<byte> full, List<AtlasSplit.Piece> pieces, bool first)
    {
        var h = new XxHash128();
        h.Append(table);
        foreach (AtlasSplit.Piece piece in pieces)
            if (piece.First == first) h.Append(full.Slice(piece.At, piece.Length));
        return h.GetHashAndReset();
    }

    private static void Deflate(Stream to, ReadOnlySpan<byte> full, List<AtlasSplit.Piece> pieces, bool first)
    {
        using var deflate = new DeflateStream(to, CompressionLevel.Fastest, leaveOpen: true);
        foreach (AtlasSplit.Piece piece in pieces)
            if (piece.First == first) deflate.Write(full.Slice(piece.At, piece.Length));
    }
}
