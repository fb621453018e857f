/// <summary>The charts of the simulation's HTML report, worked out from the report's figures.</summary>
internal static class SimulationCharts
{
    /// <summary>
    /// The order is the contract: position 0, 1 and 2 here matches the same index in the Taken and
    /// Deaths arrays of QuestionStats, and a chart that uses these names as its parts must pass its
    /// three values in that order. LaneColours follows it too.
    /// </summary>
    public static readonly IReadOnlyList<string> Lanes = ["left", "middle", "right"];

    /// <summary>The lanes' colours as the game paints them, left to right: green, blue, red.</summary>
    public static readonly IReadOnlyList<string> LaneColours = ["#3FB45A", "#3A86E0", "#E5484D"];

    /// <summary>
    /// Builds the charts in the order they are listed in the report. The number of charts varies
    /// with the run, since Sheets(r) yields one AskedIn chart for each sheet name found.
    /// </summary>
    public static List<Chart> Of(SimulationReport r)
    {
        var charts = new List<Chart> { Endings(r), Deaths(r), SecondChances(r), Family(r), LifeStates(r), RowsAsked(r) };
        foreach (string sheet in Sheets(r)) charts.Add(AskedIn(r, sheet));
        charts.Add(LockedLanes(r));
        foreach (string resource in new[] { "coin", "heart", "education" }) charts.Add(Resource(r, resource));
        charts.Add(LifeLength(r));
        return charts;
    }

    /// <summary>
    /// Counts lives, one value per bar, straight from the report's totals. The deadly bar is
    /// therefore lives ended, not deadly answers taken; SecondChances sets the two side by side.
    /// </summary>
    public static Chart Endings(SimulationReport r) => new()
    {
        Title = "How lives ended",
        Parts = ["lives"],
        Bars = [new ChartBar("old age", r.Natural), new ChartBar("deadly answer", r.Deadly), new ChartBar("stuck", r.Stuck)],
    };

    /// <summary>Every question that killed, its deadly answers by the lane taken.</summary>
    public static Chart Deaths(SimulationReport r)
    {
        var chart = new Chart
        {
            Title = "Deaths by question and lane",
            Note = "deadly answers taken, by lane; one undone by a second chance is counted too (see Second chances)",
            Parts = [.. Lanes],
            Colours = [.. LaneColours],
        };
        // A question gets a bar only if some lane killed, so a run without deaths gives a chart
        // with no bars.
        foreach (QuestionStats q in r.Questions)
            if (q.Deaths[0] + q.Deaths[1] + q.Deaths[2] > 0) chart.Bars.Add(new ChartBar(q.Sheet + "/" + q.Id, q.Deaths[0], q.Deaths[1], q.Deaths[2]));
        return chart;
    }

    /// <summary>Deadly answers taken, how many a second chance undid, and how many ended the life.</summary>
    public static Chart SecondChances(SimulationReport r)
    {
        // Summed over all questions and lanes, while the other two bars come from the report's own
        // counters. Nothing here forces the three to add up.
        int deadly = 0;
        foreach (QuestionStats q in r.Questions) deadly += q.Deaths[0] + q.Deaths[1] + q.Deaths[2];
        return new Chart
        {
            Title = "Second chances",
            Note = "deadly answers taken; a second chance plays the same question again",
            Parts = ["answers"],
            Bars = [new ChartBar("deadly answers taken", deadly), new ChartBar("undone by a second chance", r.SecondChances), new ChartBar("ended the life", r.Deadly)],
        };
    }

    /// <summary>The partner and children figures, as shares of all lives.</summary>
    public static Chart Family(SimulationReport r) => new()
    {
        Title = "Family",
        Note = "share of all lives",
        Parts = ["lives"],
        Unit = "%",
        FullScale = 100,
        Bars =
        [
            new ChartBar("a partner", Percent(r.LivesWithPartner, r.Lives)),
            new ChartBar("a child", Percent(r.LivesWithChildren, r.Lives)),
            new ChartBar("two or more children", Percent(r.LivesWithTwoOrMoreChildren, r.Lives)),
            new ChartBar("three children", Percent(r.LivesWithThreeChildren, r.Lives)),
        ],
    };

    /// <summary>The lasting states, each as the share of lives that reached it.</summary>
    public static Chart LifeStates(SimulationReport r)
    {
        var chart = new Chart { Title = "Life states", Note = "share of all lives that reached each at some point", Parts = ["lives"], Unit = "%", FullScale = 100 };
        foreach ((string name, int lives) in r.LifeStates.Rows()) chart.Bars.Add(new ChartBar(name, Percent(lives, r.Lives)));
        // The one bar not measured against lives: its whole is the job lanes offered. With 12
        // offered and 3 taken it shows 25, however many lives were played.
        chart.Bars.Add(new ChartBar("job lanes taken (of offered)", Percent(r.JobLanesTaken, r.JobLanesAsked)));
        return chart;
    }

