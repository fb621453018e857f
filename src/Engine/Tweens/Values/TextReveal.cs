namespace Velto.Engine;

/// <summary>
/// Cuts texts after a number of visible characters. With rich text a tag counts as no character and
/// is never cut: an opening tag goes with the character after it, a closing tag with the one before.
/// </summary>
internal static class TextReveal
{
    /// <summary>The first <paramref name="count"/> visible characters of <paramref name="next"/>, then the rest of <paramref name="previous"/>.</summary>
    public static string Reveal(string previous, string next, int count, bool richText)
    {
        int head = CutAfter(next, count, richText);
        if (head >= next.Length) return next;
        int tail = CutAfter(previous, count, richText);
        if (tail >= previous.Length) return next[..head];
        return string.Concat(next.AsSpan(0, head), previous.AsSpan(tail));
    }

    public static int VisibleLength(string text, bool richText)
    {
        int count = 0;
        int i = 0;
        while (i < text.Length)
        {
            i += TokenLength(text, i, richText, out bool visible);
            if (visible) count++;
        }
        return count;
    }

    /// <summary>Visible characters at the start that both texts share, tags included in the comparison.</summary>
    public static int SharedPrefix(string a, string b, bool richText)
    {
        int count = 0;
        int i = 0;
        int j = 0;
        while (i < a.Length && j < b.Length)
        {
            int la = TokenLength(a, i, richText, out bool visible);
            int lb = TokenLength(b, j, richText, out _);
            if (la != lb || !a.AsSpan(i, la).SequenceEqual(b.AsSpan(j, lb))) break;
            if (visible) count++;
            i += la;
            j += lb;
        }
        return count;
    }

    /// <summary>Index in <paramref name="text"/> just after its first <paramref name="count"/> visible characters.</summary>
    private static int CutAfter(string text, int count, bool richText)
    {
        int i = 0;
        int seen = 0;
        while (i < text.Length && seen < count)
        {
            i += TokenLength(text, i, richText, out bool visible);
            if (visible) seen++;
        }
        while (richText && count > 0 && i + 1 < text.Length && text[i + 1] == '/')
        {
            int tag = TagLength(text, i);
            if (tag == 0) break;
            i += tag;
        }
        return i;
    }

    /// <summary>Length of the tag or the character (a surrogate pair counts as one) at <paramref name="i"/>.</summary>
    private static int TokenLength(string text, int i, bool richText, out bool visible)
    {
        int tag = richText ? TagLength(text, i) : 0;
        visible = tag == 0;
        if (tag > 0) return tag;
        return char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
    }

    /// <summary>Length of the tag starting at <paramref name="i"/>, or 0 when no well-formed tag starts there.</summary>
    private static int TagLength(string text, int i)
    {
        if (text[i] != '<') return 0;
        for (int j = i + 1; j < text.Length; j++)
        {
            if (text[j] == '<') return 0;
            if (text[j] == '>') return j > i + 1 ? j - i + 1 : 0;
        }
        return 0;
    }
}
