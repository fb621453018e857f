using System.Globalization;
using Zolvi.UI;

/// <summary>
/// The settings over the menu or the pause screen: music and effects volume, effects on or off,
/// vibration, full screen, language, and quitting the game. Every change is stored at once.
/// Its buttons act at once, since the pause screen stops time under it.
/// </summary>
public class SettingsPanel : UIPanel
{
    public const float VolumeStep = 0.1f;

    public Image? musicBar;
    public Text? musicValue;
    public Image? effectsBar;
    public Text? effectsValue;
    public Text? effectsSwitchText;
    public CustomToggleButton? vibrationButton;
    public Image? fullscreenCheck;
    public Image? englishButton;
    public Image? chineseButton;
    public Color chosenColor = Color.white;
    public Color otherColor = Color.white;

    public override void Open()
    {
        base.Open();
        Show();
    }

    // The window's own key (F11) switches full screen outside the panel; the box follows it.
    public override void Update()
    {
        if (fullscreenCheck is { IsAlive: true } box && box.gameObject.activeSelf != Screen.fullScreen) box.gameObject.SetActive(Screen.fullScreen);
    }

    public void OnCloseButtonPressed() => Close();

    public void OnMusicDown() => SetMusic(Step(Prefs.IfAlive()?.GetMusicVolume(), -1));

    public void OnMusicUp() => SetMusic(Step(Prefs.IfAlive()?.GetMusicVolume(), 1));

    public void OnEffectsDown() => SetEffects(Step(Prefs.IfAlive()?.GetEffectsVolume(), -1));

    public void OnEffectsUp() => SetEffects(Step(Prefs.IfAlive()?.GetEffectsVolume(), 1));

    public void SetMusic(float volume)
    {
        Prefs.IfAlive()?.SetMusicVolume(volume);
        Show();
    }

    public void SetEffects(float volume)
    {
        Prefs.IfAlive()?.SetEffectsVolume(volume);
        Show();
    }

    /// <summary>Effects on or off: the save file's mute switch.</summary>
    public void OnEffectsSwitchPressed()
    {
        DataManager.Instance.SetMuteSFX(!DataManager.Instance.GetMuteSFX());
        Show();
    }

    public void OnFullscreenPressed()
    {
        Prefs.IfAlive()?.SetFullscreen(!Screen.fullScreen);
        Show();
    }

    public void OnLanguagePressed(string language)
    {
        Prefs.IfAlive()?.SetLanguage(language);
        Show();
    }

    public static void OnQuitButtonPressed() => Application.Quit();

    /// <summary>Brings every control in line with what is stored.</summary>
    public void Show()
    {
        PreferencesManager? prefs = Prefs;
        if (prefs is not { IsAlive: true }) return;
        ShowVolume(musicBar, musicValue, prefs.GetMusicVolume());
        ShowVolume(effectsBar, effectsValue, prefs.GetEffectsVolume());
        bool muted = DataManager.Instance.GetMuteSFX();
        if (effectsSwitchText is { IsAlive: true }) LocalizedText.Show(effectsSwitchText, muted ? "settings.off" : "settings.on");
        vibrationButton.IfAlive()?.Set(DataManager.Instance.GetVibrateOn(), CustomToggleButton.OnIcon, CustomToggleButton.OffIcon);
        if (fullscreenCheck is { IsAlive: true }) fullscreenCheck.gameObject.SetActive(Screen.fullScreen);
        string language = ShownLanguage(prefs.GetLanguage());
        if (englishButton is { IsAlive: true }) englishButton.color = language == Preferences.English ? chosenColor : otherColor;
        if (chineseButton is { IsAlive: true }) chineseButton.color = language == Preferences.Chinese ? chosenColor : otherColor;
    }

    /// <summary>The language the game shows: the stored one, or the system's when none is stored.</summary>
    public static string ShownLanguage(string stored) =>
        stored.Length > 0 ? Languages.Resolve(stored, null) : Localization.Instance.language;

    private static void ShowVolume(Image? bar, Text? value, float volume)
    {
        if (bar is { IsAlive: true }) bar.fillAmount = volume;
        if (value is { IsAlive: true }) value.text = Mathf.RoundToInt(volume * 100f).ToString(CultureInfo.InvariantCulture) + "%";
    }

    // Steps land on whole tenths, so ten presses always reach the end.
    private static float Step(float? volume, int direction)
    {
        float tenths = MathF.Round((volume ?? 0f) / VolumeStep) + direction;
        return Mathf.Clamp01(tenths * VolumeStep);
    }

    private static PreferencesManager Prefs => PreferencesManager.Instance;
}
