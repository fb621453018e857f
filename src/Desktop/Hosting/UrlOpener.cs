using System.Diagnostics;

namespace Velto.Desktop.Hosting;

/// <summary>
/// Opens web addresses in the user's browser through the platform's opener, with the address as one
/// argument and no shell in between, so nothing in it can run as a command.
/// </summary>
internal static class UrlOpener
{
    public static void Open(string url)
    {
        ProcessStartInfo? start = StartInfoFor(url, CurrentPlatform());
        if (start is null)
        {
            Console.Error.WriteLine($"[warning] Not opening '{url}': only http and https addresses are opened");
            return;
        }
        try
        {
            using Process? p = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Console.Error.WriteLine($"[warning] Could not open '{url}' with {start.FileName}: {e.Message}");
        }
    }

    /// <summary>How the address would be opened, or null when it is not an absolute http or https address.</summary>
    public static ProcessStartInfo? StartInfoFor(string? url, DesktopPlatform platform)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (string.IsNullOrEmpty(uri.Host)) return null;
        string opener = platform switch
        {
            DesktopPlatform.Windows => "explorer",
            DesktopPlatform.MacOS => "open",
            _ => "xdg-open",
        };
        var start = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }

    public static DesktopPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows
        : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
        : DesktopPlatform.Unix;
}
