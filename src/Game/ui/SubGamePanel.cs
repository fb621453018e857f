using System.Globalization;
using Zolvi.UI;

/// <summary>Names the life being played and shows its number.</summary>
public class SubGamePanel : UIPanel
{
    public DisplayUI subGameInfoDisplay;
    public DisplayUI levelDisplay;

    public void Set(string subGameName, int level)
    {
        levelDisplay.Set(string.Format(CultureInfo.InvariantCulture, "Life {0}", level));
        subGameInfoDisplay.Set(subGameName);
        // The sub-game hides the name at the first press of a level; each new level shows it again.
        subGameInfoDisplay.gameObject.SetActive(true);
        Open();
    }
}
