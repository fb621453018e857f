/*
 * Picks a font size by binary search over whole sizes, where each candidate is tested by counting
 * the lines it needs and comparing their total height with the area. Both line counters return
 * int.MaxValue when a line cannot fit the width, which rejects the size. Rich text must go through
 * StripTags first, as Text.SizeFor does, because tags would otherwise be measured as text.
 */
using System.Text;

namespace Velto.Engine;

/// <summary>Finds the largest font size at which a text fits a rectangle, wrapping words if asked.</summary>
internal static class TextFitter
{
    /// <summary>
    /// Relies on every size below a fitting one fitting too. With limits 10 and 40 it tries 25,
    /// then 33 if that fits or 17 if not. When nothing fits, the result is still min.
    /// </summary>
    public static int BestFit(string text, Vector2 area, int min, int max, bool wrap, bool bold, float lineSpacing, ITextMeasurer m)
    {
        if (max < min) max = min;
        int lo = min, hi = max, best = min;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (Fits(text, mid, area, wrap, bold, lineSpacing, m))
            {
                best = mid;
                lo = mid + 1;
            }
            else hi = mid - 1;
        }
        return best;
    }

    public static bool Fits(string text, float size, Vector2 area, bool wrap, bool bold, float lineSpacing, ITextMeasurer m)
    {
        int lines = wrap ? WrappedLines(text, size, area.x, bold, m) : WidestLineFits(text, size, area.x, bold, m);
        if (lines == int.MaxValue) return false;
        return lines * m.LineHeight(size) * lineSpacing <= area.y + 0.01f;
    }

    /// <summary>
    /// The number of lines after greedy wrapping at blanks and between Chinese characters, or
    /// int.MaxValue when one word is too wide.
    /// </summary>
    public static int WrappedLines(ReadOnlySpan<char> text, float size, float width, bool bold, ITextMeasurer m)
    {
        int lines = 0;
        foreach (Range paragraphRange in text.Split('\n'))
        {
            ReadOnlySpan<char> paragraph = text[paragraphRange];
            lines++;
            int lineStart = 0;
            int lastEnd = -1;
            int lastNext = 0;
            int i = 0;
            while (i <= paragraph.Length)
            {
                bool atEnd = i == paragraph.Length;
                bool blank = !atEnd && paragraph[i] == ' ';
                // Either neighbour being East Asian allows a break; i > lineStart keeps i - 1 in
                // range and prevents an empty line.
                bool between = !atEnd && i > lineStart && (CjkText.IsCjk(paragraph[i]) || CjkText.IsCjk(paragraph[i - 1]));
                if (atEnd || blank || between)
                {
                    if (m.MeasureWidth(paragraph[lineStart..i], size, bold) > width + 0.01f)
                    {
                        // No earlier break on this line leaves text that cannot be split.
                        if (lastEnd <= lineStart) return int.MaxValue;
                        lines++;
                        lineStart = lastNext;
                        lastEnd = -1;
                        // i stays put, so the remainder is measured again from the new line start:
                        // "aa bb cc" at five characters wide wraps before "cc", giving 2.
                        continue;
                    }
                    lastEnd = i;
                    lastNext = blank ? i + 1 : i;
                }
                i++;
            }
        }
        return lines;
    }

    private static int WidestLineFits(ReadOnlySpan<char> text, float size, float width, bool bold, ITextMeasurer m)
    {
        int lines = 0;
        foreach (Range line in text.Split('\n'))
        {
            lines++;
            if (m.MeasureWidth(text[line], size, bold) > width + 0.01f) return int.MaxValue;
        }
        return lines;
    }

    /// <summary>The text without its style tags; the same string when it has none.</summary>
    public static string StripTags(string text)
    {
        if (!text.Contains('<')) return text;
        var sb = new StringBuilder(text.Length);
        bool inTag = false;
        foreach (char c in text)
        {
            // A '>' outside a tag is kept as text.
            if (c == '<') inTag = true;
            else if (c == '>' && inTag) inTag = false;
            else if (!inTag) sb.Append(c);
        }
        return sb.ToString();
    }
}
