/*
 * Types text in with Tween.Text and records the string after each frame, with and without rich
 * text handling. Frames runs a one-second tween in a chosen number of equal steps, so the last
 * string recorded is the finished text. The tests look at single frames and at rules that hold
 * across them.
 */
using System.Text.RegularExpressions;

namespace Velto.Engine.Tests.Tweens;

public partial class TextTweenTests
{
    /// <summary>
    /// Matches only a whole tag. A tag cut in half does not match, so its bracket survives the
    /// removal and reveals the cut.
    /// </summary>
    [GeneratedRegex("<[^<>]+>")]
    private static partial Regex Tag();

    private static List<string> Frames(string from, string to, bool richText, int steps = 16)
    {
        using var host = new HeadlessHost(null, 1f / steps);
        string text = from;
        Tween.Text(() => text, v => text = v, to, 1f, richText);
        var seen = new List<string>();
        for (int i = 0; i < steps; i++)
        {
            host.Step();
            seen.Add(text);
        }
        return seen;
    }

    [Fact]
    public void Rich_text_types_in_without_ever_cutting_a_tag()
    {
        const string end = "Hi <b>there</b> <color=#FF0000>you</color>!";
        List<string> seen = Frames("", end, richText: true);

        Assert.Equal(end, seen[^1]);
        Assert.Contains("Hi <b>t", seen);
        Assert.Contains("Hi <b>there</b>", seen);
        foreach (string s in seen)
        {
            string outsideTags = Tag().Replace(s, "");
            Assert.DoesNotContain('<', outsideTags);
            Assert.DoesNotContain('>', outsideTags);
        }
        for (int i = 1; i < seen.Count; i++)
            Assert.True(Tag().Replace(seen[i], "").Length >= Tag().Replace(seen[i - 1], "").Length);
    }

    [Fact]
    public void Plain_text_counts_the_brackets_as_characters()
    {
        // Nine steps for nine characters type one bracket or letter per frame, so the half tag
        // shows up after the second.
        List<string> seen = Frames("", "<b>ab</b>", richText: false, steps: 9);
        Assert.Contains("<b", seen);
        Assert.Equal("<b>ab</b>", seen[^1]);
    }

    [Fact]
    public void What_both_texts_share_stays_and_the_rest_replaces_the_old_text_character_by_character()
    {
        // The shared start is "Score 1"; the remaining "250" then takes the place of the old "0",
        // one character per step.
        List<string> seen = Frames("Score 10", "Score 1250", richText: true, steps: 3);
        Assert.Equal(["Score 12", "Score 125", "Score 1250"], seen);

        // Nothing is shared here. Halfway x has replaced a while the old tail is still there, and
        // the tail is gone at the end.
        seen = Frames("abcdef", "xy", richText: true, steps: 2);
        Assert.Equal(["xbcdef", "xy"], seen);
    }
}