    /// <summary>Per sheet, the rows asked at least once and the rows never asked.</summary>
    public static Chart RowsAsked(SimulationReport r)
    {
        var chart = new Chart { Title = "Rows asked per sheet", Note = "rows asked at least once, and rows never asked", Parts = ["asked", "never asked"] };
        // Both values come from helpers that match on the sheet name, given in the order of Parts:
        // asked first, never asked second.
        foreach (string sheet in Sheets(r))
            chart.Bars.Add(new ChartBar(sheet, AskedRows(r, sheet), NeverAsked(r, sheet).Count));
        return chart;
    }

    /// <summary>How often each row of a sheet was asked, by the lane then taken.</summary>
    public static Chart AskedIn(SimulationReport r, string sheet)
    {
        var chart = new Chart { Title = $"Times each {sheet} row was asked", Note = "by the lane taken", Parts = [.. Lanes], Colours = [.. LaneColours] };
        foreach (QuestionStats q in r.Questions)
            if (q.Sheet == sheet) chart.Bars.Add(new ChartBar(q.Id, q.Taken[0], q.Taken[1], q.Taken[2]));
        // Rows no gate asked follow the others with three zeros, one for each lane, so authors see
        // them in the chart too.
        foreach (string id in NeverAsked(r, sheet)) chart.Bars.Add(new ChartBar(id, 0, 0, 0));
        return chart;
    }

    public static Chart LockedLanes(SimulationReport r)
    {
        var chart = new Chart { Title = "Locked lanes", Note = "share of all gates passed", Parts = ["gates"], Unit = "%", FullScale = 100 };
        chart.Bars.Add(new ChartBar("a lane locked", Percent(r.GatesWithClosedLane, r.Gates)));
        chart.Bars.Add(new ChartBar("every lane locked", Percent(r.AllLockedGates, r.Gates)));
        // Here the whole is how often this question was asked, not all gates: locked at 2 of 8
        // askings shows 25, even if the run passed 1000 gates.
        foreach (QuestionStats q in r.Questions)
            if (q.AllLocked > 0) chart.Bars.Add(new ChartBar("every lane locked at " + q.Sheet + "/" + q.Id, Percent(q.AllLocked, q.Asked)));
        return chart;
    }

    /// <summary>One resource on leaving each stage: 10th percentile, median and 90th percentile.</summary>
    public static Chart Resource(SimulationReport r, string resource)
    {
        var chart = new Chart { Title = $"{char.ToUpperInvariant(resource[0])}{resource[1..]} when leaving each stage", Note = "10th percentile, median, 90th percentile", IsRange = true, Parts = ["p10", "median", "p90"] };
        foreach (StageResources s in r.Stages)
        {
            // Any name other than coin or heart falls through to education, so a new resource
            // needs its own case here as well as an entry in Of.
            Spread spread = resource switch { "coin" => s.Coin, "heart" => s.Heart, _ => s.Education };
            chart.Bars.Add(new ChartBar(s.Stage, spread.P10, spread.Median, spread.P90));
        }
        return chart;
    }

    /// <summary>
    /// GatesPerLife is a sorted dictionary, so the bars run from the fewest gates to the most; a
    /// gate count no life had gets no bar.
    /// </summary>
    public static Chart LifeLength(SimulationReport r)
    {
        var chart = new Chart { Title = "Life length", Note = "lives by the number of gates they passed", Parts = ["lives"] };
        foreach (KeyValuePair<int, int> kv in r.GatesPerLife) chart.Bars.Add(new ChartBar(kv.Key + " gates", kv.Value));
        return chart;
    }

    /// <summary>The sheets the run knew, in the report's order (age order).</summary>
    public static List<string> Sheets(SimulationReport r)
    {
        var sheets = new List<string>();
        // Names are kept in the order first met. A sheet found only in NeverAsked is added after
        // these, so it still gets its charts.
        foreach (QuestionStats q in r.Questions) Add(sheets, q.Sheet);
        // "adult/12" gives "adult". IndexOf returns -1 when there is no slash, and Max turns that
        // into 0, giving an empty name instead of an exception.
        foreach (string never in r.NeverAsked) Add(sheets, never[..Math.Max(0, never.IndexOf('/'))]);
        return sheets;
    }

    public static List<string> NeverAsked(SimulationReport r, string sheet)
    {
        var ids = new List<string>();
        // The slash belongs to the prefix so that a sheet called "teen" does not also take the
        // rows of one called "teenager".
        string prefix = sheet + "/";
        foreach (string never in r.NeverAsked)
            if (never.StartsWith(prefix, StringComparison.Ordinal)) ids.Add(never[prefix.Length..]);
        return ids;
    }

    private static int AskedRows(SimulationReport r, string sheet)
    {
        // Counts entries, not askings: a row asked 50 times adds one, provided Questions holds one
        // entry per row.
        int n = 0;
        foreach (QuestionStats q in r.Questions)
            if (q.Sheet == sheet && q.Asked > 0) n++;
        return n;
    }

    private static void Add(List<string> sheets, string sheet)
    {
        if (!sheets.Contains(sheet)) sheets.Add(sheet);
    }

    /// <summary>
    /// A whole of zero gives 0 rather than a division by zero. The 100.0 makes the division a
    /// floating-point one, so 1 of 3 gives 33.3 with its decimal kept.
    /// </summary>
    private static double Percent(int part, int whole) => whole == 0 ? 0 : Math.Round(100.0 * part / whole, 1);
}
