using Zolvi.UI;

/// <summary>Offers rating the game on its store page after some wins, until the player has rated.</summary>
internal class RateUsPanel : UIPanel
{
    public string url = "";

    /// <summary>Shown when the store page could not be opened, with its address to type in by hand.</summary>
    public Text? notice;
    public Text? noticeAddress;
    public GameObject? noticeBox;

    public void Show(int level, int firstRateUS, bool isRated)
    {
        Group.gameObject.SetActive(true);
        ShowNotice(false);
        if (isRated) Close();
        else if (level == firstRateUS) Open();
        else if (level == 0) Close();
        else if (level % 5 == 0) Open();
        else Close();
    }

    /// <summary>
    /// Opens the store page and counts the game as rated. When the page cannot be opened the
    /// panel stays, says so and shows the address; the game is not counted as rated.
    /// </summary>
    public void OnRateUsButtonPressed()
    {
        if (!WebAddress.Open(url, "store page"))
        {
            ShowNotice(true);
            return;
        }
        DataManager.Instance.SetIsRated(true);
        Close();
    }

    private void ShowNotice(bool shown)
    {
        if (notice is not { IsAlive: true }) return;
        (noticeBox.IfAlive() ?? notice.gameObject).SetActive(shown);
        if (!shown) return;
        notice.text = Texts.Get("rate.unavailable");
        if (noticeAddress is { IsAlive: true }) noticeAddress.text = string.IsNullOrWhiteSpace(url) ? "-" : url;
    }

    /// <summary>The "later" button.</summary>
    public void OnLaterButtonPressed()
    {
        Close();
    }
}
