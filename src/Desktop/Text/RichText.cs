/*
 * Turns marked-up text into style runs that point back into the same string by start and length,
 * so the tags are skipped rather than cut out. Parse scans for '<', lets TryReadTag and TryRead
 * decide whether a tag stands there, and on success closes the current run and lets Apply change
 * the open styles. Those styles live in instance fields that Parse resets at its start, so one
 * object can serve many texts, one after another. Strip runs the same parse and joins the slices,
 * so the plain text matches what the runs cover.
 */
using System.Globalization;
using System.Text;

namespace Velto.Desktop.Text;

/// <summary>
/// Splits a text with simple markup (&lt;b&gt;, &lt;i&gt;, &lt;color=#hex&gt;, &lt;size=n&gt; and their closing tags)
/// into styled runs. Anything that is not one of these tags stays as text, as a player typed it.
/// </summary>
internal sealed class RichText
{
    /// <summary>
    /// Largest distance from '&lt;' to its '&gt;', so up to 39 characters may stand between them; a
    /// longer candidate stays text.
    /// </summary>
    private const int LongestTag = 40;
    /// <summary>
    /// Open colours and sizes are stacks whose last entry wins, so a closing tag brings back the
    /// outer value. Bold needs no value, just a depth.
    /// </summary>
    private readonly List<Color> colors = new();
    private readonly List<float> sizes = new();
    private int boldDepth;

