/*
 * Checks the path from a SimulationReport to chart data and on to the HTML page. Report() builds
 * the same small set of figures for each test, and SimulationCharts.Of turns them into charts that
 * are looked up by title. SimulationReportHtml.Page is then searched as plain text for headings,
 * bar widths and colours. A changed title, bar order or figure in Report() therefore breaks
 * expectations in several places.
 */
namespace Velto.Game.Tests.simulation;

/// <summary>The numbers behind the HTML report's charts, from a small hand-made report.</summary>
public class SimulationChartsTests
{
    /// <summary>
    /// The totals are chosen for easy shares: one of 4 lives is 25%, one of 40 gates is 2.5%. Each
    /// question's Taken lanes add up to its Asked, as in 1 + 2 + 3 = 6.
    /// </summary>
    private static SimulationReport Report() => new()
    {
        Lives = 4,
        Natural = 3,
        Deadly = 1,
        Gates = 40,
        GatesWithClosedLane = 10,
        AllLockedGates = 2,
        Questions =
        [
            new QuestionStats { Id = "b1", Sheet = "baby", Asked = 6, Taken = [1, 2, 3] },
            new QuestionStats { Id = "t9", Sheet = "teen", Asked = 4, Taken = [0, 1, 3], Deaths = [0, 0, 1], AllLocked = 1 },
        ],
        NeverAsked = ["baby/b2", "baby/b3", "old/o1"],
        Stages = [new StageResources { Stage = "Kid", Samples = 4, Coin = new Spread { P10 = 2, Median = 5, P90 = 9 } }],
        GatesPerLife = new SortedDictionary<int, int> { [8] = 1, [11] = 3 },
        SecondChances = 1,
        LivesWithPartner = 3,
        LivesWithChildren = 2,
        LivesWithTwoOrMoreChildren = 1,
        LifeStates = new LifeStateCounts { Married = 2, HomeOwner = 1, Promoted = 4 },
        JobLanesAsked = 8,
        JobLanesTaken = 2,
    };

    /// <summary>
    /// Single throws when a title is missing or used twice, so each lookup also checks that the
    /// title is unique.
    /// </summary>
    private static Chart Titled(List<Chart> charts, string title) => charts.Single(c => c.Title == title);

    private static (string, double[])[] Bars(Chart chart) => chart.Bars.Select(b => (b.Label, b.Values)).ToArray();

    [Fact]
    public void Each_chart_carries_the_reports_figures()
    {
        List<Chart> charts = SimulationCharts.Of(Report());

        Assert.Equal([("old age", [3.0]), ("deadly answer", [1.0]), ("stuck", [0.0])], Bars(Titled(charts, "How lives ended")));
        // Question b1 has no deaths and gets no bar; the three values are the lanes from left to
        // right.
        Assert.Equal([("teen/t9", [0.0, 0, 1])], Bars(Titled(charts, "Deaths by question and lane")));
        // Each pair is rows asked, then rows never asked. The sheet is the part of a NeverAsked
        // entry before the slash, so "old" appears although none of its rows was asked.
        Assert.Equal([("baby", [1.0, 2]), ("teen", [1.0, 0]), ("old", [0.0, 1])], Bars(Titled(charts, "Rows asked per sheet")));
        Assert.Equal([("b1", [1.0, 2, 3]), ("b2", [0.0, 0, 0]), ("b3", [0.0, 0, 0])], Bars(Titled(charts, "Times each baby row was asked")));
        // The first two bars are shares of all gates, 10 / 40 and 2 / 40. The last is a share of
        // that question's own askings, 1 / 4.
        Assert.Equal([("a lane locked", [25.0]), ("every lane locked", [5.0]), ("every lane locked at teen/t9", [25.0])], Bars(Titled(charts, "Locked lanes")));
        Chart coin = Titled(charts, "Coin when leaving each stage");
        Assert.True(coin.IsRange);
        Assert.Equal([("Kid", [2.0, 5, 9])], Bars(coin));
        Assert.Equal([("8 gates", [1.0]), ("11 gates", [3.0])], Bars(Titled(charts, "Life length")));
        // The first bar is 1 and not the sum of the other two, so it is a count of its own.
        Assert.Equal([("deadly answers taken", [1.0]), ("undone by a second chance", [1.0]), ("ended the life", [1.0])], Bars(Titled(charts, "Second chances")));
        Assert.Equal([("a partner", [75.0]), ("a child", [50.0]), ("two or more children", [25.0]), ("three children", [0.0])], Bars(Titled(charts, "Family")));
        // Life states are divided by the 4 lives, so 2 married gives 50. The job bar is divided by
        // the lanes offered instead, 2 / 8 = 25.
        Assert.Equal(
            [("married", [50.0]), ("home owner", [25.0]), ("car", [0.0]), ("ill at some point", [0.0]), ("promoted", [100.0]), ("grandchildren", [0.0]), ("job lanes taken (of offered)", [25.0])],
            Bars(Titled(charts, "Life states")));
    }

    [Fact]
    public void Shares_are_drawn_on_a_full_scale_and_lanes_in_the_games_colours_and_order()
    {
        List<Chart> charts = SimulationCharts.Of(Report());
        Assert.All(charts.Where(c => c.Unit == "%"), c => Assert.Equal(100, c.FullScale));
        Chart deaths = Titled(charts, "Deaths by question and lane");
        Assert.Equal(["left", "middle", "right"], deaths.Parts);
        Assert.Equal(["#3FB45A", "#3A86E0", "#E5484D"], deaths.Colours);

        // A quarter of the gates with a locked lane fills a quarter of the plot, not all of it.
        string page = SimulationReportHtml.Page(Report());
        int locked = page.IndexOf("<h2>Locked lanes</h2>", StringComparison.Ordinal);
        string firstBar = page[page.IndexOf("<rect", locked, StringComparison.Ordinal)..];
        // The 7 skips the characters of width=" and the split stops at the closing quote. The
        // invariant culture keeps the decimal point readable on any machine.
        double width = double.Parse(firstBar[(firstBar.IndexOf("width=\"", StringComparison.Ordinal) + 7)..].Split('"')[0], System.Globalization.CultureInfo.InvariantCulture);
        // A 25% bar of 110 to 120 means a full plot of 440 to 480.
        Assert.InRange(width, 110, 120);
        Assert.Contains("fill=\"#3A86E0\"", page);
    }

    [Fact]
    public void The_page_stands_alone_and_names_every_chart_and_row_never_asked()
    {
        SimulationReport report = Report();
        string page = SimulationReportHtml.Page(report);

        Assert.DoesNotContain("src=", page, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("href=", page, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("<script", page, StringComparison.OrdinalIgnoreCase);
        foreach (Chart chart in SimulationCharts.Of(report)) Assert.Contains("<h2>" + chart.Title + "</h2>", page);
        // Rows never asked are grouped under their sheet, with the sheet's prefix dropped from
        // each id.
        Assert.Contains("<b>baby</b>: b2, b3", page);
        Assert.Contains("<b>old</b>: o1", page);
        Assert.Contains(report.SummaryLine(), page);
    }
}
