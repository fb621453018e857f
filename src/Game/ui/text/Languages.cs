/// <summary>The languages the interface is written in, and which one a system locale asks for.</summary>
public static class Languages
{
    public const string English = "en";
    public const string Chinese = "zh";

    /// <summary>Chinese for any Chinese locale ("zh_CN.UTF-8", "zh-TW", "zh"), English for everything else.</summary>
    public static string FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return English;
        string l = locale.Trim();
        bool chinese = l.StartsWith(Chinese, StringComparison.OrdinalIgnoreCase)
            && (l.Length == 2 || l[2] is '_' or '-' or '.' or '@');
        return chinese ? Chinese : English;
    }

    /// <summary>The stored choice when there is one ("en" or "zh"), otherwise the system's language.</summary>
    public static string Resolve(string? preference, string? locale) =>
        preference is English or Chinese ? preference : FromLocale(locale);
}
