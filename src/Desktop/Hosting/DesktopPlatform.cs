/*
 * Decides which opener command UrlOpener starts, with Unix as the fallback.
 */
namespace Velto.Desktop.Hosting;

public enum DesktopPlatform
{
    Unix = 0,
    Windows = 1,
    MacOS = 2,
}
