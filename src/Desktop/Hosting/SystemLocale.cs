using System.Runtime.InteropServices;

namespace Velto.Desktop.Hosting;

/// <summary>
/// The user's interface locale as the system names it ("zh_CN.UTF-8", "en-GB"); the game is
/// built without culture data, so it is read from the environment or, on Windows, the system.
/// </summary>
internal static class SystemLocale
{
    private static readonly string[] Variables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Current() =>
        OperatingSystem.IsWindows() ? WindowsLocale() ?? "" : FromEnvironment(Environment.GetEnvironmentVariable);

    /// <summary>The first variable that names a locale, in the order the C library reads them for messages.</summary>
    public static string FromEnvironment(Func<string, string?> read)
    {
        foreach (string name in Variables)
        {
            string? value = read(name);
            if (string.IsNullOrWhiteSpace(value)) continue;
            // LANGUAGE lists choices by preference: "zh_CN:en".
            string first = value.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault() ?? "";
            if (first.Length == 0 || first is "C" or "POSIX" || first.StartsWith("C.", StringComparison.Ordinal)) continue;
            return first;
        }
        return "";
    }

    private static string? WindowsLocale()
    {
        var buffer = new char[85];
        int length = GetUserDefaultLocaleName(buffer, buffer.Length);
        return length > 1 ? new string(buffer, 0, length - 1) : null;
    }

    [DllImport("kernel32.dll", CharSet = CharSet.Unicode)]
    private static extern int GetUserDefaultLocaleName([Out] char[] lpLocaleName, int cchLocaleName);
}
