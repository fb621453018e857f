using System.Text.Json;
using Velto.Game.Tests.support;
using Velto.Platform;

namespace Velto.Game.Tests.services;

/// <summary>
/// The first scene held before its boot, with a temporary player folder, a wall clock the test
/// moves, and the platform stand-ins set up as asked; the test starts the services it looks at.
/// </summary>
internal sealed class ServiceWorld : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);
    private readonly TempFolder folder;
    private readonly bool ownsFolder;

    public ServiceWorld(AdSimulatorSettings? ads = null, PlatformSettings? settings = null, string? folder = null, BootStop stop = BootStop.BeforeBoot,
        Action<World>? edit = null)
    {
        ownsFolder = folder is null;
        this.folder = folder is null ? new TempFolder() : new TempFolder(folder);
        settings ??= new PlatformSettings { ads = Ready() };
        if (ads is not null) settings.ads = ads;
        Scene = new TestScene { Folder = this.folder, Clock = Clock, Seed = 3, Platform = settings, Stop = stop, Edit = edit }.Build();
        Services = PlatformServices.Current;
    }

    public BootHost Scene { get; }
    public HeadlessHost Host => Scene.Host;
    public World World => Host.World;
    public ManualClock Clock { get; } = new(Start);
    public PlatformServices Services { get; }
    public HouseAdNetwork Network => Services.Ads;
    public string Folder => folder.Path;

    /// <summary>The scene's own component of a kind (a manager, a handler).</summary>
    public static T Find<T>() where T : Component => EngineObject.FindObjectOfType<T>(true)!;

    /// <summary>Ads that load at once, always fill and never fail on screen.</summary>
    public static AdSimulatorSettings Ready() => new() { loadSeconds = 0f, rewardedSeconds = 2f, interstitialSeconds = 2f };

    /// <summary>A started wrapper; the SDK has answered and the first loads are in.</summary>
    public ZolviMAX StartWrapper()
    {
        ZolviMAX max = ZolviMAX.Instance;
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
        // A limit for a hang, not a speed: with the whole suite running side by side the thread
        // pool once took over 10 s to run a file read.
        Assert.True(SpinWait.SpinUntil(() => World.PendingPosts > 0 || task.IsCompleted, TimeSpan.FromSeconds(30)), "background work never answered");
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
        Scene.Dispose();
        if (ownsFolder) folder.Dispose();
    }
}
