using Velto.Platform;
using Zolvi.UI;

namespace Velto.Tools;

/// <summary>
/// Plays a flow in the real first scene, headless, with the probe listening: first a while of the
/// same screen left alone, then the flow itself. Runs inside the probed game's load context.
/// </summary>
public static class FlowScript
{
    public const string Start = "start";
    public const string SecondChance = "second-chance";
    public const string Death = "death";
    private const int IdleFrames = 60;

    /// <summary>The calls of the idle while and of the flow, packed; called by reflection from the flows command.</summary>
    public static long[][] Trace(string flow, Dictionary<int, int> tokens, string packagedData)
    {
        // The run is the same on every play, so a first one finds the frame of the deadly gate.
        int deathFrame = flow == Death ? FrameOfDeath(packagedData) : 0;
        string folder = Directory.CreateTempSubdirectory("velto-flows-").FullName;
        try
        {
            using HeadlessHost host = Boot(flow == Start ? "never" : "always", packagedData, folder);
            using var recorder = new FlowRecorder(typeof(GameBoot).Assembly, tokens);
            host.RunUntil(() => Menu.IsOpen && !LoadingShown, 30, "the main menu");
            AutoPlayer? player = null;
            if (flow == SecondChance) PlayToSecondChance(host);
            else if (flow == Death) player = PlayUntilFrame(host, deathFrame - IdleFrames - 1);
            else host.RunSeconds(1);
            recorder.Begin();
            host.RunFrames(IdleFrames);
            long[] idle = Packed(recorder.End());
            recorder.Begin();
            if (flow == SecondChance) WatchTheAd(host);
            else if (flow == Death) DieToTheOffer(host, player!, deathFrame);
            else PressStart(host);
            long[] played = Packed(recorder.End());
            PlatformServices.DisposeIn(host.World);
            return [idle, played];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // How many frames after the main menu shows the automatic player's runner passes a deadly gate.
    private static int FrameOfDeath(string packagedData)
    {
        string folder = Directory.CreateTempSubdirectory("velto-flows-").FullName;
        try
        {
            using HeadlessHost host = Boot("always", packagedData, folder);
            host.RunUntil(() => Menu.IsOpen && !LoadingShown, 30, "the main menu");
            var player = new AutoPlayer(host.World, AutoPlayPolicy.Reckless, 11);
            host.BeforeStep += (_, frame) => player.Fill(frame);
            int menuFrame = host.World.Time.frameCount;
            host.RunUntil(() => Dying, 600, "a deadly gate");
            int frame = host.World.Time.frameCount - menuFrame;
            PlatformServices.DisposeIn(host.World);
            return frame;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The automatic player runs towards a deadly lane for a number of frames.
    private static AutoPlayer PlayUntilFrame(HeadlessHost host, int frame)
    {
        var player = new AutoPlayer(host.World, AutoPlayPolicy.Reckless, 11);
        host.BeforeStep += (_, f) =>
        {
            if (!Dying) player.Fill(f);
        };
        for (int i = 0; i < frame; i++) host.Step();
        if (Dying) throw new InvalidOperationException("the runner died before the frame of its deadly gate");
        return player;
    }

    // From the frame the runner passes the deadly gate up to the second-chance screen.
    private static void DieToTheOffer(HeadlessHost host, AutoPlayer player, int deathFrame)
    {
        host.Step();
        if (!Dying) throw new InvalidOperationException($"the runner did not die {deathFrame} frames into the run as on the first play");
        host.RunUntil(() => SecondChancePanel.IsOpen, 10, "the second-chance screen");
        GC.KeepAlive(player);
    }

    private static bool Dying => SubGame.current is VeltoGame { IsAlive: true, playerDeath: true };

    private static HeadlessHost Boot(string ads, string packagedData, string folder)
    {
        var host = new HeadlessHost(new WorldOptions { Seed = 11, DataPath = packagedData, PersistentDataPath = folder, RethrowExceptions = true });
        PlatformSettings settings = PlatformSetup.ToPlatformSettings(GameSettings.Load(), ads);
        settings.remoteConfig = new RemoteConfigSettings();
        PlatformServices.Install(settings);
        GameBoot.Register(host.World);
        host.World.BeginBuild();
        host.World.LoadScene(GameBoot.FirstScene);
        host.World.EndBuild();
        return host;
    }

    // From the tap on START to the runner on the first piece, free to change lane.
    private static void PressStart(HeadlessHost host)
    {
        Tap(host, Menu.startButton.transform);
        RunToRunning(host, 10);
    }

    // The automatic player runs into a deadly lane until the second-chance screen is up.
    private static void PlayToSecondChance(HeadlessHost host)
    {
        var player = new AutoPlayer(host.World, AutoPlayPolicy.Reckless, 11);
        bool playing = true;
        host.BeforeStep += (_, frame) =>
        {
            if (playing) player.Fill(frame);
        };
        host.RunUntil(() => SecondChancePanel.IsOpen, 600, "the second-chance screen");
        playing = false;
    }

    // From the tap on WATCH AD through the ad paying to the runner on its piece again.
    private static void WatchTheAd(HeadlessHost host)
    {
        Tap(host, SecondChancePanel.transform.Find("Card/AcceptButton") ?? throw new InvalidOperationException("the second-chance screen has no AcceptButton"));
        host.RunUntil(() => !SecondChancePanel.IsOpen && PlatformServices.Current.Ads.Current is null, 60, "the ad to end");
        RunToRunning(host, 20);
    }

    // The run begins with a tap on the track once the runner is set up.
    private static void RunToRunning(HeadlessHost host, double maxSeconds)
    {
        double until = host.Elapsed + maxSeconds;
        while (!(Player.current is { IsAlive: true } p && p.canChangeLine))
        {
            if (host.Elapsed >= until) throw new TimeoutException($"the runner never reached a piece (run begun: {Player.current is { IsAlive: true, animationInit: false }}, game state: {SubGame.current.IfAlive()?.state}, menu open: {Menu.IsOpen})");
            if (Player.current is { IsAlive: true, animationInit: true } && SubGame.current is { IsAlive: true, state: SubGame.State.play } && !Menu.IsOpen)
                host.Tap(host.World.Screen.width * 0.5f, host.World.Screen.height * 0.3f);
            else host.Step();
        }
    }

    private static void Tap(HeadlessHost host, Transform element)
    {
        Vector2 at = ((RectTransform)element).screenRect.center;
        host.Tap(at.x, at.y);
    }

    private static bool LoadingShown => EngineObject.FindObjectOfType<Loader>(true) is { IsAlive: true } l && l.canvasGroup.gameObject.activeSelf;

    private static MainMenuPanel Menu => MenuManager.Instance.GetPanel<MainMenuPanel>()!;

    private static RewardedOfferPanel SecondChancePanel => MenuManager.Instance.GetPanel<RewardedOfferPanel>()!;

    private static long[] Packed(List<FlowCall> calls)
    {
        var packed = new long[calls.Count];
        int i = 0;
        foreach (FlowCall c in calls) packed[i++] = c.Pack();
        return packed;
    }
}
