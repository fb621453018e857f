/*
 * Checks that the characters of the language tables and the Chinese sheets are in the glyph set
 * from InterfaceGlyphs.For and have a glyph in the shipped fonts, and that the widths
 * FontFileMetrics reads are plausible. Being in the set and being covered by a font are checked
 * apart, since either can fail without the other. The tests share no state: each one loads what it
 * needs from the data folder beside the test binaries.
 */
using Velto.Desktop.Text;

namespace Velto.Desktop.Tests.Text;

public class InterfaceGlyphsTests
{
    [Fact]
    public void Every_character_of_both_language_tables_is_loaded_before_the_first_frame()
    {
        // The folder does not exist, so no character found here can have come from the sheets.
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
        // U+E000 is a private use code point. Expecting no glyph for it shows that Covers can
        // answer false, which gives the loop above its meaning.
        Assert.False(metrics.Covers(0xE000));
    }

    [Fact]
    public void Every_character_of_the_chinese_content_is_loaded_before_the_first_frame_and_drawn_by_a_shipped_font()
    {
        string data = Path.Combine(AppContext.BaseDirectory, "data");
        GlyphSet glyphs = InterfaceGlyphs.For(data);
        FontFileMetrics metrics = FontFileMetrics.Load(Path.Combine(data, "fonts"))!;
        string[] files = Directory.GetFiles(Path.Combine(data, "sheets", "zh"), "*.csv");
        // With no files the loop would not run and the test would pass without checking anything.
        Assert.NotEmpty(files);
        foreach (string file in files)
            foreach (char c in File.ReadAllText(file))
            {
                if (c is '\n' or '\r') continue;
                Assert.True(glyphs.Contains(c), $"'{c}' of {Path.GetFileName(file)} is not loaded up front");
                Assert.True(metrics.Covers(c), $"no font has '{c}' (U+{(int)c:X4}) of {Path.GetFileName(file)}");
            }
    }

    [Fact]
    public void A_chinese_character_is_as_wide_next_to_the_english_content_as_the_sheet_checker_counts_it()
    {
        string data = Path.Combine(AppContext.BaseDirectory, "data");
        FontFileMetrics metrics = FontFileMetrics.Load(Path.Combine(data, "fonts"))!;
        double english = 0;
        int letters = 0;
        foreach (QuestionSheet sheet in QuestionSheetLoader.LoadAll(Path.Combine(data, "sheets"), "sheets").All)
            foreach (QuestionData row in sheet.questions)
                foreach (char c in row.question + row.answer01 + row.answer02 + row.answer03)
                {
                    english += metrics.Advance(c, 48f, true);
                    letters++;
                }
        // The width of one Chinese character counted in average English characters, spaces
        // included. Both are measured bold at size 48, so the ratio does not hang on the size.
        double ratio = metrics.Advance('的', 48f, true) / (english / letters);
        Assert.InRange(ratio, CjkText.WideColumns - 0.2, CjkText.WideColumns + 0.2);
    }

    [Fact]
    public void Advances_from_the_font_files_scale_with_the_size_and_tell_bold_and_chinese_apart()
    {
        FontFileMetrics metrics = FontFileMetrics.Load(Path.Combine(AppContext.BaseDirectory, "data", "fonts"))!;
        float m = metrics.Advance('m', 48f, false);
        Assert.InRange(m, 30f, 60f);
        // Half the size must give half the advance, compared to two decimals.
        Assert.Equal(m / 2f, metrics.Advance('m', 24f, false), 2);
        Assert.True(metrics.Advance('m', 48f, true) > m);
        Assert.True(metrics.Advance('i', 48f, false) < m);
        Assert.InRange(metrics.Advance('加', 48f, false), 30f, 52f);
    }
}
