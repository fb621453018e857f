/// <summary>
/// A short line over everything when the player's progress cannot be saved, or the settings or
/// the album cannot be opened: each told once per run, one after the other. The game goes on
/// under it and it takes no press.
/// </summary>
internal class SaveNotice : Component
{
    public const string TextKey = "notice.cannotSave";
    public const string PreferencesKey = "notice.preferencesUnopened";
    public const string AlbumKey = "notice.albumUnopened";
    public const float ShowSeconds = 6f;

    public GameObject banner = null!;
    public Text label = null!;

    private bool saveShown;
    private bool preferencesShown;
    private bool albumShown;
    private float hideAt;

    public override void Awake()
    {
        if (banner) banner.SetActive(false);
    }

    public override void Update()
    {
        if (banner.activeSelf)
        {
            if (Time.unscaledTime >= hideAt) banner.SetActive(false);
            return;
        }
        if (!saveShown && DataManager.Instance.saveProblem.Length > 0)
        {
            saveShown = true;
            Show(TextKey, DataManager.Instance.saveProblem);
        }
        else if (!preferencesShown && PreferencesManager.Exists && PreferencesManager.Instance.openProblem.Length > 0)
        {
            preferencesShown = true;
            Show(PreferencesKey, PreferencesManager.Instance.openProblem);
        }
        else if (!albumShown && AlbumManager.Exists && AlbumManager.Instance.openProblem.Length > 0)
        {
            albumShown = true;
            Show(AlbumKey, AlbumManager.Instance.openProblem);
        }
    }

    private void Show(string key, string reason)
    {
        hideAt = Time.unscaledTime + ShowSeconds;
        label.text = Texts.Format(key, reason);
        banner.SetActive(true);
        Debug.LogWarning("Shown to the player: " + label.text);
    }
}
