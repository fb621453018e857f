using System.Diagnostics;

namespace Velto.Desktop.Hosting;

/// <summary>
/// Opens web addresses in the user's browser through the platform's opener, with the address as one
/// argument and no shell in between, so nothing in it can run as a command.
/// </summary>
internal static class UrlOpener
{
    /// <summary>Hands the address to the platform's opener; false (and a warning) when there is none to hand it to.</summary>
    public static bool Open(string url)
    {
        ProcessStartInfo? start = StartInfoFor(url, CurrentPlatform());
        if (start is null)
        {
            Velto.Engine.Debug.LogWarning($"Not opening '{url}': only http and https addresses are opened");
            return false;
        }
        try
        {
            using Process? p = Process.Start(start);
            return p is not null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Velto.Engine.Debug.LogWarning($"Could not open '{url}' with {start.FileName}: {e.Message}");
            return false;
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
