using System.Globalization;

/// <summary>
/// A short line over everything, shown once per run, when the player's progress cannot be saved;
/// the game goes on under it and it takes no press.
/// </summary>
internal class SaveNotice : Component
{
    public const string TextKey = "notice.cannotSave";
    public const float ShowSeconds = 6f;

    public GameObject banner = null!;
    public Text label = null!;

    private bool shown;
    private float hideAt;

    public override void Awake()
    {
        if (banner) banner.SetActive(false);
    }

    public override void Update()
    {
        if (shown)
        {
            if (banner.activeSelf && Time.unscaledTime >= hideAt) banner.SetActive(false);
            return;
        }
        if (DataManager.Instance.saveProblem.Length == 0) return;
        Show(DataManager.Instance.saveProblem);
    }

    private void Show(string reason)
    {
        shown = true;
        hideAt = Time.unscaledTime + ShowSeconds;
        label.text = Texts.Format(TextKey, reason);
        banner.SetActive(true);
        Debug.LogWarning("Shown to the player: " + label.text);
    }
}
