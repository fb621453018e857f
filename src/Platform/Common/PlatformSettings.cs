namespace Velto.Platform;

/// <summary>The account and simulator settings the stand-ins need (kept in data/settings.json by the game).</summary>
public sealed class PlatformSettings
{
    public string adSdkKey = "";
    public string interstitialAdUnitId = "";
    public string rewardedAdUnitId = "";
    public string bannerAdUnitId = "";
    public AdSimulatorSettings ads = new();
    public RemoteConfigSettings remoteConfig = new();
}
