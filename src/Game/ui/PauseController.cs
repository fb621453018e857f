/// <summary>
/// Pauses a run on Esc, P or a controller's Start, and when the window loses focus. P and Start
/// resume; Escape resumes through the pause panel's way back, like any panel's.
/// </summary>
internal class PauseController : Component
{
    private bool wasFocused = true;

    public override void Update()
    {
        bool focused = Application.isFocused;
        bool lostFocus = wasFocused && !focused;
        wasFocused = focused;
        if (MenuManager.Instance.GetPanel<PausePanel>() is not { IsAlive: true } panel) return;
        bool toggle = Input.GetKeyDown(KeyCode.P) || Input.GetGamepadButtonDown(GamepadButton.Start);
        bool uiTook = EventSystem.current is { IsAlive: true } events && events.keysTakenByUi;
        bool escape = Input.GetKeyDown(KeyCode.Escape) && !uiTook;
        // Settings opened over the pause screen or the menu close first.
        if ((toggle || escape) && MenuManager.Instance.GetPanel<SettingsPanel>() is { IsOpen: true } settings)
        {
            settings.Close();
            return;
        }
        if (panel.isPaused)
        {
            if (toggle || escape) panel.OnResumeButtonPressed();
            return;
        }
        if ((toggle || escape || lostFocus) && PausePanel.CanPause()) panel.Pause();
    }
}
