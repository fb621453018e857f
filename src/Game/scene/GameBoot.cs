using Zolvi.Data;

/// <summary>
/// Entry point for hosts: registers the game's scenes in a world. A host loads
/// <see cref="FirstScene"/> and steps the world.
/// </summary>
public static class GameBoot
{
    public const string FirstScene = "Main";

    public static void Register(World world)
    {
        world.RegisterScene(FirstScene, MainScene.Build);
        world.RegisterScene(ShowcaseScene.Name, ShowcaseScene.Build);
        world.RegisterScene("artpreview", ArtPreviewScene.Build);
        world.RegisterScene("artrunner", ArtPreviewScene.BuildRunnerView);
    }

    /// <summary>
    /// Reads the shipped content once into worlds of their own and throws the result away, so that
    /// a host can compile the readers on other threads while it opens its window. The sheets, the
    /// people and the other records are read side by side. Problems are reported by the real
    /// load, not here.
    /// </summary>
    public static void WarmUp(string dataPath) =>
        Parallel.Invoke(
            () => InScratchWorld(dataPath, WarmUpPeople),
            () => InScratchWorld(dataPath, WarmUpSheets),
            () => InScratchWorld(dataPath, WarmUpRecords));

    private static void InScratchWorld(string dataPath, Action<string> read)
    {
        var scratch = new World(new WorldOptions { DataPath = dataPath, EchoLogToConsole = false });
        using World.Scope scope = scratch.Enter();
        read(dataPath);
    }

    private static void WarmUpPeople(string dataPath) =>
        _ = PeopleLoader.Load(Path.Combine(dataPath, "people.json"), "people.json");

    private static void WarmUpSheets(string dataPath)
    {
        _ = QuestionSheetLoader.LoadAll(Path.Combine(dataPath, "sheets"), "sheets");
        _ = NameListLoader.Load(Path.Combine(dataPath, "names"), "names");
    }

    // The settings and the save are read by reflection: their field tables are built here once.
    private static void WarmUpRecords(string dataPath)
    {
        _ = LevelListsLoader.Load(Path.Combine(dataPath, LevelListsLoader.FileName), LevelListsLoader.FileName);
        _ = Resources.Load<GameSettings>(GameSettings.ResourcePath);
        _ = Resources.Load<MonetizationSettings>(MonetizationSettings.ResourcePath);
        RewardsLoader.WarmUp();
        _ = PlayerDataFile.Parse(PlayerDataFile.ToJson(new PlayerData()), out _);
    }

    /// <summary>True once the loading overlay is gone and the main menu is open: the boot is over.</summary>
    public static bool MainMenuInteractive(World world)
    {
        world.MakeCurrent();
        Loader? loader = EngineObject.FindObjectOfType<Loader>();
        if (loader is not { IsAlive: true } || loader.canvasGroup.gameObject.activeSelf) return false;
        MenuManager menus = MenuManager.Instance;
        foreach (Zolvi.UI.UIPanel panel in menus.panels)
            if (panel is MainMenuPanel) return panel.IsOpen;
        return false;
    }

    /// <summary>
    /// The age stage of the character on the track ("Baby" to "Old"), or null when there is none,
    /// for a host that measures the stages apart. Allocates nothing.
    /// </summary>
    public static string? AgeStage(World world)
    {
        world.MakeCurrent();
        if (Player.current is not { IsAlive: true } runner) return null;
        return runner.playerFeatures.age switch
        {
            AgeEnum.Baby => "Baby",
            AgeEnum.Kid => "Kid",
            AgeEnum.Teen => "Teen",
            AgeEnum.Adult => "Adult",
            AgeEnum.Old => "Old",
            _ => null,
        };
    }
}
