using Velto.Platform;

namespace Velto.Game.Tests.ads;

/// <summary>A headless world with a temporary player folder, a wall clock the test moves, and house ads set up as asked.</summary>
public sealed class AdWorld : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    public AdWorld(AdSimulatorSettings? ads = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "velto-ads-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new WorldOptions { RethrowExceptions = true, PersistentDataPath = Folder, Seed = 3 });
        Host.World.Clock = Clock;
        Services = PlatformServices.Install(new PlatformSettings { ads = ads ?? Ready() });
    }

    public HeadlessHost Host { get; }
    public ManualClock Clock { get; } = new(Start);
    public PlatformServices Services { get; }
    public HouseAdNetwork Network => Services.Ads;
    public string Folder { get; }

    /// <summary>Ads that load at once, always fill and never fail on screen.</summary>
    public static AdSimulatorSettings Ready() => new() { loadSeconds = 0f, rewardedSeconds = 2f, interstitialSeconds = 2f };

    /// <summary>A started wrapper; the SDK has answered and the first loads are in.</summary>
    public ZolviMAX StartWrapper()
    {
        var max = new GameObject("ZolviMAX").AddComponent<ZolviMAX>();
        max.SetIDs("test-sdk-key", "inter", "rewarded", "banner");
        max.Init();
        Host.RunSeconds(0.25);
        return max;
    }

    public void Seconds(double s) => Host.RunSeconds(s);

    public void WallClockAdvance(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    public void Dispose()
    {
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
    }
}
