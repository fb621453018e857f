using Zolvi.UI;

/// <summary>Offers rating the game on its store page after some wins, until the player has rated.</summary>
public class RateUsPanel : UIPanel
{
    public string url = "";

    public void Show(int level, int firstRateUS, bool isRated)
    {
        Group.gameObject.SetActive(true);
        if (isRated) Close();
        else if (level == firstRateUS) Open();
        else if (level == 0) Close();
        else if (level % 5 == 0) Open();
        else Close();
    }

    public void OnRateUsButtonPressed()
    {
        DataManager.Instance.SetIsRated(true);
        WebAddress.Open(url, "store page");
        Close();
    }

    /// <summary>The "later" button.</summary>
    public void OnLaterButtonPressed()
    {
        Close();
    }
}