    /// <summary>Replaces <paramref name="runs"/> with the styled runs of the text.</summary>
    public void Parse(string text, List<TextRun> runs)
    {
        runs.Clear();
        colors.Clear();
        sizes.Clear();
        boldDepth = 0;
        int runStart = 0;
        int i = 0;
        // For "a<b>b</b>" this gives a plain run (0, 1) and a bold run (4, 1); the empty run at
        // the end is dropped by AddRun. A tag left open styles the text up to its end.
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out int end, out Tag tag))
            {
                // The text before the tag keeps the style it had.
                AddRun(runs, runStart, i - runStart);
                Apply(tag);
                i = end;
                runStart = i;
            }
            else i++;
        }
        AddRun(runs, runStart, text.Length - runStart);
    }

    /// <summary>The text without its markup.</summary>
    public static string Strip(string text)
    {
        var runs = new List<TextRun>();
        new RichText().Parse(text, runs);
        var sb = new StringBuilder(text.Length);
        foreach (TextRun r in runs) sb.Append(text, r.start, r.length);
        return sb.ToString();
    }

    private void AddRun(List<TextRun> runs, int start, int length)
    {
        // Adjacent tags, or a tag at either end of the text, leave nothing between them.
        if (length <= 0) return;
        var run = new TextRun { start = start, length = length, bold = boldDepth > 0 };
        if (colors.Count > 0)
        {
            run.hasColor = true;
            run.color = colors[^1];
        }
        // With no size tag open, size stays 0, which a run uses to mean the text's own size.
        if (sizes.Count > 0) run.size = sizes[^1];
        runs.Add(run);
    }

    private static bool TryReadTag(string text, int open, out int end, out Tag tag)
    {
        end = open;
        tag = default;
        // In "a < b <b>x" the first '<' finds the '>' of the real tag, reads "b <b" and fails;
        // Parse then moves on one character and still finds the tag.
        int close = text.IndexOf('>', open + 1);
        if (close < 0 || close - open > LongestTag) return false;
        if (!TryRead(text.AsSpan(open + 1, close - open - 1).Trim(), out tag)) return false;
        end = close + 1;
        return true;
    }

    private static bool TryRead(ReadOnlySpan<char> tag, out Tag result)
    {
        result = default;
        // A colour or size tag with an unreadable value falls through to false and stays visible
        // as text. Both italic tags are recognised, so they vanish, but they change no style.
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) result.kind = TagKind.Bold;
        else if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) result.kind = TagKind.EndBold;
        else if (tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase)) result.kind = TagKind.Ignored;
        else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) result.kind = TagKind.EndColor;
        else if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) result.kind = TagKind.EndSize;
        else if (TryValue(tag, "color", out ReadOnlySpan<char> colorText) && TryParseColor(colorText, out result.color)) result.kind = TagKind.Color;
        else if (TryValue(tag, "size", out ReadOnlySpan<char> sizeText) && TryParseSize(sizeText, out result.size)) result.kind = TagKind.Size;
        else return false;
        return true;
    }

    private void Apply(in Tag tag)
    {
        switch (tag.kind)
        {
            case TagKind.Bold: boldDepth++; break;
            // Stopping at 0 keeps a stray closing tag from cancelling a later opening one:
            // "</b><b>x" is still bold.
            case TagKind.EndBold: boldDepth = Math.Max(0, boldDepth - 1); break;
            case TagKind.Color: colors.Add(tag.color); break;
            case TagKind.EndColor: Pop(colors); break;
            case TagKind.Size: sizes.Add(tag.size); break;
            case TagKind.EndSize: Pop(sizes); break;
        }
    }

    private enum TagKind { Ignored, Bold, EndBold, Color, EndColor, Size, EndSize }

    private struct Tag
    {
        public TagKind kind;
        public Color color;
        public float size;
    }

    private static void Pop<T>(List<T> stack)
    {
        if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
    }

    private static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        // Needs at least one character after '=', which also keeps the index of '=' within the
        // span.
        if (tag.Length <= name.Length + 1 || !tag.StartsWith(name, StringComparison.OrdinalIgnoreCase) || tag[name.Length] != '=') return false;
        value = tag[(name.Length + 1)..].Trim().Trim('"').Trim('\'');
        return value.Length > 0;
    }

    private static bool TryParseSize(ReadOnlySpan<char> text, out float size)
    {
        // Both "20px" and "20" give 20. The range check also turns down NaN and infinity, and 0,
        // which would read as "no size" in a run.
        if (text.EndsWith("px", StringComparison.OrdinalIgnoreCase)) text = text[..^2];
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0f && size < 1000f;
    }

    /// <summary>#RGB, #RRGGBB, #RRGGBBAA or a common colour name.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.Length > 0 && text[0] == '#')
        {
            ReadOnlySpan<char> hex = text[1..];
            if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
            // The digit count picks the format: "#F80" gives 15/15, 8/15 and 0 with full alpha.
            // Dividing by 15 or 255 makes the highest digit value exactly 1.
            switch (hex.Length)
            {
                case 3:
                    color = new Color(((v >> 8) & 0xF) / 15f, ((v >> 4) & 0xF) / 15f, (v & 0xF) / 15f, 1f);
                    return true;
                case 6:
                    color = new Color(((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f, 1f);
                    return true;
                case 8:
                    color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
                    return true;
                default:
                    return false;
            }
        }
        return TryNamedColor(text, out color);
    }

    private static bool TryNamedColor(ReadOnlySpan<char> name, out Color color)
    {
        color = default;
        // The buffer is capped before the length test, so a long name cannot claim a large piece
        // of stack.
        Span<char> lower = stackalloc char[Math.Min(name.Length, 16)];
        if (name.Length > 16) return false;
        name.ToLowerInvariant(lower);
        switch (lower)
        {
            case "white": color = Color.white; return true;
            case "black": color = Color.black; return true;
            case "red": color = Color.red; return true;
            // Green is the half-bright shade here, while "lime" takes Color.green.
            case "green": color = new Color(0f, 0.5f, 0f, 1f); return true;
            case "lime": color = Color.green; return true;
            case "blue": color = Color.blue; return true;
            case "yellow": color = new Color(1f, 1f, 0f, 1f); return true;
            case "orange": color = new Color(1f, 0.647f, 0f, 1f); return true;
            case "grey":
            case "gray": color = Color.gray; return true;
            case "cyan": color = Color.cyan; return true;
            case "magenta": color = Color.magenta; return true;
            case "purple": color = new Color(0.5f, 0f, 0.5f, 1f); return true;
            default: return false;
        }
    }
}
