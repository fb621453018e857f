using Raylib_cs;

namespace Velto.Desktop.Text;

/// <summary>
/// How an atlas is cut so a start loads only its top: the glyphs are packed Latin first (with the
/// English interface's few Chinese ones, see <see cref="GlyphSet.Split"/>), so they lie in the
/// first rows and the rest of the Chinese below them. The first part is
/// a texture of the atlas's width and a smaller power-of-two height holding, at every level, the
/// same texels the full atlas has wherever a glyph of the top is sampled (its own rows, and the
/// last rows of the full atlas where sampling at the top edge wraps round), blank elsewhere. A
/// text drawn from it is therefore drawn exactly as from the full atlas. The rest is loaded when
/// a glyph below the top is first drawn.
/// </summary>
internal readonly struct AtlasSplit
{
    // Rows kept below the top's last glyph before the cut, so sampling at the smaller levels never reaches it.
    private const int Margin = 64;
    // Sampling at a glyph's top edge reaches one row round the texture's bottom edge.
    private const int WrapRows = 2;
    private const int BytesPerPixel = 2;

    public AtlasSplit(int width, int height, int levels, int reach)
    {
        Width = width;
        Height = height;
        Levels = levels;
        int first = 1;
        while (first < reach + Margin && first < height) first *= 2;
        FirstHeight = Math.Min(first, height);
        Reach = FirstHeight >= height ? int.MaxValue : reach;
        FirstLevels = Splits ? LevelsOf(width, FirstHeight) : levels;
    }

    /// <summary>Every level down to 1x1, as raylib makes them.</summary>
    public static int LevelsOf(int width, int height)
    {
        int levels = 1;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        return levels;
    }

    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }

    /// <summary>Image rows a glyph must end within (padding included) to be drawn from the first part.</summary>
    public int Reach { get; }

    public int FirstHeight { get; }

    /// <summary>The levels of the first part's texture (fewer than the full atlas's when it is taller than wide).</summary>
    public int FirstLevels { get; }

    /// <summary>False when the first part would be the whole atlas.</summary>
    public bool Splits => FirstHeight < Height;

    /// <summary>The rows every glyph not drawn by the Chinese font ends within, padding included.</summary>
    public static unsafe int ReachOf(GlyphInfo* glyphs, Rectangle* recs, int count, int padding)
    {
        int reach = 0;
        for (int i = 0; i < count; i++)
        {
            if (!GlyphSet.InTop(glyphs[i].Value)) continue;
            reach = Math.Max(reach, (int)Math.Ceiling(recs[i].Y + recs[i].Height + padding));
        }
        return reach;
    }

    /// <summary>Whether a glyph at this place is drawn exactly from the first part.</summary>
    public static bool Holds(Rectangle rec, int padding, int reach) => reach == int.MaxValue || rec.Y + rec.Height + padding <= reach;

    private static int Level(int side, int level) => Math.Max(1, side >> level);

    private int LevelHeight(int level) => Level(Height, level);

    private int FirstLevelHeight(int level) => Level(FirstHeight, level);

    private int RowBytes(int level) => Level(Width, level) * BytesPerPixel;

    // Rows of a level taken from the top of the full atlas: the top's glyphs sample up to
    // ceil(reach / 2^level) there; one more for safety.
    private int TopRows(int level)
    {
        if (level >= FirstLevels) return 0;
        int rows = FirstLevelHeight(level);
        if (Splits) rows = Math.Min(rows, (int)Math.Min(int.MaxValue, (Reach + (1L << level) - 1) / (1L << level) + 2));
        return Math.Min(rows, LevelHeight(level));
    }

    // Rows of a level taken from the bottom of the full atlas into the bottom of the first part.
    private int BottomRows(int level) =>
        Splits && level < FirstLevels ? Math.Max(0, Math.Min(WrapRows, Math.Min(LevelHeight(level), FirstLevelHeight(level)) - TopRows(level))) : 0;

    /// <summary>Bytes of the first part as kept: each level's top rows, then its bottom rows.</summary>
    public int FirstBytes
    {
        get
        {
            int n = 0;
            for (int k = 0; k < Levels; k++) n += (TopRows(k) + BottomRows(k)) * RowBytes(k);
            return n;
        }
    }

    public int FullBytes
    {
        get
        {
            int n = 0;
            for (int k = 0; k < Levels; k++) n += LevelHeight(k) * RowBytes(k);
            return n;
        }
    }

    /// <summary>Bytes of the first part's image: every level at the first part's height.</summary>
    public int FirstImageBytes
    {
        get
        {
            int n = 0;
            for (int k = 0; k < FirstLevels; k++) n += FirstLevelHeight(k) * RowBytes(k);
            return n;
        }
    }

    public int RestBytes => FullBytes - FirstBytes;

    /// <summary>Cuts the full image's levels into the first part and the rest, as kept; an empty <paramref name="rest"/> takes only the first part.</summary>
    public void Cut(ReadOnlySpan<byte> full, Span<byte> first, Span<byte> rest)
    {
        int f = 0, r = 0;
        foreach (Piece piece in Pieces())
        {
            if (piece.First) Copy(full, piece.At, first, ref f, piece.Length);
            else if (!rest.IsEmpty) Copy(full, piece.At, rest, ref r, piece.Length);
        }
    }

    /// <summary>A run of the full image's bytes and the part it is kept in.</summary>
    public readonly record struct Piece(int At, int Length, bool First);

    /// <summary>
    /// The full image's runs in order, each level's top rows and bottom rows for the first part and
    /// its middle for the rest: each part as kept is its runs one after another.
    /// </summary>
    public List<Piece> Pieces()
    {
        var pieces = new List<Piece>(3 * Levels);
        int at = 0;
        for (int k = 0; k < Levels; k++)
        {
            int row = RowBytes(k), height = LevelHeight(k), top = TopRows(k), bottom = BottomRows(k);
            int middle = height - top - bottom;
            pieces.Add(new Piece(at, top * row, true));
            pieces.Add(new Piece(at + top * row, middle * row, false));
            pieces.Add(new Piece(at + (height - bottom) * row, bottom * row, true));
            at += height * row;
        }
        return pieces;
    }

    /// <summary>The full image's levels from the first part and the rest.</summary>
    public void Join(ReadOnlySpan<byte> first, ReadOnlySpan<byte> rest, Span<byte> full)
    {
        int f = 0, r = 0, at = 0;
        for (int k = 0; k < Levels; k++)
        {
            int row = RowBytes(k), height = LevelHeight(k), top = TopRows(k), bottom = BottomRows(k);
            int middle = height - top - bottom;
            first.Slice(f, top * row).CopyTo(full[at..]);
            rest.Slice(r, middle * row).CopyTo(full[(at + top * row)..]);
            first.Slice(f + top * row, bottom * row).CopyTo(full[(at + (height - bottom) * row)..]);
            f += (top + bottom) * row;
            r += middle * row;
            at += height * row;
        }
    }

    /// <summary>The first part's image (levels at its own height) from the first part as kept.</summary>
    public void Expand(ReadOnlySpan<byte> first, Span<byte> image)
    {
        image.Clear();
        int f = 0, at = 0;
        for (int k = 0; k < FirstLevels; k++)
        {
            int row = RowBytes(k), height = FirstLevelHeight(k), top = TopRows(k), bottom = BottomRows(k);
            first.Slice(f, top * row).CopyTo(image[at..]);
            first.Slice(f + top * row, bottom * row).CopyTo(image[(at + (height - bottom) * row)..]);
            f += (top + bottom) * row;
            at += height * row;
        }
    }

    private static void Copy(ReadOnlySpan<byte> from, int at, Span<byte> to, ref int offset, int length)
    {
        from.Slice(at, length).CopyTo(to[offset..]);
        offset += length;
    }
}
