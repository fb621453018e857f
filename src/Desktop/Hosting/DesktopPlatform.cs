namespace Velto.Desktop.Hosting;

internal enum DesktopPlatform
{
    Unix = 0,
    Windows = 1,
    MacOS = 2,
}
