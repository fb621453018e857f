/*
 * Turns a simulation report into one HTML string, which WriteTo also saves to disk. Page appends
 * to a single StringBuilder in document order: the header, one Section per chart, then the rows
 * never asked. For each chart Svg works out a shared axis from the bars, and IsRange decides
 * whether Range or Stack draws them. Report text passes through E for HTML encoding, and markup
 * holding numbers passes through F, so a machine that writes decimal commas cannot break an SVG
 * attribute.
 */
using System.Globalization;
using System.Net;
using System.Text;

/// <summary>
/// The simulation's report as one self-contained HTML page: the summary, every chart drawn as
/// inline SVG, and the rows never asked. Nothing is fetched from elsewhere.
/// </summary>
public static class SimulationReportHtml
{
    public const string FileName = "simulation.html";

    /// <summary>
    /// Sizes are in SVG units, with no viewBox to rescale them. Labels end just left of LabelWidth
    /// and the axis starts there.
    /// </summary>
    private const int Width = 760;
    private const int LabelWidth = 230;
    private const int BarHeight = 16;
    private const int Gap = 4;
    private static readonly string[] PartColours = ["#4e79a7", "#f28e2b", "#59a14f", "#e15759"];

    /// <summary>Writes the page into the folder (made when missing); returns the file's path.</summary>
    public static string WriteTo(string folder, SimulationReport r)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, FileName);
        // UTF-8 without a byte order mark, matching the charset the page declares. A report
        // already in the folder is overwritten.
        File.WriteAllText(path, Page(r), new UTF8Encoding(false));
        return path;
    }

    public static string Page(SimulationReport r)
    {
        var o = new StringBuilder();
        o.Append("<!DOCTYPE html>\n<html lang=\"en\"><head><meta charset=\"utf-8\"><title>Velto life simulation</title>");
        o.Append("<style>body{font-family:sans-serif;margin:2em;color:#222}h2{margin-top:1.6em;font-size:1.1em}.note{color:#666;font-size:.9em}code{background:#f3f3f3;padding:0 .2em}</style></head><body>\n");
        o.Append(F($"<h1>Velto life simulation</h1>\n<p>{r.Lives} lives, seed {r.Seed}, policy {E(r.Policy)}, ads {E(r.Ads)}; {r.Gates} gates passed, {r.SecondChances} second chances taken; played at {r.Speed:0}x real time.</p>\n"));
        o.Append(F($"<p><code>{E(r.SummaryLine())}</code></p>\n"));
        foreach (Chart chart in SimulationCharts.Of(r)) Section(o, chart);
        NeverAskedList(o, r);
        o.Append("</body></html>\n");
        return o.ToString();
    }

    private static void Section(StringBuilder o, Chart chart)
    {
        o.Append(F($"<h2>{E(chart.Title)}</h2>\n"));
        if (chart.Note.Length > 0) o.Append(F($"<p class=\"note\">{E(chart.Note)}</p>\n"));
        // An empty chart keeps its heading and says so, instead of leaving a blank drawing.
        if (chart.Bars.Count == 0)
        {
            o.Append("<p>none</p>\n");
            return;
        }
        // A legend helps only when several parts are stacked; a range's values are points on one
        // scale, not parts.
        if (chart.Parts.Count > 1 && !chart.IsRange) Legend(o, chart);
        Svg(o, chart);
    }

    /// <summary>
    /// The chart's own colours come first, then the palette at the same index, wrapping round. With
    /// two own colours, part 2 takes PartColours[2] and part 4 takes PartColours[0].
    /// </summary>
    private static string ColourOf(Chart chart, int part) =>
        part < chart.Colours.Count ? chart.Colours[part] : PartColours[part % PartColours.Length];

    private static void Legend(StringBuilder o, Chart chart)
    {
        List<string> parts = chart.Parts;
        o.Append("<p class=\"note\">");
        for (int i = 0; i < parts.Count; i++)
            o.Append(F($"<span style=\"color:{ColourOf(chart, i)}\">&#9632;</span> {E(parts[i])} &nbsp; "));
        o.Append("</p>\n");
    }

    private static void Svg(StringBuilder o, Chart chart)
    {
        // Only a range can reach below zero; Stack gives negative values no width, so its axis
        // starts at 0.
        double low = chart.IsRange ? Math.Min(0, Min(chart)) : 0;
        // A fixed FullScale wins over the data. Otherwise the axis ends at the largest last value
        // of a range, or at the largest sum of a stack.
        double high = chart.FullScale > 0 ? chart.FullScale : chart.IsRange ? Max(chart, v => v[^1]) : Max(chart, Sum);
        // When all bars are zero, high equals low and Scale would divide by zero; a range of one
        // unit avoids that.
        if (high <= low) high = low + 1;
        // One gap above each bar and one below the last: three bars need 3 * 20 + 4 = 64.
        int height = chart.Bars.Count * (BarHeight + Gap) + Gap;
        // A range's label ("12..80, median 40") and a stack's ("39 (30 / 9)") need more room after the bar than a count.
        int plot = Width - LabelWidth - (chart.IsRange ? 150 : chart.Parts.Count > 1 ? 120 : 70);
        o.Append(F($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{height}\" font-size=\"12\">\n"));
        for (int i = 0; i < chart.Bars.Count; i++)
        {
            ChartBar bar = chart.Bars[i];
            int y = Gap + i * (BarHeight + Gap);
            o.Append(F($"<text x=\"{LabelWidth - 6}\" y=\"{y + 12}\" text-anchor=\"end\">{E(bar.Label)}</text>"));
            // Where zero lies on the axis. With low -20, high 60 and a plot of 380, that is 230 +
            // 20 / 80 * 380 = 325.
            double x = LabelWidth + Scale(0 - low, high - low, plot);
            if (chart.IsRange) Range(o, bar, y, low, high, plot);
            else x = Stack(o, chart, bar, y, low, high, plot);
            string shown = chart.IsRange ? $"{V(bar.Values[0])}..{V(bar.Values[^1])}, median {V(bar.Values[1])}" : Shown(bar, chart.Unit);
            // The value text follows the drawn bar, so a stack must be drawn first: Stack returns
            // its right edge.
            double end = chart.IsRange ? LabelWidth + Scale(bar.Values[^1] - low, high - low, plot) : x;
            o.Append(F($"<text x=\"{end + 4:0.#}\" y=\"{y + 12}\">{E(shown)}</text>\n"));
        }
        o.Append("</svg>\n");
    }

    /// <summary>
    /// Draws the parts end to end from the zero point and returns where the last one stopped.
    /// </summary>
    private static double Stack(StringBuilder o, Chart chart, ChartBar bar, int y, double low, double high, int plot)
    {
        double x = LabelWidth + Scale(0 - low, high - low, plot);
        for (int p = 0; p < bar.Values.Length; p++)
        {
            double w = Scale(bar.Values[p], high - low, plot);
            // Skipping the part but not its index keeps the later colours and titles matched to
            // their parts.
            if (w <= 0) continue;
            string title = chart.Parts.Count > p ? chart.Parts[p] : "";
            o.Append(F($"<rect x=\"{x:0.#}\" y=\"{y}\" width=\"{w:0.#}\" height=\"{BarHeight}\" fill=\"{ColourOf(chart, p)}\"><title>{E(title)}: {V(bar.Values[p])}</title></rect>"));
            x += w;
        }
        return x;
    }

    // A stacked bar shows its parts too: "39 (30 / 9)".
    private static string Shown(ChartBar bar, string unit)
    {
        string total = V(bar.Total) + unit;
        // With a single part the brackets would only repeat the total.
        if (bar.Values.Length < 2) return total;
        var parts = new string[bar.Values.Length];
        for (int i = 0; i < parts.Length; i++) parts[i] = V(bar.Values[i]);
        return total + " (" + string.Join(" / ", parts) + ")";
    }

    /// <summary>
    /// Expects the values in ascending order as low end, median, high end. The median mark is
    /// written last so that it lies on top of the box, and the box is at least 1 wide so that equal
    /// ends still show.
    /// </summary>
    private static void Range(StringBuilder o, ChartBar bar, int y, double low, double high, int plot)
    {
        double a = LabelWidth + Scale(bar.Values[0] - low, high - low, plot);
        double b = LabelWidth + Scale(bar.Values[2] - low, high - low, plot);
        double m = LabelWidth + Scale(bar.Values[1] - low, high - low, plot);
        o.Append(F($"<rect x=\"{a:0.#}\" y=\"{y + 3}\" width=\"{Math.Max(1, b - a):0.#}\" height=\"{BarHeight - 6}\" fill=\"#9ecae9\"/>"));
        o.Append(F($"<rect x=\"{m - 1:0.#}\" y=\"{y}\" width=\"3\" height=\"{BarHeight}\" fill=\"#08519c\"/>"));
    }

    /// <summary>
    /// The heading counts the whole list, while the ids are grouped by sheet; a sheet with none
    /// left out of play gets no line.
    /// </summary>
    private static void NeverAskedList(StringBuilder o, SimulationReport r)
    {
        o.Append(F($"<h2>Rows never asked ({r.NeverAsked.Count})</h2>\n"));
        foreach (string sheet in SimulationCharts.Sheets(r))
        {
            List<string> ids = SimulationCharts.NeverAsked(r, sheet);
            if (ids.Count > 0) o.Append(F($"<p><b>{E(sheet)}</b>: {E(string.Join(", ", ids))}</p>\n"));
        }
    }

    /// <summary>
    /// Length on the plot of a distance from the axis start: 30 in a range of 60 on a plot of 380
    /// gives 190. Negative distances become 0, but nothing caps the upper end. The range must be
    /// above zero.
    /// </summary>
    private static double Scale(double value, double range, int plot) => Math.Max(0, value) / range * plot;

    private static double Sum(double[] values)
    {
        double s = 0;
        foreach (double v in values) s += v;
        return s;
    }

    private static double Max(Chart chart, Func<double[], double> of)
    {
        double max = 0;
        foreach (ChartBar bar in chart.Bars) max = Math.Max(max, of(bar.Values));
        return max;
    }

    /// <summary>
    /// Starting from 0 keeps zero on the axis even when all values are positive.
    /// </summary>
    private static double Min(Chart chart)
    {
        double min = 0;
        foreach (ChartBar bar in chart.Bars) min = Math.Min(min, bar.Values[0]);
        return min;
    }

    private static string V(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    private static string E(string text) => WebUtility.HtmlEncode(text);

    /// <summary>
    /// Taking a FormattableString delays formatting until the culture is known; an ordinary
    /// interpolated string would already have used the current one.
    /// </summary>
    private static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
