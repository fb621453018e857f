/// <summary>
/// A short line over the screen that asked for a rewarded ad the network could not show: that
/// screen stays as it was, with a try-again. It takes no press and goes by itself.
/// </summary>
internal class AdNotice : Component
{
    public const string TextKey = "ad.notShown";
    public const float ShowSeconds = 3f;

    public GameObject banner = null!;
    public Text label = null!;

    private float hideAt;

    public bool IsShown => banner && banner.activeSelf;

    public override void Awake()
    {
        if (banner) banner.SetActive(false);
    }

    public override void Update()
    {
        if (IsShown && Time.unscaledTime >= hideAt) banner.SetActive(false);
    }

    public void Show()
    {
        hideAt = Time.unscaledTime + ShowSeconds;
        LocalizedText.Show(label, TextKey);
        banner.SetActive(true);
        Debug.Log("Shown to the player: " + label.text);
    }
}
