/*
 * Takes one run of the game from the command line's options to an exit code. Run claims the
 * player's folder, builds the world and opens the window while worker threads prepare fonts and
 * content, then hands over to Play. Play loads the scene and loops: pace, measure the window,
 * collect input, step the world, draw, wait. The world must exist before the placement is read,
 * and the placement before the window opens. Requests made during a frame, such as quitting, a
 * screenshot or full screen, are kept in fields or on the world and acted on at a set point of the
 * loop.
 */
using System.Diagnostics;
using Raylib_cs;
using Velto.Desktop.Audio;
using Velto.Desktop.Cli;
using Velto.Desktop.Input;
using Velto.Desktop.Rendering;
using Velto.Desktop.Text;
using Velto.Desktop.Ui;
using Velto.Platform;
using RL = Raylib_cs.Raylib;

namespace Velto.Desktop.Hosting;

/// <summary>
/// The window: steps the world once per displayed frame with the input of that frame, then draws
/// the scene graph (3D, then UI). It holds no rule of the game.
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    private const float FixedStep = 1f / 60f;
    /// <summary>
    /// Caps how far one frame may move the world: after a stall of 0.5 s the game advances 0.1 s,
    /// so it falls behind real time instead of making one huge step.
    /// </summary>
    private const float LongestStep = 0.1f;
    private const int DefaultFrameRate = 60;
    private const string FontCacheFolder = "font-cache";

    private readonly HostOptions options;
    private readonly HostSetup setup;
    private readonly InputFrame input = new();
    private readonly FramePacer pacer = new();
    private readonly InputCollector collector;
    private readonly Action pollInput;
    /// <summary>
    /// Null until Run has created it, so every method that uses it may only be called after that
    /// point; the same goes for placement.
    /// </summary>
    private World world = null!;
    private bool quitRequested;
    private bool screenshotRequested;
    /// <summary>
    /// No wanted rate is negative, so this start value makes the first ApplyFrameRate set the
    /// pacer.
    /// </summary>
    private int appliedFrameRate = int.MinValue;
    /// <summary>
    /// The window's real state as the host knows it. Only ToggleFullscreen changes it, and
    /// world.Screen.fullScreen is compared with it and then overwritten from it each frame.
    /// </summary>
    private bool borderless;
    private WindowPlacement placement = null!;
    private readonly LogView logView = new();

    public DesktopHost(HostOptions options, HostSetup setup)
    {
        this.options = options;
        this.setup = setup;
        // The collector reads its time from the pacer, so input and frame pacing share one clock.
        collector = new InputCollector(() => pacer.Now);
        pollInput = collector.Poll;
    }

    /// <summary>
    /// Run disposes the collector too once a window was opened, so the collector's Dispose has to
    /// bear a second call.
    /// </summary>
    public void Dispose() => collector.Dispose();

    /// <summary>
    /// Returns 0 after a normal end, 1 when the scene fails to load, 2 for an unknown scene, 3
    /// without a display, 4 when FailOnErrors is set and game code logged errors; a second copy
    /// returns what its notice gives.
    /// </summary>
    public int Run()
    {
        // The content readers warm up and the GL libraries load on other threads from the very
        // start, to be done before the scene loads and the window opens.
        string dataPath = WorldOptions.PackagedDataPath;
        if (setup.WarmUp is { } warm) _ = Task.Run(() => WarmUp(warm, dataPath));
        GlDriverPreload.Start();
        string persistent = DataFolder.For(options.DataDir);
        // Released only when Run returns, after the finally block has stored the placement, so the
        // folder stays claimed through the last write there.
        using var folder = new PlayerFolder(persistent);
        if (folder.HeldByAnother)
        {
            string font = Path.Combine(dataPath, "fonts", FontSet.RegularFile);
            return SecondCopyNotice.Tell(DataFolderLock.HeldMessage(persistent), NoticeWindow.CanOpen(), m => NoticeWindow.Show(m, font), Console.Error);
        }
        // Found out after the lock, so a second copy started without a display still says why it stops.
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return 3;
        }
        world = CreateWorld(persistent, folder.LogFile);
        // These warnings arose before there was a world to log to, so they are passed on now.
        foreach (string warning in folder.Warnings) world.Log.Write(LogLevel.Warning, warning);
        setup.RegisterScenes(world);
        setup.Boot?.Mark("world");
        if (!world.HasScene(setup.SceneName))
        {
            Console.Error.WriteLine($"There is no scene named '{setup.SceneName}'.");
            return 2;
        }
        placement = WindowPlacement.Read(world);
        // The characters are gathered and the font atlases drawn (or read from the cache) while the window opens.
        var atlasCache = new FontAtlasCache(Path.Combine(persistent, FontCacheFolder));
        // Nobody looks at this task until Play waits for it; a failure while preparing the fonts
        // is thrown there, on the main thread.
        Task<FontSet> fontsReady = Task.Run(() => FontSet.Prepare(Path.Combine(dataPath, "fonts"), InterfaceGlyphs.For(dataPath), atlasCache));
        OpenWindow();
        setup.Boot?.Mark("window");
        try
        {
            OpenInputSideChannel();
            return Play(persistent, fontsReady);
        }
        finally
        {
            // Play's fonts, renderer and audio are already disposed when this block runs, while
            // the window still exists. Tracking the placement also needs the window, so
            // CloseWindow stays last.
            collector.Dispose();
            PlatformServices.DisposeIn(world);
            placement.Track(borderless, now: true);
            placement.Store(world);
            RL.CloseWindow();
        }
    }

    // The game's content readers compile while the window opens instead of during the scene's load.
    private static void WarmUp(Action<string> warm, string dataPath)
    {
        try
        {
            warm(dataPath);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The real load reports what is wrong with the content.
        }
    }

    private World CreateWorld(string persistent, FileLogSink? logFile)
    {
        Letterbox box = Letterbox.Fit(options.Width, options.Height);
        // Without a given seed, the clock's ticks are masked to their low 31 bits, which keeps the
        // number from being negative. The seed is logged below, so a run can be started again with
        // the same one.
        var wo = new WorldOptions
        {
            Seed = options.Seed ?? (int)(DateTime.UtcNow.Ticks & int.MaxValue),
            ScreenWidth = box.Width,
            ScreenHeight = box.Height,
            DataPath = WorldOptions.PackagedDataPath,
            PersistentDataPath = persistent,
            Clock = new SystemClock(),
            EchoLogToConsole = true,
            DevelopmentBuild = options.Dev,
            // A fixed-step run replays the same frames: background results land at a set frame.
            AwaitBackgroundWork = options.FixedStep,
        };
        if (options.Ads is not null) wo.HostSettings["ads"] = options.Ads;
        if (options.Autoplay) wo.HostSettings["autoplay"] = options.AutoplayPolicy;
        wo.HostSettings[Localization.LocaleSetting] = SystemLocale.Current();
        var w = new World(wo);
        if (logFile is not null) w.Log.AddSink(logFile);
        w.App.UrlOpener = UrlOpener.Open;
        // Only raises a flag: the frame in progress is still stepped, drawn and timed, and the
        // loop ends when it next checks its condition.
        w.App.QuitHandler = () => quitRequested = true;
        w.Log.Write(LogLevel.Info, $"{BuildInfo.Text}: data {w.App.dataPath}, player files {persistent}, seed {wo.Seed}");
        return w;
    }

    private void OpenWindow()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        // raylib reads these flags when it creates the window, so multisampling has to be asked
        // for before InitWindow.
        RL.SetConfigFlags(flags);
        (int width, int height) = placement.StartSize(options);
        RL.InitWindow(width, height, $"Velto {BuildInfo.Version}");
        // raylib closes the window on Escape by default; with no exit key, Escape is left to the
        // game.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(Preferences.MinWindowWidth, Preferences.MinWindowHeight);
        placement.ApplyPosition();
        // Comes after the position is applied, because ToggleFullscreen first records the windowed
        // placement to return to.
        if (placement.StartFullscreen(options)) ToggleFullscreen();
    }

    private void OpenInputSideChannel()
    {
        if (collector.OpenSideChannel(out string reason))
            world.Log.Write(LogLevel.Info, "Input: reading the X server's raw button events, so clicks shorter than a poll still count");
        else
            world.Log.Write(LogLevel.Info, $"Input: no raw button events ({reason}); clicks are caught by polling between frames");
    }

    private int Play(string persistent, Task<FontSet> fontsReady)
    {
        Action<string> log = m => world.Log.Write(LogLevel.Info, m);
        // Builds the sounds on a worker while this thread sets up fonts and renderer. Null when
        // muted, and then no audio is opened and the world's Audio is null.
        Task<SoundBank>? sounds = options.Mute ? null : Task.Run(SoundBank.Build);
        using FontSet fonts = fontsReady.GetAwaiter().GetResult();
        fonts.Attach(log);
        // The C memory the atlases' drawing freed goes back to the system, off the boot's thread.
        _ = Task.Run(NativeHeap.Trim);
        setup.Boot?.Mark("fonts");
        using var scene = new SceneRenderer(log);
        scene.AddDrawer(new ParticleDrawer());
        var ui = new UiRenderer(fonts, new SpritePainter(log), scene.Targets);
        var uiSource = new UiCommandSource(new FontTextMeasurer(fonts));
        using RaylibAudio? audio = sounds is null ? null : RaylibAudio.Open(log, sounds);
        world.App.Audio = audio;
        setup.Boot?.Mark("renderer");

        Letterbox box = Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight());
        // Gives the world the real window's size before the scene loads; until here it had the
        // size worked out from the options, which a kept placement may overrule.
        world.Screen.Resize(box.Width, box.Height);
        world.Screen.fullScreen = borderless;
        try
        {
            world.LoadScene(setup.SceneName);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"The scene '{setup.SceneName}' failed to load: {e.Message}");
            return 1;
        }
        // A frame never waits for the disk: saves are flushed on a thread of their own.
        if (EngineObject.FindObjectOfType<DataManager>(true) is { IsAlive: true } saves) saves.writeInBackground = true;
        // Nor for a garbage collection: they are made at level builds, where the frame has room.
        if (EngineObject.FindObjectOfType<GameManager>(true) is { IsAlive: true } flow) flow.collectOnLevelBuild = true;
        setup.Boot?.Mark("scene");
        setup.AfterLoad?.Invoke(world);
        Action<InputFrame>? autoplay = setup.StartAutoplay?.Invoke(world);

        var clock = Stopwatch.StartNew();
        int frame = 0;
        var timing = new FrameTiming();
        bool timed = setup.FrameTimed is not null;
        while (!collector.CloseRequested && !quitRequested)
        {
            // Checked before a frame begins: with Frames at 3, frames 1 to 3 run in full and the
            // loop stops at the fourth pass.
            if (options.Frames > 0 && frame >= options.Frames) break;
            long started = Stopwatch.GetTimestamp();
            timing.Started = started;
            double cpuStarted = timed ? ThreadCpuClock.Seconds() : 0;
            float dt = pacer.BeginFrame();
            // Runs before the window is measured, so the letterbox below is fitted after any
            // switch of full screen.
            HostKeys();
            box = Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight());
            world.Screen.Resize(box.Width, box.Height);
            world.Screen.fullScreen = borderless;
            world.App.isFocused = RL.IsWindowFocused() && !RL.IsWindowMinimized();
            ApplyFrameRate();
            fonts.Update();
            collector.Collect(input, box);
            // The automatic player gets the frame's input after the real devices have filled it
            // and before the world reads it, so what it writes counts in this very step.
            autoplay?.Invoke(input);
            foreach (int cp in collector.TypedCodepoints) fonts.Request(cp);
            // A fixed-step run advances 1/60 s a frame whatever the real time was, so 60 frames
            // are one game second; otherwise a measured 0.25 s becomes 0.1 s.
            world.Step(options.FixedStep ? FixedStep : Math.Clamp(dt, 0f, LongestStep), input);
            audio?.Update();
            placement.Track(borderless);
            frame++;
            timing.Step = Seconds(started);
            Draw(scene, ui, uiSource, box, frame, persistent, ref timing);
            if (timed) timing.FrameCpu = ThreadCpuClock.Seconds() - cpuStarted;
            setup.FrameTimed?.Invoke(frame, timing);
            if (options.BootReport && BootOver(frame)) break;
            if (setup.Done?.Invoke() == true) break;
            collector.Read();
            // Input is polled during the wait as well, so a press between two frames is not left
            // until the next one starts.
            pacer.WaitForNextFrame(pollInput, collector.WakeHandle);
        }
        // The floor keeps the division defined when the loop ends at once. Pacing waits are
        // included: 300 frames in 5 s give 60.
        double fps = frame / Math.Max(clock.Elapsed.TotalSeconds, 1e-6);
        world.Log.Write(LogLevel.Info, FormattableString.Invariant($"Stopped after {frame} frames ({fps:F1} frames a second), {world.ErrorCount} errors in game code"));
        return options.FailOnErrors && world.ErrorCount > 0 ? 4 : 0;
    }

    /// <summary>
    /// Without a boot timer or a BootFinished check this stays false, and the loop runs on until
    /// something else ends it.
    /// </summary>
    private bool BootOver(int frame)
    {
        if (setup.Boot is null || setup.BootFinished?.Invoke(world) != true) return false;
        // The log echoes to the console, where the boot benchmark reads it.
        world.Log.Write(LogLevel.Info, setup.Boot.Report(frame, world.Time.unscaledTimeAsDouble));
        return true;
    }

    private void Draw(SceneRenderer scene, UiRenderer ui, UiCommandSource uiSource, in Letterbox box, int frame, string persistent, ref FrameTiming timing)
    {
        long started = Stopwatch.GetTimestamp();
        double cpuStarted = setup.FrameTimed is null ? 0 : ThreadCpuClock.Seconds();
        // The counters add up over a frame, so they start from zero here and are read after the
        // scene's passes, before the interface is drawn.
        scene.Batch.DrawCalls = 0;
        scene.Batch.VerticesDrawn = 0;
        scene.Batch.MeshVerticesDrawn = 0;
        scene.CollectCameras(world, frame);
        RL.BeginDrawing();
        scene.RenderOffscreen(world, frame);
        // The bars lie outside the game's picture and would keep old pixels. The clear has to come
        // before RenderScreen, or it would wipe the picture.
        if (box.HasBars) RL.ClearBackground(Raylib_cs.Color.Black);
        scene.RenderScreen(world, box, frame);
        timing.DrawCalls = scene.Batch.DrawCalls;
        timing.CpuVertices = scene.Batch.VerticesDrawn;
        timing.MeshVertices = scene.Batch.MeshVerticesDrawn;
        timing.Scene3D = Seconds(started);
        if (setup.FrameTimed is not null) timing.Scene3DCpu = ThreadCpuClock.Seconds() - cpuStarted;
        started = Stopwatch.GetTimestamp();
        List<UiDrawCommand> commands = uiSource.Collect(world);
        // Extra commands and the log view join the game's own list, so a single Draw call handles
        // them together.
        setup.ExtraUi?.Invoke(world, commands);
        logView.AddTo(commands, world.Log, box);
        ui.Draw(commands, box);
        timing.Ui = Seconds(started);
        // Pictures are taken once the interface is drawn and before EndDrawing swaps the buffers,
        // while the finished frame can still be read back.
        if (options.ScreenshotDir is not null && ScreenshotWriter.IsDue(frame, options.ScreenshotEvery))
            SaveScreenshot(Path.Combine(options.ScreenshotDir, ScreenshotWriter.FrameFileName(frame)), box);
        if (screenshotRequested)
        {
            screenshotRequested = false;
            SaveScreenshot(Path.Combine(persistent, ScreenshotWriter.TimestampFileName(DateTime.Now)), box);
        }
        started = Stopwatch.GetTimestamp();
        RL.EndDrawing();
        // Includes any time the driver holds the swap back for vertical sync.
        timing.Swap = Seconds(started);
    }

    private static double Seconds(long since) => Stopwatch.GetElapsedTime(since).TotalSeconds;

    private void SaveScreenshot(string path, in Letterbox box)
    {
        if (ScreenshotWriter.Save(path, box)) world.Log.Write(LogLevel.Info, $"Screenshot {path}");
        else world.Log.Write(LogLevel.Warning, $"Could not write the screenshot {path}");
    }

    private void HostKeys()
    {
        // F11 and a change made by the game are alternatives: if both came in one frame, two
        // toggles would cancel out. When the game sets fullScreen to true in its step, the next
        // frame sees the difference here and switches the window to match.
        if (collector.WasPressed(KeyboardKey.F11)) ToggleFullscreen();
        else if (world.Screen.fullScreen != borderless) ToggleFullscreen();
        if (collector.WasPressed(KeyboardKey.F12)) screenshotRequested = true;
        if (world.App.isDevelopmentBuild && collector.WasPressed(KeyboardKey.F3)) logView.Toggle();
    }

    // A borderless window over the whole monitor keeps the desktop's video mode; the letterbox
    // then keeps the game's portrait shape.
    private void ToggleFullscreen()
    {
        // Records the windowed placement while it still exists; once borderless, the window's size
        // is the monitor's.
        if (!borderless) placement.Track(false, now: true);
        RL.ToggleBorderlessWindowed();
        borderless = !borderless;
    }

    // The host paces frames itself (raylib's own wait would hold input back until the frame
    // after it); a rate of 0 is no cap at all.
    private void ApplyFrameRate()
    {
        // Uncapped gives 0; otherwise a game target of 30 gives 30, and a target of 0 or -1 falls
        // back to 60.
        int wanted = options.Uncapped ? 0 : world.App.targetFrameRate > 0 ? world.App.targetFrameRate : DefaultFrameRate;
        if (wanted == appliedFrameRate) return;
        RL.SetTargetFPS(0);
        pacer.Rate = wanted;
        appliedFrameRate = wanted;
    }
}
