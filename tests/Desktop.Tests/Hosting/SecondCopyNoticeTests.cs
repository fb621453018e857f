/*
 * Checks what a second copy of the game tells the player, and how that message is wrapped to fit a
 * window. The window is replaced by a callback that records messages, and text is measured by a
 * fixed width per character, so neither test needs a display or a font.
 */
using Velto.Desktop.Hosting;

namespace Velto.Desktop.Tests.Hosting;

public class SecondCopyNoticeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_copy_says_so_on_the_console_and_in_a_window_where_there_is_a_display(bool display)
    {
        var console = new StringWriter();
        var shown = new List<string>();
        string message = DataFolderLock.HeldMessage("/home/ana/.local/share/velto");

        int code = SecondCopyNotice.Tell(message, display, shown.Add, console);

        Assert.Equal(5, code);
        Assert.Equal(message + Environment.NewLine, console.ToString());
        // Without a display the callback must not be called at all.
        Assert.Equal(display ? [message] : [], shown);
    }

    // A character is 10 wide.
    private static float Measure(string s) => s.Length * 10f;

    /// <summary>
    /// At width 80 a line holds 8 characters, so the 24-character path breaks into three pieces of
    /// 8. Empty text still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("Another Velto is running", 120, new[] { "Another", "Velto is", "running" })]
    [InlineData("one two three", 1000, new[] { "one two three" })]
    [InlineData("on /a/very/long/folder/path now", 80, new[] { "on", "/a/very/", "long/fol", "der/path", "now" })]
    [InlineData("", 100, new[] { "" })]
    public void Messages_wrap_at_spaces_and_long_words_break_where_they_must(string text, float width, string[] expected)
    {
        List<string> lines = NoticeLayout.Wrap(text, width, Measure);
        Assert.Equal(expected, lines);
        Assert.All(lines, l => Assert.True(Measure(l) <= width));
    }
}
