using System.Text.Json;
using Velto.Platform;

namespace Velto.Game.Tests.services;

/// <summary>A headless world with a temporary player folder, a wall clock the test moves, and the platform stand-ins set up as asked.</summary>
public sealed class ServiceWorld : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
    private readonly bool ownsFolder;

    public ServiceWorld(AdSimulatorSettings? ads = null, PlatformSettings? settings = null, string? folder = null)
    {
        ownsFolder = folder is null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "velto-services-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new WorldOptions { RethrowExceptions = true, PersistentDataPath = Folder, Seed = 3 });
        Host.World.Clock = Clock;
        settings ??= new PlatformSettings { ads = Ready() };
        if (ads is not null) settings.ads = ads;
        Services = PlatformServices.Install(settings);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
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

    /// <summary>Steps once the background work has handed its result to the world (or the task is over).</summary>
    public void StepWhenPosted(Task task)
    {
        Assert.True(SpinWait.SpinUntil(() => World.PendingPosts > 0 || task.IsCompleted, TimeSpan.FromSeconds(10)), "background work never answered");
        Host.Step();
    }

    /// <summary>The lines of one of the stand-ins' JSON-lines logs, each as a map of its fields.</summary>
    public List<Dictionary<string, string>> Lines(string file)
    {
        string path = Path.Combine(Folder, file);
        var lines = new List<Dictionary<string, string>>();
        if (!File.Exists(path)) return lines;
        foreach (string line in File.ReadLines(path))
            if (line.Length > 0) lines.Add(JsonSerializer.Deserialize<Dictionary<string, string>>(line)!);
        return lines;
    }

    public List<string> Events(string file) => Lines(file).ConvertAll(l => l["event"] + (l.TryGetValue("progression", out string? p) ? ":" + l["status"] + ":" + p : "") + (l.TryGetValue("token", out string? t) ? ":" + t : ""));

    public void Dispose()
    {
        Host.Dispose();
        if (!ownsFolder) return;
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
    }
}
