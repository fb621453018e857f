using System.Collections;

/// <summary>
/// A life put on the track. After START the menu gives way to the run: the in-game panel, the
/// offer when a rewarded ad is ready, the game camera, the HUD and the lane surfaces; the
/// character takes its name and is saved and the album opens its page. A second chance's rebuilt
/// level puts the same run view back and goes on from the save.
/// </summary>
public sealed class StartLife
{
    /// <summary>START pops before the menu gives way.</summary>
    public const float StartDelay = 0.2f;

    // The pause screen's way out asks the next level built to wait under the main menu.
    private static readonly WorldLocal<bool> menuFirst = new();

    private readonly VeltoGame game;
    private MainMenuPanel? menu;

    // The menu is up over a life that goes on: START resumes it instead of naming a new one.
    private bool lifeGoesOn;

    public StartLife(VeltoGame game) => this.game = game;

    /// <summary>Hears the menu's START while its life game is in the scene.</summary>
    public void Listen()
    {
        if (MenuManager.Instance.GetPanel<MainMenuPanel>() is not { IsAlive: true } found) return;
        menu = found;
        menu.StartPressed += Pressed;
    }

    public void StopListening()
    {
        if (menu.IfAlive() is { } m) m.StartPressed -= Pressed;
        menu = null;
    }

    /// <summary>
    /// The start button: the life is in play at once, and a moment later the run begins with the
    /// chosen name, or, for a life that goes on, as it stood at the level's start.
    /// </summary>
    public void Begin(string name)
    {
        game.StartCoroutine(lifeGoesOn ? GoOn() : Run(name));
        lifeGoesOn = false;
        GameManager.Instance.BeginPlay();
        game.Play(this);
    }

    /// <summary>
    /// Leaves the run for the main menu: the level is built again with the character as it stood
    /// at the level's start, and waits under the menu until START.
    /// </summary>
    public static void LeaveForMainMenu()
    {
        GameManager manager = GameManager.Instance;
        manager.isContinue = false;
        manager.deathLineNumbers.Clear();
        VeltoLevel.levelQuestions.Clear();
        menuFirst.Value = true;
        manager.SetSubGame(DataManager.Instance.GetSubGameLevel());
    }

    /// <summary>Whether the level being built for a life that goes on waits under the main menu; asked once.</summary>
    public static bool TakeMenuFirst()
    {
        bool first = menuFirst.Value;
        menuFirst.Value = false;
        return first;
    }

    /// <summary>The main menu over a life that goes on: settings, album and line-up, the name kept.</summary>
    public void ShowMenuOverLife()
    {
        game.Pause(this);
        lifeGoesOn = true;
        CameraManager.Instance.SwitchToMenuCamera();
        game.veltoPanel.IfAlive()?.gameObject.SetActive(false);
        game.currentLevel.BeforeNewLifeBegan();
        game.CreateMenuPeople();
        if (MenuManager.Instance.SwitchPanel<MainMenuPanel>() is { IsAlive: true } shown)
        {
            shown.SetPeopleNames();
            shown.ShowLifeGoingOn(Player.current.playerName);
        }
        VeltoGame.PointMenuCameraAtRunner();
    }

    // A level on its way out this frame leaves the start to the one replacing it.
    private void Pressed(string name)
    {
        if (ReferenceEquals(SubGame.current, game)) Begin(name);
    }

    /// <summary>The rebuilt level of a second chance: the run view again, the character as saved.</summary>
    public void Resume()
    {
        game.Play(this);
        MenuManager.Instance.SwitchPanel<InGamePanel>();
        ShowRunControls();
        ShowRun();
        Player.current.Init(false, AgeEnum.Empty);
        game.RememberLevelStage();
    }

    private IEnumerator Run(string name)
    {
        yield return new WaitForSeconds(StartDelay);
        game.Play(this);
        MenuManager.Instance.SwitchPanel<InGamePanel>();
        ShowRunControls();
        if (ZolviMAX.Instance.IsRewardedAdReady()) MenuManager.Instance.OpenPanel<IOfferPanel>();
        ShowRun();
        HidePersonCameras();
        Player runner = Player.current;
        runner.playerName = name;
        RunnerSave.Write(runner);
        AlbumManager.Instance.BeginLife(name);
        game.RememberLevelStage();
    }

    private IEnumerator GoOn()
    {
        yield return new WaitForSeconds(StartDelay);
        MenuManager.Instance.SwitchPanel<InGamePanel>();
        ShowRunControls();
        ShowRun();
        HidePersonCameras();
    }

    // The run view: game camera, HUD and the lane surfaces.
    private void ShowRun()
    {
        CameraManager.Instance.ChangeGameCameraWithSubGameCamera(game.subGameCamera);
        game.cameraController.IfAlive()?.CutTo_MainCamera();
        if (game.veltoPanel is { IsAlive: true } hud)
        {
            hud.HideSkulls();
            hud.gameObject.SetActive(true);
        }
        game.currentLevel.AfterNewLifeBegan();
    }

    /// <summary>The run starts with a tap on the track, so the in-game panel shows its in-play buttons only.</summary>
    public static void ShowRunControls()
    {
        if (MenuManager.Instance.GetPanel<InGamePanel>() is not { IsAlive: true } panel || !panel) return;
        if (panel.playButton) panel.playButton.gameObject.SetActive(false);
        if (panel.test_buttons_holder) panel.test_buttons_holder.SetActive(true);
    }

    // The portraits of the line-up are not seen during the run.
    private void HidePersonCameras()
    {
        foreach (Camera c in game.personCameras)
            if (c) c.gameObject.SetActive(false);
    }
}
