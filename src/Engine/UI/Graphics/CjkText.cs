namespace Velto.Engine;

/// <summary>
/// East Asian characters as the text layout treats them: a line may break between any two, and
/// each is drawn about one and a half times as wide as the average character of English text,
/// so lengths meant for English are counted in those widths.
/// </summary>
public static class CjkText
{
    /// <summary>How many English characters one Chinese character is as wide as, in the shipped fonts.</summary>
    public const double WideColumns = 1.5;

    /// <summary>Chinese, Japanese and Korean characters and their full-width forms.</summary>
    public static bool IsCjk(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFE30' and <= '\uFE4F' or >= '\uFF00' and <= '\uFFEF';

    /// <summary>How long a text reads next to English: one per character, <see cref="WideColumns"/> per East Asian one.</summary>
    public static double Columns(ReadOnlySpan<char> text)
    {
        double n = 0;
        foreach (char c in text)
        {
            // The second half of a surrogate pair is part of the character before it.
            if (char.IsLowSurrogate(c)) continue;
            n += IsCjk(c) || char.IsHighSurrogate(c) ? WideColumns : 1;
        }
        return n;
    }
}
