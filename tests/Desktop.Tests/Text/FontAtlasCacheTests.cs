/*
 * Checks that a font atlas written to disk comes back identical, and that a stale or damaged one
 * is refused. Each test opens a FontAtlasCache on a temporary folder, rasterizes the shipped
 * fonts, stores the pixels under a key and asks for them again with TryLoad, whole or as the first
 * part only. KeyOf and StoreOne do the setup for the small Latin atlas; the tests with Chinese
 * characters build their own keys and pixels. xUnit makes a new instance for each test case, so
 * the folder and the list of reports start empty every time.
 */
using Velto.Desktop.Text;

namespace Velto.Desktop.Tests.Text;

public sealed class FontAtlasCacheTests : IDisposable
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "data", "fonts");
    private static readonly byte[] Regular = File.ReadAllBytes(Path.Combine(Fonts, FontSet.RegularFile));
    private static readonly byte[] Bold = File.ReadAllBytes(Path.Combine(Fonts, FontSet.BoldFile));
    private static readonly int[] Latin = ['?', 'A', 'b', 'g'];
    /// <summary>
    /// Empty, so the glyph count given to TryLoad for the small atlas is Latin.Length alone.
    /// </summary>
    private static readonly int[] Cjk = [];
    private const int Size = 24;

    private readonly string folder = Directory.CreateTempSubdirectory("velto-atlases").FullName;
    /// <summary>
    /// Collects what Store reports through its callback. An empty list means the write went through
    /// without complaint.
    /// </summary>
    private readonly List<string> said = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The bold font is part of the hash in every key, also when bold is false. Only the parameters
    /// vary, so two keys differ by exactly what a test changed.
    /// </summary>
    private static byte[] KeyOf(byte[] font, int[] latin, bool bold = false) =>
        FontAtlasCache.Key(FontAtlasCache.HashFonts(font, Bold, null), bold, Size, latin, Cjk);

    /// <summary>
    /// Drops the result of Store, so it also serves the test in which writing fails. The caller
    /// owns the returned pixels and disposes them.
    /// </summary>
    private AtlasPixels StoreOne(FontAtlasCache cache, byte[] key)
    {
        AtlasPixels drawn = FontAtlas.Rasterize(Regular, null, Size, Latin, Cjk)!;
        _ = cache.Store(false, key, drawn, said.Add);
        return drawn;
    }

    [Fact]
    public void A_kept_atlas_comes_back_with_the_same_glyphs_places_and_pixels()
    {
        var cache = new FontAtlasCache(folder);
        byte[] key = KeyOf(Regular, Latin);
        using AtlasPixels drawn = StoreOne(cache, key);
        using AtlasPixels read = cache.TryLoad(false, Size, key, Latin.Length)!;

        Assert.NotNull(read);
        Assert.Empty(said);
        for (int i = 0; i < Latin.Length; i++)
        {
            Assert.Equal(drawn.Glyph(i).Value, read.Glyph(i).Value);
            Assert.Equal(drawn.Glyph(i).AdvanceX, read.Glyph(i).AdvanceX);
            Assert.Equal(drawn.Rec(i), read.Rec(i));
        }
        Assert.Equal((drawn.Image.Width, drawn.Image.Height, drawn.Image.Mipmaps), (read.Image.Width, read.Image.Height, read.Image.Mipmaps));
        Assert.True(drawn.FirstLevel.SequenceEqual(read.FirstLevel));
    }

    public static TheoryData<string> Changes => new() { "another character", "another font file", "bold" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_font_file_characters_or_weight_asks_for_a_new_atlas(string change)
    {
        var cache = new FontAtlasCache(folder);
        StoreOne(cache, KeyOf(Regular, Latin)).Dispose();
        // Each case changes one input of the key. Taking 'h' for 'g' keeps four characters, so the
        // count given to TryLoad still matches and only the key can refuse the file.
        byte[] other = change switch
        {
            "another character" => KeyOf(Regular, ['?', 'A', 'b', 'h']),
            "another font file" => KeyOf([.. Regular, 0], Latin),
            _ => KeyOf(Regular, Latin, bold: true),
        };
        Assert.Null(cache.TryLoad(false, Size, other, Latin.Length));
    }

    public static TheoryData<string> Damages => new() { "empty", "cut in half", "one pixel byte changed", "one glyph byte changed", "garbage" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_ignored_and_written_again(string damage)
    {
        var cache = new FontAtlasCache(folder);
        byte[] key = KeyOf(Regular, Latin);
        StoreOne(cache, key).Dispose();
        string path = cache.PathOf(false, Size);
        byte[] file = File.ReadAllBytes(path);
        // The header is 4 + 4 + 16 + 4 + 4 + 12 bytes and the two checksums 32; the glyph table follows.
        const int table = 76;
        // The flip at table + 5 hits byte 81, the sixth of the glyph table, while the one at
        // file.Length - 40 counts from the end, where the pixels lie. The garbage case keeps the
        // right length but holds only zeros, so the length cannot give it away.
        byte[] damaged = damage switch
        {
            "empty" => [],
            "cut in half" => file[..(file.Length / 2)],
            "one pixel byte changed" => Flip(file, file.Length - 40),
            "one glyph byte changed" => Flip(file, table + 5),
            _ => new byte[file.Length],
        };
        File.WriteAllBytes(path, damaged);

        Assert.Null(cache.TryLoad(false, Size, key, Latin.Length));
        // Storing under the same key must replace the damaged file, or the load after it would
        // give null again.
        StoreOne(cache, key).Dispose();
        using AtlasPixels? again = cache.TryLoad(false, Size, key, Latin.Length);
        Assert.NotNull(again);
    }

    /// <summary>
    /// Changes a copy, so the caller's array stays as it was read. XOR with a value other than zero
    /// alters the byte whatever it held: 0x00 becomes 0x5A, and 0x5A becomes 0x00.
    /// </summary>
    private static byte[] Flip(byte[] file, int at)
    {
        byte[] copy = (byte[])file.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }

    private static readonly byte[] Chinese = File.ReadAllBytes(Path.Combine(Fonts, FontSet.CjkFile));
    /// <summary>
    /// 400 code points in a row, U+4E00 to U+4F8F: enough glyphs to make the atlas taller than its
    /// first part.
    /// </summary>
    private static readonly int[] ManyCjk = Enumerable.Range(0x4E00, 400).ToArray();

    [Fact]
    public void The_english_interface_draws_its_chinese_language_name_from_a_starts_first_part()
    {
        // Opening the settings in English must not wait for the whole atlas to draw "中文".
        GlyphSet set = GlyphSet.WithBasics();
        // The many characters go in before the language name, so the name's place in the first
        // part is not owed to the order of these two steps.
        foreach (int cp in ManyCjk) set.Add(cp);
        set.AddText(EnglishTexts.Table["settings.chinese"]);
        var latin = new List<int>();
        var cjk = new List<int>();
        set.Split(latin, cjk);
        var cache = new FontAtlasCache(folder);
        byte[] key = FontAtlasCache.Key(FontAtlasCache.HashFonts(Regular, Bold, Chinese), false, Size, latin.ToArray(), cjk.ToArray());
        using AtlasPixels drawn = FontAtlas.Rasterize(Regular, Chinese, Size, latin.ToArray(), cjk.ToArray())!;
        Assert.True(cache.Store(false, key, drawn, said.Add));
        int count = latin.Count + cjk.Count;
        using AtlasPixels first = cache.TryLoad(false, Size, key, count, whole: false)!;

        Assert.False(first.Whole);
        // Glyphs are numbered with the Latin ones first, so a Chinese character is found at
        // latin.Count plus its index in cjk.
        foreach (char c in EnglishTexts.Table["settings.chinese"])
            Assert.True(AtlasSplit.Holds(first.Rec(latin.Count + cjk.IndexOf(c)), FontAtlas.Padding, first.Reach), $"'{c}' is not in the first part");
        // The last glyph must fall outside, or the first part would hold everything and the check
        // above would prove nothing.
        Assert.False(AtlasSplit.Holds(first.Rec(count - 1), FontAtlas.Padding, first.Reach));
    }

    [Fact]
    public void A_start_reads_only_the_latin_rows_and_the_whole_comes_back_exactly_when_asked()
    {
        var cache = new FontAtlasCache(folder);
        byte[] key = FontAtlasCache.Key(FontAtlasCache.HashFonts(Regular, Bold, Chinese), false, Size, Latin, ManyCjk);
        using AtlasPixels drawn = FontAtlas.Rasterize(Regular, Chinese, Size, Latin, ManyCjk)!;
        Assert.True(cache.Store(false, key, drawn, said.Add));
        int count = Latin.Length + ManyCjk.Length;

        using AtlasPixels first = cache.TryLoad(false, Size, key, count, whole: false)!;
        Assert.False(first.Whole);
        Assert.True(first.Image.Height < drawn.Image.Height);
        Assert.Equal(drawn.Image.Width, first.Image.Width);
        // Only the top Reach rows are compared. A row is Width * 2 bytes at two bytes a pixel, and
        // the widths were just found equal, so one range fits both images.
        int rows = first.Reach;
        Assert.True(drawn.FirstLevel[..(rows * drawn.Image.Width * 2)].SequenceEqual(first.FirstLevel[..(rows * drawn.Image.Width * 2)]));
        for (int i = 0; i < Latin.Length; i++) Assert.True(AtlasSplit.Holds(first.Rec(i), FontAtlas.Padding, first.Reach));
        Assert.False(AtlasSplit.Holds(first.Rec(count - 1), FontAtlas.Padding, first.Reach));

        using AtlasPixels whole = cache.TryLoad(false, Size, key, count)!;
        Assert.True(whole.Whole);
        // Compares the smaller mipmap levels too, since the whole is joined from two parts and an
        // error could sit in any level.
        Assert.True(drawn.AllLevels.SequenceEqual(whole.AllLevels));

        // The rest is checked on its own: damage there spoils the whole, not a start's first part.
        string path = cache.PathOf(false, Size);
        byte[] file = File.ReadAllBytes(path);
        File.WriteAllBytes(path, Flip(file, file.Length - 40));
        Assert.Null(cache.TryLoad(false, Size, key, count));
        using AtlasPixels? firstAgain = cache.TryLoad(false, Size, key, count, whole: false);
        Assert.NotNull(firstAgain);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_told_and_loses_nothing()
    {
        // A plain file stands where the folder should be, so writing under it fails whatever
        // rights the account running the tests has.
        string blocked = Path.Combine(folder, "file-not-folder");
        File.WriteAllText(blocked, "x");
        var cache = new FontAtlasCache(blocked);
        using AtlasPixels drawn = StoreOne(cache, KeyOf(Regular, Latin));
        Assert.Single(said);
        // The load must answer null here, not throw, so that a caller can go on with the pixels it
        // has drawn.
        Assert.Null(cache.TryLoad(false, Size, KeyOf(Regular, Latin), Latin.Length));
    }
}
