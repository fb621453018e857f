using Velto.Platform;

namespace Velto.Game.Tests.support;

/// <summary>
/// A world built by <see cref="TestScene"/>: the real first scene in a headless world, with the
/// player's files in a temporary folder, and helpers to run its boot and read its log.
/// </summary>
public sealed class BootHost : IDisposable
{
    private readonly TempFolder? ownedFolder;
    private readonly TempFolder? dataCopy;

    public BootHost(TempFolder folder, Action<World>? beforeWake = null, int width = 1080, int height = 1920, FaultyFileSystem? files = null,
        bool placeholderGame = false, int? seed = null, string? dataPath = null, bool rethrow = true, float frameTime = 1f / 60f, bool development = false)
        : this(new TestScene
        {
            Folder = folder, Edit = beforeWake, Width = width, Height = height, Files = files, PlaceholderGame = placeholderGame,
            Seed = seed, DataPath = dataPath, Rethrow = rethrow, FrameTime = frameTime, Development = development,
        })
    {
    }

    internal BootHost(TestScene scene)
    {
        if (scene.Folder is null) ownedFolder = new TempFolder();
        Folder = scene.Folder ?? ownedFolder!;
        scene.WritePlayerFiles(Folder.Path);
        dataCopy = scene.CopyData();
        Host = new HeadlessHost(scene.Options(Folder.Path, dataCopy?.Path), scene.FrameTime);
        Files = scene.Files ?? new FaultyFileSystem();
        World world = Host.World;
        scene.InstallPlatform();
        GameBoot.Register(world);
        world.BeginBuild();
        world.LoadScene(GameBoot.FirstScene);
        EngineObject.FindObjectOfType<DataManager>(true)!.fileSystem = Files;
        Loader = EngineObject.FindObjectOfType<Loader>(true)!;
        // The stand-in sub-game keeps tests of the framework apart from the life game's rules.
        if (scene.PlaceholderGame) UsePlaceholderGame();
        if (scene.Stop == BootStop.BeforeBoot) Loader.enabled = false;
        scene.Edit?.Invoke(world);
        world.EndBuild();
        RunTo(scene.Stop);
    }

    // The life game's own screens go too, so the framework meets only the panels it knows.
    private static void UsePlaceholderGame()
    {
        EngineObject.FindObjectOfType<GameManager>(true)!.subgames = PlaceholderTemplates.SubGames();
        List<Zolvi.UI.UIPanel> panels = EngineObject.FindObjectOfType<MenuManager>(true)!.panels;
        for (int i = panels.Count - 1; i >= 0; i--)
        {
            if (panels[i] is not (MainMenuPanel or EndGamePanel or PausePanel)) continue;
            EngineObject.DestroyImmediate(panels[i].gameObject);
            panels.RemoveAt(i);
        }
    }

    public TempFolder Folder { get; }
    public HeadlessHost Host { get; }
    public FaultyFileSystem Files { get; }
    public Loader Loader { get; }
    public World World => Host.World;

    public bool OverlayShown => Loader.canvasGroup.gameObject.activeSelf && Loader.canvasGroup.alpha >= 1f;

    public MainMenuPanel Menu => MenuManager.Instance.GetPanel<MainMenuPanel>()!;

    private void RunTo(BootStop stop)
    {
        if (stop >= BootStop.MainMenu) ToMainMenu();
        if (stop >= BootStop.Level) IntoLevel();
    }

    /// <summary>Steps until the loading overlay has closed.</summary>
    public BootHost Boot(double maxSeconds = 10)
    {
        Loader.enabled = true;
        Host.Step();
        Host.RunUntil(() => !Loader.canvasGroup.gameObject.activeSelf, maxSeconds, "the loading overlay to close");
        return this;
    }

    /// <summary>Runs the boot until the main menu is open.</summary>
    public BootHost ToMainMenu()
    {
        Boot();
        Host.RunUntil(() => Menu.IsOpen, 5, "the main menu");
        return this;
    }

    /// <summary>Taps START on the main menu and steps until the level is laid and the menu gone.</summary>
    public BootHost IntoLevel()
    {
        Vector2 at = ((RectTransform)Menu.startButton.transform).screenRect.center;
        Host.Tap(at.x, at.y);
        Host.RunUntil(() => SubGame.current is VeltoGame { veltoPanel: { } hud } && hud.gameObject.activeInHierarchy && !Menu.IsOpen, 3, "the run to be set up");
        return this;
    }

    /// <summary>Seeds the world's random generator again, so draws after the boot do not depend on what the boot drew.</summary>
    public BootHost Reseed(int seed)
    {
        Random.InitState(seed);
        return this;
    }

    public bool Logged(string text) => World.Log.Contains(text);

    /// <summary>Position of the first log line holding the text, or -1.</summary>
    public int LogIndex(string text)
    {
        IReadOnlyList<LogEntry> entries = World.Log.Entries;
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Message.Contains(text, StringComparison.Ordinal)) return i;
        return -1;
    }

    public static string ManagerLine(string objectName, string message) => $"<color=white>[{objectName}]</color> ---> {message}";

    public void Dispose()
    {
        Host.Dispose();
        PlatformServices.DisposeIn(World);
        ownedFolder?.Dispose();
        dataCopy?.Dispose();
    }
}
