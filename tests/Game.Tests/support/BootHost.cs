namespace Velto.Game.Tests.support;

/// <summary>
/// The real first scene in a headless world, with the player's files in a temporary folder.
/// A hook may change the scene after it is built and before any of its objects wakes up; the
/// framework's own tests may play the stand-in sub-game instead of the life game.
/// </summary>
public sealed class BootHost
{
    public BootHost(TempFolder folder, Action<World>? beforeWake = null, int width = 1080, int height = 1920, FaultyFileSystem? files = null,
        bool placeholderGame = false, int? seed = null, string? dataPath = null, bool rethrow = true, float frameTime = 1f / 60f, bool development = false)
    {
        WorldOptions options = TestData.Options(folder.Path, dataPath);
        options.RethrowExceptions = rethrow;
        options.DevelopmentBuild = development;
        if (seed is { } s) options.Seed = s;
        options.ScreenWidth = width;
        options.ScreenHeight = height;
        Host = new HeadlessHost(options, frameTime);
        Files = files ?? new FaultyFileSystem();
        World world = Host.World;
        GameBoot.Register(world);
        world.BeginBuild();
        world.LoadScene(GameBoot.FirstScene);
        EngineObject.FindObjectOfType<DataManager>(true)!.fileSystem = Files;
        // The stand-in sub-game keeps tests of the framework apart from the life game's rules.
        if (placeholderGame) UsePlaceholderGame();
        beforeWake?.Invoke(world);
        world.EndBuild();
        Loader = EngineObject.FindObjectOfType<Loader>(true)!;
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

    public HeadlessHost Host { get; }
    public FaultyFileSystem Files { get; }
    public Loader Loader { get; }
    public World World => Host.World;

    public bool OverlayShown => Loader.canvasGroup.gameObject.activeSelf && Loader.canvasGroup.alpha >= 1f;

    /// <summary>Steps until the loading overlay has closed.</summary>
    public BootHost Boot(double maxSeconds = 10)
    {
        Host.Step();
        Host.RunUntil(() => !Loader.canvasGroup.gameObject.activeSelf, maxSeconds, "the loading overlay to close");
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
}
