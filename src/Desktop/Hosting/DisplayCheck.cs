namespace Velto.Desktop.Hosting;

/// <summary>Whether a window can be opened at all: on Linux without a display the window library crashes.</summary>
internal static class DisplayCheck
{
    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    public static bool HasDisplay(Func<string, string?> environment, bool needsXOrWayland)
    {
        if (!needsXOrWayland) return true;
        return !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
    }

    public const string Message =
        "Velto needs a display to open its window, and neither DISPLAY nor WAYLAND_DISPLAY is set. " +
        "Run it from a desktop session, or under a virtual display: xvfb-run -a -s \"-screen 0 1280x1024x24\" Velto";
}
