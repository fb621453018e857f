using Zolvi.UI;

/// <summary>
/// Leaves a chest screen for the main menu through the panel registry. The main menu panel is
/// found by its class name so the chest screens do not depend on the menu's code.
/// </summary>
internal static class MainMenuSwitch
{
    public const string PanelClass = "MainMenuPanel";

    public static void Switch()
    {
        MenuManager menus = MenuManager.Instance;
        menus.CloseAllPanels();
        List<UIPanel> panels = menus.panels;
        for (int i = 0; i < panels.Count; i++)
        {
            if (!panels[i] || panels[i].GetType().Name != PanelClass) continue;
            panels[i].Open();
            return;
        }
    }
}
