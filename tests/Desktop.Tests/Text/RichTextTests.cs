/*
 * Checks the rich text markup in three steps: Strip removes known tags, Parse turns them into
 * styled runs, and TryParseColor reads the colour values. Text that is not valid markup has to
 * come through unchanged.
 */
using Velto.Desktop.Text;

namespace Velto.Desktop.Tests.Text;

public class RichTextTests
{
    /// <summary>
    /// Tags are judged one by one: a colour with two digits is invalid, so its opening tag stays as
    /// text, while the closing tag is still removed.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<b>Gold</b> 1,250", "Gold 1,250")]
    [InlineData("<color=#FFD24A>+5</color> coins", "+5 coins")]
    [InlineData("<size=40>Big</size><i>it</i>", "Bigit")]
    [InlineData("<color=\"red\">x</color>", "x")]
    [InlineData("I <3 you", "I <3 you")]
    [InlineData("<unknown>tag</unknown>", "<unknown>tag</unknown>")]
    [InlineData("<color=#12>bad</color>", "<color=#12>bad")]
    [InlineData("open <b", "open <b")]
    [InlineData(" 加载<b>...</b>", " 加载...")]
    public void Strips_the_markup_it_knows_and_keeps_everything_else(string text, string plain) =>
        Assert.Equal(plain, RichText.Strip(text));

    [Fact]
    public void Splits_into_runs_that_carry_the_style_in_force()
    {
        const string text = "a<b>b<color=#FF0000>c<size=30>d</size></color></b>e";
        var runs = new List<TextRun>();
        new RichText().Parse(text, runs);
        // Run positions index the text with its markup, not the stripped text. A size of 0 means
        // no size tag is in force, and the closing tags before e leave no empty runs.
        var seen = runs.Select(r => (text.Substring(r.start, r.length), r.bold, r.hasColor, r.size)).ToList();
        Assert.Equal(
        [
            ("a", false, false, 0f),
            ("b", true, false, 0f),
            ("c", true, true, 0f),
            ("d", true, true, 30f),
            ("e", false, false, 0f),
        ], seen);
        Assert.Equal(Color.red, runs[2].color);
    }

    /// <summary>
    /// Short hex doubles each digit, so F becomes FF. The optional fourth pair is alpha, 0x80
    /// giving 128 / 255, and names ignore case.
    /// </summary>
    [Theory]
    [InlineData("#F00", 1f, 0f, 0f, 1f)]
    [InlineData("#00FF00", 0f, 1f, 0f, 1f)]
    [InlineData("#0000FF80", 0f, 0f, 1f, 128 / 255f)]
    [InlineData("white", 1f, 1f, 1f, 1f)]
    [InlineData("Yellow", 1f, 1f, 0f, 1f)]
    public void Reads_colours(string text, float r, float g, float b, float a)
    {
        Assert.True(RichText.TryParseColor(text, out Color c));
        Assert.Equal((r, g, b, a), (c.r, c.g, c.b, c.a));
    }

    [Theory]
    [InlineData("#12345")]
    [InlineData("#GGGGGG")]
    [InlineData("chartreuse")]
    [InlineData("")]
    public void Refuses_unknown_colours(string text) => Assert.False(RichText.TryParseColor(text, out _));
}
