/// <summary>
/// Grades a reported issue; a value left at its default is an Error.
/// </summary>
public enum IssueSeverity
{
    Error = 0,
    Warning = 1,
}
