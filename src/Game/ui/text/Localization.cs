/// <summary>
/// The language the interface is shown in: the player's stored choice, or the system's language
/// (from the host) when there is none. Changing it rewrites every localized text at once.
/// </summary>
public class Localization : Singleton<Localization>
{
    /// <summary>The host setting with the system's locale name, such as "zh_CN.UTF-8".</summary>
    public const string LocaleSetting = "locale";

    public string language = Languages.English;

    public override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        language = Languages.Resolve(StoredChoice(), HostLocale());
        SetStatus(Status.ready);
    }

    public override void Start()
    {
        PreferencesManager.Instance.languageChanged += SetLanguage;
        RefreshAll();
    }

    public override void OnDestroy()
    {
        // The world may be taken down with the preferences gone first.
        if (PreferencesManager.Exists) PreferencesManager.Instance.languageChanged -= SetLanguage;
    }

    /// <summary>Shows the interface in "en" or "zh"; an empty or unknown value follows the system.</summary>
    public void SetLanguage(string? choice)
    {
        string next = Languages.Resolve(choice, HostLocale());
        if (next == language) return;
        language = next;
        Log("Language : " + language);
        RefreshAll();
    }

    public string Get(string key) => Texts.Lookup(language, key);

    private static void RefreshAll()
    {
        foreach (LocalizedText text in FindObjectsOfType<LocalizedText>(true)) text.Refresh();
    }

    private static string? StoredChoice() => PreferencesManager.Instance.GetLanguage();

    private static string? HostLocale() =>
        World.Current.Options.HostSettings.TryGetValue(LocaleSetting, out string? locale) ? locale : null;
}
