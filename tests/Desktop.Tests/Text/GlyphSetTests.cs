/*
 * Checks which characters a glyph set takes in and how it hands them out by font. The set is
 * filled from the built-in basics, from a folder of text files or from a string, and is then
 * queried by code point or split into Latin and Chinese lists. The folder test writes its own
 * files to a temporary directory, removed in Dispose.
 */
using Velto.Desktop.Text;

namespace Velto.Desktop.Tests.Text;

public sealed class GlyphSetTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("velto-glyphs").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Starts_with_ascii_latin1_and_punctuation_but_no_control_characters()
    {
        GlyphSet set = GlyphSet.WithBasics();
        Assert.All("Az09 ?!é€…—", c => Assert.True(set.Contains(c), $"'{c}' missing"));
        Assert.False(set.Contains('\n'));
        Assert.False(set.Contains(0x7F));
        Assert.False(set.Contains('加'));
        Assert.False(set.Add('\t'));
    }

    [Fact]
    public void Collects_the_characters_of_the_shipped_texts_only()
    {
        Directory.CreateDirectory(Path.Combine(folder, "sheets"));
        File.WriteAllText(Path.Combine(folder, "sheets", "kid.csv"), "id,question\nk1,你好吗\n");
        File.WriteAllText(Path.Combine(folder, "people.json"), "{\"name\":\"李\"}");
        // The second character lies beyond U+FFFF and takes two UTF-16 units, so it is found as
        // 0x20000 only if the pair is joined.
        File.WriteAllText(Path.Combine(folder, "names.txt"), "王\U00020000");
        File.WriteAllText(Path.Combine(folder, "README.md"), "说明");
        // These bytes are the UTF-8 form of 一, so reading the font as text would add that
        // character and fail the last assertion.
        File.WriteAllBytes(Path.Combine(folder, "font.ttf"), [0xE4, 0xB8, 0x80]);
        var set = new GlyphSet();
        set.AddFolder(folder);
        foreach (int cp in "你好吗李王") Assert.True(set.Contains(cp));
        Assert.True(set.Contains(0x20000));
        Assert.False(set.Contains('说'));
        Assert.False(set.Contains('一'));
    }

    [Fact]
    public void Splits_characters_by_the_font_that_draws_them_in_ascending_order()
    {
        var set = new GlyphSet();
        set.AddText("载b加a，");
        var latin = new List<int>();
        var cjk = new List<int>();
        set.Split(latin, cjk);
        Assert.Equal(["a", "b"], latin.Select(char.ConvertFromUtf32));
        // Code point order gives U+52A0, U+8F7D, U+FF0C; the full-width comma counts as Chinese
        // here.
        Assert.Equal(["加", "载", "，"], cjk.Select(char.ConvertFromUtf32));
    }
}
