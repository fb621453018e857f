/// <summary>One bar of a chart: its label and the value of each part (or low, middle, high of a range).</summary>
internal sealed class ChartBar
{
    public ChartBar(string label, params double[] values)
    {
        Label = label;
        Values = values;
    }

    public string Label { get; }

    public double[] Values { get; }

    public double Total
    {
        get
        {
            double sum = 0;
            foreach (double v in Values) sum += v;
            return sum;
        }
    }
}
