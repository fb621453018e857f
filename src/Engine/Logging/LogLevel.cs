namespace Velto.Engine;

public enum LogLevel
{
    /// <summary>Kept in memory for tests and the in-game view; not written to the console or the log file.</summary>
    Debug = -1,
    Info = 0,
    Warning = 1,
    Error = 2,
    Exception = 3,
}
