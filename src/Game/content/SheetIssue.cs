/// <summary>One problem found in a question sheet, located by file, line and column.</summary>
public sealed record SheetIssue(IssueSeverity Severity, string File, int Line, string? Column, string Message)
{
    public bool IsError => Severity == IssueSeverity.Error;

    /// <summary>"file:line:column: message"; the parts that do not apply are left out.</summary>
    public override string ToString()
    {
        string where = Line > 0 ? $"{File}:{Line}" : File;
        if (Column is not null) where += ":" + Column;
        string kind = IsError ? "" : "warning: ";
        return $"{where}: {kind}{Message}";
    }
}
