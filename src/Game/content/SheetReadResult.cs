/// <summary>Everything read from one sheet file: its rows (malformed ones marked) and the problems found.</summary>
internal sealed class SheetReadResult
{
    public SheetReadResult(string file) => File = file;

    public string File { get; }

    /// <summary>False when the file is missing or its header lacks a column: no row was read.</summary>
    public bool Readable { get; set; }

    public List<SheetRow> Rows { get; } = new();

    public List<SheetIssue> Issues { get; } = new();

    /// <summary>The rows fit to be asked, in sheet order.</summary>
    public List<QuestionData> WellFormedRows()
    {
        var rows = new List<QuestionData>();
        foreach (SheetRow row in Rows)
            if (row.WellFormed) rows.Add(row.Data);
        return rows;
    }

    internal void Error(int line, string? column, string message) => Issues.Add(new SheetIssue(IssueSeverity.Error, File, line, column, message));

    internal void Warning(int line, string? column, string message) => Issues.Add(new SheetIssue(IssueSeverity.Warning, File, line, column, message));
}
