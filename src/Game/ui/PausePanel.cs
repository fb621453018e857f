using Zolvi.UI;

/// <summary>
/// The pause screen over a run: time stands still until the player resumes. It also holds the
/// vibration switch, the settings, and the way to the main menu. Its buttons act at
/// once, since their pop animations stand still with time.
/// </summary>
internal class PausePanel : UIPanel
{
    public Image? vibrationIcon;
    public Color onColor = Color.white;
    public Color offColor = Color.white;


    public bool isPaused { get; private set; }

    /// <summary>Whether a run is going on that a pause would hold.</summary>
    public static bool CanPause()
    {
        if (ILifeGame.Current is not { } life || SubGame.current.state != SubGame.State.play) return false;
        if (GameManager.Instance.gameState == GameManager.GameState.pause) return false;
        return life.IsHudShown;
    }

    public void Pause()
    {
        if (isPaused) return;
        isPaused = true;
        Time.Hold(this);
        GameManager.Instance.Pause(this);
        Open();
        ShowVibration();
    }

    public void OnResumeButtonPressed() => Close();

    public static void OnSettingsButtonPressed()
    {
        MenuManager.Instance.OpenPanel<SettingsPanel>();
    }

    /// <summary>
    /// Leaves the run for the main menu: the life goes on after START from the level's start,
    /// with what the character had when the level began.
    /// </summary>
    public void OnMainMenuButtonPressed()
    {
        Close();
        ILifeGame.Current?.LeaveForMainMenu();
    }

    /// <summary>Closing the panel, by its button or by a switch of screens, lets time run again.</summary>
    public override void Close()
    {
        base.Close();
        if (!isPaused) return;
        isPaused = false;
        Time.Release(this);
        GameManager.Instance.Resume(this);
    }

    public void OnVibrationButtonPressed()
    {
        DataManager.Instance.SetVibrateOn(!DataManager.Instance.GetVibrateOn());
        VibrationHandler.FollowStoredChoice();
        ShowVibration();
    }

    private void ShowVibration()
    {
        if (vibrationIcon is not { IsAlive: true }) return;
        bool on = DataManager.Instance.GetVibrateOn();
        vibrationIcon.sprite = Resources.Load<Sprite>(on ? CustomToggleButton.OnIcon : CustomToggleButton.OffIcon);
        vibrationIcon.color = on ? onColor : offColor;
    }
}
