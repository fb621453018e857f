namespace Velto.Platform;

/// <summary>The account and simulator settings the stand-ins need (kept in data/settings.json by the game).</summary>
public sealed class PlatformSettings
{
    public string adSdkKey { get; set; } = "";
    public string interstitialAdUnitId { get; set; } = "";
    public string rewardedAdUnitId { get; set; } = "";
    public string bannerAdUnitId { get; set; } = "";
    public AdSimulatorSettings ads { get; set; } = new();
    public RemoteConfigSettings remoteConfig { get; set; } = new();
}
