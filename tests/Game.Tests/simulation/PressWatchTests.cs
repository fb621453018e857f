/*
 * Checks that PressWatch measures how long no button can be pressed, and starts again from zero
 * once one is back. The scene's own panels are closed first, so the test's single button decides
 * the result.
 */
using Velto.Game.Tests.services;
using Zolvi.UI;

namespace Velto.Game.Tests.simulation;

public class PressWatchTests
{
    [Fact]
    public void A_screen_whose_only_panel_has_no_button_left_counts_up_until_a_button_comes_back()
    {
        using var w = new ServiceWorld();
        Canvas canvas = UiBuilder.Canvas("TestCanvas");
        MenuManager menus = MenuManager.Instance;
        menus.CloseAllPanels();
        CanvasGroup group = UiBuilder.Panel(canvas.transform, "EndPanel");
        UIPanel panel = group.gameObject.AddComponent<UIPanel>();
        menus.panels.Add(panel);
        Button next = UiBuilder.Button(group.transform, "Next", UiRect.Fill, Color.white, "Next");
        var watch = new PressWatch();

        double now = 0;
        // Polls every half second and returns the last reading. The clock is shared between calls,
        // so each run carries on where the previous one ended.
        double Run(double seconds)
        {
            double idle = 0;
            for (double end = now + seconds; now < end; now += 0.5) idle = watch.NothingToPressFor(now);
            return idle;
        }

        Assert.Equal(0, Run(5));
        next.gameObject.SetActive(false);
        // The reading must reach the stuck limit but cannot exceed the time run without a button.
        Assert.InRange(Run(PressWatch.StuckSeconds + 5), PressWatch.StuckSeconds, PressWatch.StuckSeconds + 5);
        next.gameObject.SetActive(true);
        Assert.Equal(0, Run(1));
    }
}
