using Velto.Platform;
using Zolvi.UI;

/// <summary>
/// Tells how long the screen has offered nothing to press: no open panel with a button that
/// takes a press, no runner running or waiting for its tap, no ad on screen. A player would be
/// stuck there for good, however patient.
/// </summary>
internal sealed class PressWatch
{
    /// <summary>Game seconds with nothing to press before the state counts as stuck; longer than any screen's own timers.</summary>
    public const double StuckSeconds = 60;

    // Looking costs a walk over the panels, so it is done a few times a second only.
    private const double LookEverySeconds = 0.25;

    private double lastPressable = -1;
    private double lastLook = double.NegativeInfinity;

    /// <summary>Seconds with nothing to press until <paramref name="now"/>.</summary>
    public double NothingToPressFor(double now)
    {
        if (lastPressable < 0) lastPressable = now;
        if (now - lastLook < LookEverySeconds) return now - lastPressable;
        lastLook = now;
        if (SomethingToPress()) lastPressable = now;
        return now - lastPressable;
    }

    private static bool SomethingToPress()
    {
        if (PlatformServices.Current.Ads.Current is not null) return true;
        if (Player.current is { IsAlive: true } runner && (runner.animationInit || runner.splineFollower && runner.splineFollower.followSpeed > 0f)) return true;
        // The simulator also watches a world whose first scene failed to build.
        if (!MenuManager.Exists) return false;
        foreach (UIPanel panel in MenuManager.Instance.panels)
        {
            if (!panel || !panel.IsOpen || panel is MoneyHolderPanel) continue;
            foreach (Button b in panel.GetComponentsInChildren<Button>())
                if (b.IsInteractable() && b.gameObject.activeInHierarchy) return true;
        }
        return false;
    }
}
