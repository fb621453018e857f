/*
 * Checks how MenuManager finds, switches, opens and closes panels by their class. Booted starts
 * the game with a CountingPanel registered beside the usual panels, while FakeEndPanel stays
 * unregistered and serves as the missing class. A switch closes the other panels, whereas
 * OpenPanel lays one over those already open.
 */
using Velto.Game.Tests.support;
using Zolvi.UI;

namespace Velto.Game.Tests.ui;

public class MenuManagerTests
{
    private sealed class CountingPanel : UIPanel
    {
        public int opens;

        public override void Open()
        {
            base.Open();
            opens++;
        }
    }

    private static (BootHost boot, CountingPanel counting) Booted(TempFolder folder)
    {
        CountingPanel? counting = null;
        // The callback fills the captured variable, so the panel is handed out only once Boot has
        // returned.
        var boot = new BootHost(folder, w => counting = TestPanels.Add<CountingPanel>(w, "CountingPanel"));
        boot.Boot();
        return (boot, counting!);
    }

    [Fact]
    public void Switching_to_the_open_panel_closes_and_opens_it_again()
    {
        using var folder = new TempFolder();
        var (_, counting) = Booted(folder);
        MenuManager menus = MenuManager.Instance;
        Assert.Same(counting, menus.SwitchPanel<CountingPanel>());
        Assert.Same(counting, menus.SwitchPanel<CountingPanel>());
        // A count of two shows that the second switch really opened the panel again; IsOpen alone
        // would look the same if that switch had been skipped.
        Assert.Equal(2, counting.opens);
        Assert.True(counting.IsOpen);
        Assert.False(menus.GetPanel<InGamePanel>()!.IsOpen);
    }

    [Fact]
    public void Opening_lays_a_panel_over_the_others_and_closing_returns_it()
    {
        using var folder = new TempFolder();
        Booted(folder);
        MenuManager menus = MenuManager.Instance;
        menus.SwitchPanel<InGamePanel>();
        RateUsPanel? rate = menus.OpenPanel<RateUsPanel>();
        Assert.True(rate!.IsOpen);
        Assert.True(menus.GetPanel<InGamePanel>()!.IsOpen);
        Assert.Same(rate, menus.ClosePanel<RateUsPanel>());
        Assert.False(rate.IsOpen);
        Assert.True(menus.GetPanel<InGamePanel>()!.IsOpen);
    }

    [Fact]
    public void A_panel_class_that_is_not_registered_gives_nothing_and_a_switch_to_it_leaves_all_closed()
    {
        using var folder = new TempFolder();
        Booted(folder);
        MenuManager menus = MenuManager.Instance;
        Assert.Null(menus.GetPanel<FakeEndPanel>());
        Assert.Null(menus.OpenPanel<FakeEndPanel>());
        Assert.Null(menus.ClosePanel<FakeEndPanel>());
        Assert.Null(menus.SwitchPanel<FakeEndPanel>());
        // The money counter is the one panel that stays open when a switch leaves all others
        // closed.
        foreach (UIPanel panel in menus.panels)
            Assert.Equal(panel is MoneyHolderPanel, panel.IsOpen);
    }

    [Fact]
    public void A_panel_closed_on_its_own_object_comes_back_with_its_opacity_group_fetched_again()
    {
        using var folder = new TempFolder();
        var (_, counting) = Booted(folder);
        counting.Close();
        Assert.False(counting.gameObject.activeSelf);
        Assert.Equal(0f, counting.canvasGroup.alpha);
        // With the reference dropped, Open has to fetch the CanvasGroup from the object before it
        // can set the opacity back to 1.
        counting.canvasGroup = null!;
        counting.Open();
        Assert.True(counting.gameObject.activeSelf);
        Assert.Same(counting.GetComponent<CanvasGroup>(), counting.canvasGroup);
        Assert.Equal(1f, counting.canvasGroup.alpha);
    }
}
