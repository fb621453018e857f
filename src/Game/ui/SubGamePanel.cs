using Zolvi.UI;

/// <summary>Shows which level of the life is played and the title of the life's level list.</summary>
public class SubGamePanel : UIPanel, ISubGamePanel
{
    public DisplayUI subGameInfoDisplay = null!;
    public DisplayUI levelDisplay = null!;

    /// <summary>"Level N" for the level's place in its list, beside the list's title.</summary>
    public void Set(ContentText listTitle, int level)
    {
        levelDisplay.SetKey("hud.level", level);
        subGameInfoDisplay.SetContent(listTitle);
        // The sub-game hides the name at the first press of a level; each new level shows it again.
        subGameInfoDisplay.gameObject.SetActive(true);
        Open();
    }

    public void HideTitle()
    {
        DisplayUI info = subGameInfoDisplay;
        if (info is { IsAlive: true } && info.gameObject.activeInHierarchy && info.enabled) info.gameObject.SetActive(false);
    }
}
