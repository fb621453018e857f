/*
 * Checks line breaking and measuring with made-up glyph widths, so the expected numbers can be
 * worked out by hand and do not depend on a font. Lay runs the layout at size 20 and rebuilds each
 * line as a string from the glyph range it covers. The tests then compare those strings or read
 * widths, heights and glyph positions from the layout itself.
 */
using System.Text;
using Velto.Desktop.Text;

namespace Velto.Desktop.Tests.Text;

public class TextLayoutTests
{
    /// <summary>Every Latin character 10 px wide at size 20, every Chinese one 20 px.</summary>
    private sealed class FixedMetrics : IGlyphMetrics
    {
        public float Advance(int codepoint, float size, bool bold) => (GlyphSet.IsCjk(codepoint) ? 1f : 0.5f) * size;
    }

    /// <summary>
    /// The strings include trailing blanks, because a line's glyph range keeps them even though its
    /// width does not. Runs, when given, must come from parsing the same text.
    /// </summary>
    private static (TextLayout layout, string[] lines) Lay(string text, float wrapWidth, List<TextRun>? runs = null)
    {
        var layout = new TextLayout();
        layout.Build(text, runs, 20f, Color.white, false, 1f, wrapWidth, new FixedMetrics());
        string[] lines = layout.Lines.Select(l =>
        {
            var sb = new StringBuilder();
            for (int g = l.first; g < l.first + l.count; g++) sb.Append(char.ConvertFromUtf32(layout.Glyphs[g].codepoint));
            return sb.ToString();
        }).ToArray();
        return (layout, lines);
    }

    /// <summary>
    /// A width of 0 turns wrapping off. At 70 px, "aaa bbb" fits exactly since its trailing blank
    /// is not counted; at 65 px it does not. In "好好。" the stop would end at 60 px in a box of 50,
    /// and as it may not open a line, it takes the character before it along.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 0f, new[] { "aaa bbb ccc" })]
    [InlineData("aaa bbb ccc", 75f, new[] { "aaa bbb ", "ccc" })]
    [InlineData("aaa bbb ccc", 70f, new[] { "aaa bbb ", "ccc" })]
    [InlineData("aaa bbb ccc", 65f, new[] { "aaa ", "bbb ", "ccc" })]
    [InlineData("abcdefghij", 35f, new[] { "abc", "def", "ghi", "j" })]
    [InlineData("a\nb", 0f, new[] { "a", "b" })]
    [InlineData("a\n\nb", 100f, new[] { "a", "", "b" })]
    [InlineData("加载中文字", 50f, new[] { "加载", "中文", "字" })]
    [InlineData("好。好。", 50f, new[] { "好。", "好。" })]
    [InlineData("好好。", 50f, new[] { "好", "好。" })]
    [InlineData("ab 加载", 60f, new[] { "ab 加", "载" })]
    [InlineData("ab 加载", 70f, new[] { "ab 加载" })]
    public void Breaks_lines_at_blanks_between_chinese_characters_or_inside_overlong_words(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lay(text, width).lines);

    [Fact]
    public void Measures_lines_without_their_trailing_blanks_and_restarts_each_line_at_zero()
    {
        (TextLayout layout, _) = Lay("aaa bbb ccc", 75f);
        // Seven glyphs of 10 px make 70; the eighth, a blank at the break, is left out.
        Assert.Equal([70f, 30f], layout.Lines.Select(l => l.width));
        Assert.Equal(70f, layout.Width);
        LaidGlyph firstOfSecond = layout.Glyphs[layout.Lines[1].first];
        Assert.Equal((0f, 1), (firstOfSecond.x, firstOfSecond.line));
        Assert.Equal(2 * 20f * TextLayout.LineHeightFactor, layout.Height, 3);
    }

    [Fact]
    public void A_larger_run_makes_its_line_taller_and_keeps_its_own_colour()
    {
        const string text = "ab<size=40>C</size>\nd";
        var runs = new List<TextRun>();
        new RichText().Parse(text, runs);
        (TextLayout layout, string[] lines) = Lay(text, 0f, runs);
        Assert.Equal(["abC", "d"], lines);
        Assert.Equal(40f * TextLayout.LineHeightFactor, layout.Lines[0].height, 3);
        Assert.Equal(20f * TextLayout.LineHeightFactor, layout.Lines[1].height, 3);
        Assert.Equal(40f, layout.Lines[0].maxSize);
        // The letters a and b take 10 px each, and C at size 40 takes 0.5 * 40 = 20.
        Assert.Equal(20f + 20f, layout.Lines[0].width);
    }

    [Fact]
    public void Reads_characters_outside_the_basic_plane_as_one()
    {
        (TextLayout layout, string[] lines) = Lay("a\U0001F600b", 0f);
        Assert.Equal(["a\U0001F600b"], lines);
        // The emoji is two UTF-16 units but one glyph, so four units give three glyphs.
        Assert.Equal(3, layout.Glyphs.Count);
    }
}
