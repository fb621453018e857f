using Zolvi.UI;

namespace Velto.Bench;

/// <summary>What the player sees, as far as the benchmarks need to know.</summary>
internal static class Screens
{
    /// <summary>The loading overlay is gone and the main menu is open.</summary>
    public static bool MainMenuInteractive()
    {
        Loader? loader = EngineObject.FindObjectOfType<Loader>();
        if (loader is null || loader.canvasGroup.gameObject.activeSelf) return false;
        foreach (UIPanel panel in MenuManager.Instance.panels)
            if (panel.GetType().Name == "MainMenuPanel") return panel.IsOpen;
        return true;
    }

    /// <summary>The runner is on its way along the track of a level.</summary>
    public static bool Running()
    {
        if (SubGame.current is not VeltoGame game || !game || game.state != SubGame.State.play) return false;
        Player runner = Player.current;
        return runner && runner.splineFollower && runner.splineFollower.followSpeed > 0f;
    }
}
