namespace Velto.Desktop.Hosting;

/// <summary>
/// Tells a player who started a second Velto on a data folder in use why no game opens: one line
/// on the console, and, where there is a display, the same words in a small window of its own
/// (someone who started it from a file manager sees no console). Exit code 5 either way.
/// </summary>
internal static class SecondCopyNotice
{
    public const int ExitCode = 5;

    public static int Tell(string message, bool hasDisplay, Action<string> showWindow, TextWriter console)
    {
        console.WriteLine(message);
        if (hasDisplay) showWindow(message);
        return ExitCode;
    }
}
