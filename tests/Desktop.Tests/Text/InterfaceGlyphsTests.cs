/*
 * Checks the English and Chinese interface tables against the characters loaded up front and
 * against the shipped fonts, so that a new translation with an uncovered character fails here with
 * its text named. A last test checks the advance widths read from the same font files.
 */
using Velto.Desktop.Text;

namespace Velto.Desktop.Tests.Text;

public class InterfaceGlyphsTests
{
    [Fact]
    public void Every_character_of_both_language_tables_is_loaded_before_the_first_frame()
    {
        // With a folder that does not exist, shipped data files cannot supply a character the
        // interface set itself lacks.
        GlyphSet glyphs = InterfaceGlyphs.For(Path.Combine(AppContext.BaseDirectory, "no-such-folder"));
        foreach (string text in EnglishTexts.Table.Values.Concat(ChineseTexts.Table.Values))
            foreach (char c in text)
                if (c is not ('\n' or '\r')) Assert.True(glyphs.Contains(c), $"'{c}' of \"{text}\" is not loaded up front");
    }

    [Fact]
    public void The_shipped_fonts_can_draw_every_character_of_both_language_tables()
    {
        FontFileMetrics metrics = FontFileMetrics.Load(Path.Combine(AppContext.BaseDirectory, "data", "fonts"))!;
        foreach (string text in EnglishTexts.Table.Values.Concat(ChineseTexts.Table.Values))
            foreach (char c in text)
                if (c is not ('\n' or '\r')) Assert.True(metrics.Covers(c), $"no font has '{c}' (U+{(int)c:X4}) of \"{text}\"");
        // A private-use code point that must be missing, which proves that Covers can answer no
        // and the loop above means something.
        Assert.False(metrics.Covers(0xE000));
    }

    [Fact]
    public void Advances_from_the_font_files_scale_with_the_size_and_tell_bold_and_chinese_apart()
    {
        FontFileMetrics metrics = FontFileMetrics.Load(Path.Combine(AppContext.BaseDirectory, "data", "fonts"))!;
        float m = metrics.Advance('m', 48f, false);
        Assert.InRange(m, 30f, 60f);
        // Half the size must give half the advance, to two decimal places.
        Assert.Equal(m / 2f, metrics.Advance('m', 24f, false), 2);
        Assert.True(metrics.Advance('m', 48f, true) > m);
        // A narrower i shows that widths are read per character and not taken from one fixed
        // value.
        Assert.True(metrics.Advance('i', 48f, false) < m);
        Assert.InRange(metrics.Advance('加', 48f, false), 30f, 52f);
    }
}
