namespace Velto.Engine;

/// <summary>
/// Removes the in-game text markup (&lt;b&gt;, &lt;i&gt;, &lt;color=...&gt;, &lt;size=...&gt; and their
/// closing tags) from log lines bound for the console and the log file. Other angle brackets stay.
/// </summary>
public static class MarkupTags
{
    private static readonly string[] Names = ["b", "i", "color", "size"];

    public static string Strip(string text)
    {
        int open = text.IndexOf('<');
        if (open < 0) return text;
        var kept = new System.Text.StringBuilder(text.Length);
        int from = 0;
        while (open >= 0)
        {
            int close = TagEnd(text, open);
            if (close < 0)
            {
                open = text.IndexOf('<', open + 1);
                continue;
            }
            kept.Append(text, from, open - from);
            from = close + 1;
            open = text.IndexOf('<', from);
        }
        kept.Append(text, from, text.Length - from);
        return kept.ToString();
    }

    // The index of the '>' closing a markup tag that starts at 'at', or -1 when none starts there.
    private static int TagEnd(string text, int at)
    {
        int close = text.IndexOf('>', at + 1);
        if (close < 0) return -1;
        ReadOnlySpan<char> inside = text.AsSpan(at + 1, close - at - 1);
        if (inside.Length > 0 && inside[0] == '/') inside = inside[1..];
        int eq = inside.IndexOf('=');
        ReadOnlySpan<char> name = eq < 0 ? inside : inside[..eq];
        foreach (string n in Names)
            if (name.Equals(n, StringComparison.OrdinalIgnoreCase)) return close;
        return -1;
    }
}
