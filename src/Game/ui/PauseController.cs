/// <summary>Pauses a run on Esc or P, and when the window loses focus; the player resumes from the pause panel.</summary>
public class PauseController : Component
{
    private bool wasFocused = true;

    public override void Update()
    {
        bool focused = Application.isFocused;
        bool lostFocus = wasFocused && !focused;
        wasFocused = focused;
        if (!MenuManager.Exists || MenuManager.Instance.GetPanel<PausePanel>() is not { } panel) return;
        bool key = Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.P);
        // Settings opened over the pause screen or the menu close first.
        if (key && MenuManager.Instance.GetPanel<SettingsPanel>() is { IsOpen: true } settings)
        {
            settings.Close();
            return;
        }
        if (panel.isPaused)
        {
            if (key) panel.OnResumeButtonPressed();
            return;
        }
        if ((key || lostFocus) && PausePanel.CanPause()) panel.Pause();
    }
}
