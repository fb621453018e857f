namespace Velto.Engine;

/// <summary>The debug log of the current world.</summary>
public static class Debug
{
    public static void Log(object? message) => Write(LogLevel.Info, message);

    /// <summary>Detail for tests and the in-game view only; the console and the log file leave it out.</summary>
    public static void LogDebug(object? message) => Write(LogLevel.Debug, message);
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);
    public static void LogError(object? message) => Write(LogLevel.Error, message);
    public static void LogException(Exception e) => Write(LogLevel.Exception, e.ToString());
    public static void LogFormat(string format, params object?[] args) => Write(LogLevel.Info, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    private static void Write(LogLevel level, object? message)
    {
        string text = message?.ToString() ?? "Null";
        World? w = World.CurrentOrNull;
        if (w is null)
        {
            if (level >= LogLevel.Info) Console.Error.WriteLine(LogHub.Format(level, text));
        }
        else w.Log.Write(level, text);
    }
}
