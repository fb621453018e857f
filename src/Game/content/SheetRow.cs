/// <summary>A data row of a sheet as read: its cells, the line it starts on, and whether it can be asked.</summary>
internal sealed class SheetRow
{
    public SheetRow(QuestionData data, int line)
    {
        Data = data;
        Line = line;
    }

    public QuestionData Data { get; }

    public int Line { get; }

    /// <summary>False when the row is malformed and must never be asked.</summary>
    public bool WellFormed { get; set; } = true;
}
