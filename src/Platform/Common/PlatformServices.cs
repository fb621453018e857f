namespace Velto.Platform;

/// <summary>
/// The stand-ins for outside services of one world, made on first use. Tests and hosts may put
/// their own in place with <see cref="Install"/> before the game asks for them.
/// </summary>
public sealed class PlatformServices : IDisposable
{
    private static readonly WorldLocal<PlatformServices> services = new();

    private PlatformServices(World world, PlatformSettings settings)
    {
        string folder = world.App.persistentDataPath;
        string session = world.Clock.UtcNow.Ticks.ToString("x", System.Globalization.CultureInfo.InvariantCulture);
        Settings = settings;
        Analytics = new AnalyticsService(new JsonLinesLog(Path.Combine(folder, "analytics.jsonl"), world.Clock, session));
        GameAnalytics = new GameAnalyticsService(new JsonLinesLog(Path.Combine(folder, "gameanalytics.jsonl"), world.Clock, session));
        Attribution = new AttributionService(new JsonLinesLog(Path.Combine(folder, "attribution.jsonl"), world.Clock, session));
        RemoteConfig = new RemoteConfigService(settings.remoteConfig, world.App.dataPath, folder, world.Clock);
        Ads = new HouseAdNetwork(settings.ads);
        Social = new SocialSdk(world);
        Haptics = new HapticsService();
    }

    public PlatformSettings Settings { get; }
    public AnalyticsService Analytics { get; }
    public GameAnalyticsService GameAnalytics { get; }
    public AttributionService Attribution { get; }
    public RemoteConfigService RemoteConfig { get; }
    public HouseAdNetwork Ads { get; }
    public SocialSdk Social { get; }
    public HapticsService Haptics { get; }

    public void Dispose() => RemoteConfig.Dispose();

    /// <summary>Lets go of what a world's services hold, when the world ends.</summary>
    public static void DisposeIn(World world) => services.In(world)?.Dispose();

    /// <summary>The current world's services, made with default settings if nobody installed any.</summary>
    public static PlatformServices Current => services.Value ??= new PlatformServices(World.Current, new PlatformSettings());

    public static bool Installed => services.Value is not null;

    /// <summary>Makes the current world's services from these settings (replacing any made before).</summary>
    public static PlatformServices Install(PlatformSettings settings)
    {
        var s = new PlatformServices(World.Current, settings);
        services.Value = s;
        return s;
    }
}
