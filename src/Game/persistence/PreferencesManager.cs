/// <summary>
/// Owns the preferences: loads them when created and saves the whole file after each change.
/// Volumes, full screen and language are read and set here; listeners hear every change.
/// </summary>
public class PreferencesManager : Singleton<PreferencesManager>
{
    public Preferences preferences = new();

    /// <summary>Where the file lives; tests swap in a file system that fails on purpose.</summary>
    public IDataFileSystem fileSystem = DiskFileSystem.Instance;

    /// <summary>Why preferences.json could not be opened at this start; empty when it could. Nothing is saved over it then.</summary>
    public string openProblem = "";

    private bool fullscreenSeen;
    private bool loaded;

    /// <summary>Raised after any preference changed and was saved.</summary>
    public event Action? changed;

    /// <summary>Raised with the new value ("en", "zh" or "" for the system's) when the language changes.</summary>
    public event Action<string>? languageChanged;

    public override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        Load();
    }

    public override void Start() => fullscreenSeen = Screen.fullScreen;

    // The host may switch full screen itself (F11); the stored choice follows it.
    public override void Update()
    {
        bool now = Screen.fullScreen;
        if (now == fullscreenSeen) return;
        fullscreenSeen = now;
        if (preferences.fullscreen == now) return;
        preferences.fullscreen = now;
        Save();
    }

    public void Load()
    {
        var file = new PreferencesFile(fileSystem);
        preferences = file.Load(Application.persistentDataPath, World.Clock.UtcNow);
        openProblem = file.Unopened;
        loaded = true;
    }

    public float GetMusicVolume() => preferences.musicVolume;

    public void SetMusicVolume(float volume) => Change(() => preferences.musicVolume = Mathf.Clamp01(volume));

    public float GetEffectsVolume() => preferences.effectsVolume;

    public void SetEffectsVolume(float volume) => Change(() => preferences.effectsVolume = Mathf.Clamp01(volume));

    /// <summary>Stores the choice and asks the host for it.</summary>
    public void SetFullscreen(bool on)
    {
        Screen.fullScreen = on;
        fullscreenSeen = on;
        Change(() => preferences.fullscreen = on);
    }

    public string GetLanguage() => preferences.language;

    /// <summary>"en", "zh", or "" to follow the system; anything else is refused and logged.</summary>
    public void SetLanguage(string language)
    {
        if (!Preferences.IsLanguage(language))
        {
            Debug.LogWarning($"There is no language \"{language}\"; the language stays \"{preferences.language}\"");
            return;
        }
        if (language == preferences.language) return;
        Change(() => preferences.language = language);
        languageChanged?.Invoke(language);
    }

    /// <summary>The window as it was last seen out of full screen, kept for the next start.</summary>
    public void SetWindow(int x, int y, int width, int height)
    {
        Change(() =>
        {
            preferences.windowPlaced = true;
            preferences.windowX = x;
            preferences.windowY = y;
            preferences.windowWidth = width;
            preferences.windowHeight = height;
        });
    }

    private void Change(Action apply)
    {
        if (!loaded) Load();
        apply();
        Save();
        changed?.Invoke();
    }

    // Choices made while the file is out of reach hold for this run only.
    private void Save()
    {
        if (openProblem.Length > 0) return;
        new PreferencesFile(fileSystem).Save(Application.persistentDataPath, preferences);
    }
}
