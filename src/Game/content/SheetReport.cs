/// <summary>What the sheet checker found in a folder of question sheets.</summary>
public sealed class SheetReport
{
    public List<SheetIssue> Issues { get; } = new();

    public int SheetCount { get; set; }

    public int QuestionCount { get; set; }

    public int ErrorCount
    {
        get
        {
            int n = 0;
            foreach (SheetIssue i in Issues)
                if (i.IsError) n++;
            return n;
        }
    }

    public int WarningCount => Issues.Count - ErrorCount;

    /// <summary>"N sheets, M questions, E errors, W warnings".</summary>
    public string Summary => $"{SheetCount} sheets, {QuestionCount} questions, {ErrorCount} errors, {WarningCount} warnings";
}
