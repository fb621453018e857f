/// <summary>
/// A box of lines for the game's authors over everything (what a content reload found); it goes
/// away by itself and takes no press, so play goes on under it.
/// </summary>
internal class DevNotice : Component
{
    public const float ShowSeconds = 8f;

    public GameObject box = null!;
    public Text label = null!;

    private float hideAt;

    public bool IsShown => box && box.activeSelf;

    public override void Awake()
    {
        if (box) box.SetActive(false);
    }

    public override void Update()
    {
        if (IsShown && Time.unscaledTime >= hideAt) box.SetActive(false);
    }

    public void Show(string text)
    {
        label.text = text;
        hideAt = Time.unscaledTime + ShowSeconds;
        box.SetActive(true);
    }
}
