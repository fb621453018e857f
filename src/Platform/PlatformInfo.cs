namespace Velto.Platform;

/// <summary>Facts about the stand-ins for outside services.</summary>
public static class PlatformInfo
{
    public const string Name = "desktop";
}
