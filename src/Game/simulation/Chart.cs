/// <summary>
/// The numbers behind one chart of the simulation's HTML report: bars, each made of parts
/// (lanes, say) stacked end to end, or, for a spread, a low..high range with a middle mark.
/// </summary>
internal sealed class Chart
{
    public string Title { get; set; } = "";

    /// <summary>A line under the title saying how to read the chart.</summary>
    public string Note { get; set; } = "";

    /// <summary>Names of the stacked parts of every bar, in order; one name for plain bars.</summary>
    public List<string> Parts { get; set; } = new();

    public List<ChartBar> Bars { get; set; } = new();

    /// <summary>True when each bar is a range: its values are low, middle and high.</summary>
    public bool IsRange { get; set; }

    /// <summary>Added after each value shown, such as "%".</summary>
    public string Unit { get; set; } = "";

    /// <summary>The value a full bar stands for; a share is drawn on 0 to 100 however small its bars are. Zero: the largest bar.</summary>
    public double FullScale { get; set; }

    /// <summary>The colour of each part, in the order of <see cref="Parts"/>; empty for the report's own.</summary>
    public List<string> Colours { get; set; } = new();
}
