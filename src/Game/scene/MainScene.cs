/// <summary>
/// The first scene: every manager on its own object, the boot loader with its overlay, the main
/// canvas with every registered panel, the main camera with its brain, the event system and the
/// touch controller. Its game manager plays the life game.
/// </summary>
internal static class MainScene
{
    public const int ReferenceWidth = 1080;
    public const int ReferenceHeight = 1920;

    public static void Build()
    {
        GameSettings settings = GameSettings.Load();
        LifeContent content = LifeContent.Load();
        var life = new LifeSceneSettings();
        new GameObject("DataManager").AddComponent<DataManager>();
        new GameObject("PreferencesManager").AddComponent<PreferencesManager>();
        new GameObject("AlbumManager").AddComponent<AlbumManager>();
        new GameObject("SoundManager").AddComponent<SoundManager>();
        // Before every panel, so the texts built below find the language; after the stored choice.
        new GameObject("Localization").AddComponent<Localization>();
        Camera camera = BuildCamera();
        BuildCameraManager(camera);
        new GameObject("LevelManager").AddComponent<LevelManager>();
        RewardPanelsBuilder.AddRewardManager();
        var game = new GameObject("GameManager").AddComponent<GameManager>();
        LiveContent? live = Application.isDevelopmentBuild ? LiveContentFor(content, life) : null;
        game.subgames = LifeGameTemplate.SubGames(content, life, live);
        var menus = new GameObject("MenuManager").AddComponent<MenuManager>();
        var secondChance = new SecondChance();
        game.secondChance = secondChance;
        BuildMainCanvas(menus, settings, content, secondChance);
        Template platform = EndPlatformTemplate.Template(life);
        AdsAndServicesBuilder.Build(settings, level => LevelTemplates.For(level, life, platform));
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var touch = new GameObject("TouchController");
        touch.AddComponent<TouchController>().swipeTreshold = 0.5f;
        touch.AddComponent<PauseController>();
        var loader = new GameObject("Loader").AddComponent<Loader>();
        LoadingOverlayLayout.Build(loader);
        SaveNoticeLayout.Build();
        live.IfAlive()?.notice = DevNoticeLayout.Build();
    }

    // Authors see their edits of the sheets and level lists without starting the game again.
    private static LiveContent LiveContentFor(LifeContent content, LifeSceneSettings life)
    {
        LiveContent live = new GameObject("LiveContent").AddComponent<LiveContent>();
        live.sheets = content.sheets;
        live.settings = life;
        live.sheetsFolder = Path.Combine(Application.dataPath, "sheets");
        live.levelsFile = Path.Combine(Application.dataPath, LevelListsLoader.FileName);
        return live;
    }

    private static Camera BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 7f, -9f);
        go.transform.rotation = Quaternion.Euler(28f, 0f, 0f);
        Camera camera = go.AddComponent<Camera>();
        camera.backgroundColor = Palette.Splash;
        go.AddComponent<CameraBrain>();
        return camera;
    }

    private static void BuildCameraManager(Camera camera)
    {
        var manager = new GameObject("CameraManager").AddComponent<CameraManager>();
        manager.mainCamera = camera;
        manager.endCamera = GeneralCamera(manager.transform, "EndCamera", new Vector3(0f, 4f, 24f), new Vector3(18f, 180f, 0f));
        manager.storeCamera = GeneralCamera(manager.transform, "StoreCamera", new Vector3(0f, 3f, -5f), new Vector3(12f, 0f, 0f));
        manager.menuCamera = GeneralCamera(manager.transform, "MenuCamera", new Vector3(0f, 3.5f, -7f), new Vector3(15f, 0f, 0f));
        // In the menu the camera faces the new baby from the front; it cuts in, as the last view
        // belonged to a level that is gone.
        // Far enough back that the whole figure stands between the roster and the resource pills.
        manager.menuCamera.followOffset = new Vector3(0f, 0.8f, 4.6f);
        manager.menuCamera.lookAtOffset = new Vector3(0f, 0.45f, 0f);
        manager.menuCamera.fieldOfView = 40f;
        manager.menuCamera.blendInTime = 0f;
    }

    private static VirtualCamera GeneralCamera(Transform parent, string name, Vector3 position, Vector3 euler)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.position = position;
        go.transform.rotation = Quaternion.Euler(euler.x, euler.y, euler.z);
        VirtualCamera camera = go.AddComponent<VirtualCamera>();
        go.SetActive(false);
        return camera;
    }

    private static void BuildMainCanvas(MenuManager menus, GameSettings settings, LifeContent content, SecondChance secondChance)
    {
        var go = new GameObject("MainCanvas");
        RectTransform root = go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>();
        CanvasScaler scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(ReferenceWidth, ReferenceHeight);
        go.AddComponent<IPhoneXScaler>().mainCanvasScaler = scaler;

        // Later siblings draw on top: the overlays come last.
        menus.panels.Add(InGamePanelLayout.Build(root));
        menus.panels.Add(SubGamePanelLayout.Build(root));
        MainMenuPanel menu = MainMenuPanelLayout.Build(root, content.names, content.pool.People.Length);
        menus.panels.Add(menu);
        // Under the dialogs, so their veil dims the counter like the rest of the screen.
        menus.panels.Add(MoneyHolderPanelLayout.Build(root));
        menus.panels.Add(EndGamePanelLayout.Build(root));
        menus.panels.Add(PausePanelLayout.Build(root));
        SettingsPanel settingsPanel = SettingsPanelLayout.Build(root);
        menus.panels.Add(settingsPanel);
        menu.settingsPanel = settingsPanel.gameObject;
        menu.vibrationButton = settingsPanel.vibrationButton;
        menus.panels.Add(AlbumPanelLayout.Build(root));
        // Over the end panel and the album, which both open it.
        menus.panels.Add(RecapPanelLayout.Build(root));
        menus.panels.Add(RateUsPanelLayout.Build(root, settings.storeUrl));
        RewardPanelsBuilder.AddPanels(root, menus);
        menus.panels.AddRange(AdPanelsBuilder.Build(root, secondChance));
        menus.panels.Add(AdLoaderPanelLayout.Build(root));
    }
}
