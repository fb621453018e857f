/*
 * Boots the game at several window sizes and compares where things land on the screen. Interface
 * elements are compared by their screen rectangles, and the 3D menu figure is first projected
 * through the camera so that it can be measured against them in the same pixels. Screen y grows
 * upwards, so yMax is a top edge and yMin a bottom edge. The dialog test compares sibling order
 * instead, since later siblings draw over earlier ones.
 */
using Velto.Game.Tests.core;
using Velto.Game.Tests.support;

namespace Velto.Game.Tests.ui;

/// <summary>Screen places that must not overlap, at a phone, a tall phone and a 1280x720 window (shown at 540x720).</summary>
public class LayoutClearanceTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(540, 720)]
    public void Start_with_its_rim_stays_above_the_ad_banner_and_the_pause_button_off_the_run_hint(int width, int height)
    {
        using var folder = new TempFolder();
        new BootHost(folder, width: width, height: height).Boot();
        HouseAdOverlay ads = EngineObject.FindObjectOfType<HouseAdOverlay>(true)!;
        ads.banner.SetActive(true);
        var start = (RectTransform)MenuManager.Instance.GetPanel<MainMenuPanel>()!.startButton.transform;
        // The rim reaches beyond the button's rectangle, so its width is brought to screen size
        // with the button's scale and taken off the bottom edge.
        float rim = start.GetComponent<Image>()!.outlineWidth * start.lossyScale.y;
        Rect banner = ((RectTransform)ads.banner.transform).screenRect;
        Assert.True(start.screenRect.yMin - rim > banner.yMax, $"START's rim reaches {start.screenRect.yMin - rim:F1}, the banner's top is {banner.yMax:F1}");

        Transform pause = MenuManager.Instance.GetPanel<InGamePanel>()!.test_buttons_holder.transform;
        Transform hint = ((VeltoGame)SubGame.current).veltoPanel!.startTextObj!.transform;
        Assert.False(Overlap(((RectTransform)pause).screenRect, ((RectTransform)hint).screenRect), "the pause button lies on the run hint");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(540, 720)]
    public void The_menu_figure_stands_between_the_roster_and_the_resource_pills(int width, int height)
    {
        using var folder = new TempFolder();
        // The window is resized before the scene wakes, so the menu and camera start out at the
        // tested size.
        var life = new LifeHost(folder, beforeWake: w => { w.Screen.Resize(width, height); }).Start();
        life.Host.RunFrames(2);
        Camera camera = Camera.main!;
        // The limits start inverted so that the first part measured replaces both.
        float feet = float.MaxValue, head = float.MinValue;
        foreach (MeshRenderer part in life.Runner.GetComponentsInChildren<MeshRenderer>())
        {
            // Half of the part's scaled height, taking the mesh as one unit tall and upright; the
            // two projected ends give its lowest and highest points.
            var half = new Vector3(0f, part.transform.lossyScale.y * 0.5f, 0f);
            feet = MathF.Min(feet, camera.WorldToScreenPoint(part.transform.position - half).y);
            head = MathF.Max(head, camera.WorldToScreenPoint(part.transform.position + half).y);
        }
        Rect pills = ((RectTransform)life.Menu.holder!).screenRect;
        Rect roster = ((RectTransform)life.Menu.peopleScreen!).screenRect;
        // A clear gap, not just no overlap: a figure touching the pills reads as standing behind them.
        float gap = 0.02f * height;
        // At a height of 960 the gap is 19.2 pixels, so with the pills' top at 200 the feet must
        // stand above 219.2.
        Assert.True(feet > pills.yMax + gap, $"the feet at {feet:F0} come within {gap:F0} of the pills' top at {pills.yMax:F0}");
        Assert.True(head < roster.yMin - gap, $"the head at {head:F0} comes within {gap:F0} of the roster's bottom at {roster.yMin:F0}");
    }

    [Fact]
    public void The_gold_counter_lies_under_the_veil_of_every_dialog()
    {
        using var folder = new TempFolder();
        new BootHost(folder).Boot();
        MenuManager menus = MenuManager.Instance;
        int counter = menus.GetPanel<MoneyHolderPanel>()!.transform.GetSiblingIndex();
        foreach (Zolvi.UI.UIPanel dialog in new Zolvi.UI.UIPanel[]
                 {
                     menus.GetPanel<EndGamePanel>()!, menus.GetPanel<PausePanel>()!, menus.GetPanel<SettingsPanel>()!,
                     menus.GetPanel<RateUsPanel>()!, menus.GetPanel<OfferPanel>()!, menus.GetPanel<RewardedOfferPanel>()!,
                 })
            Assert.True(dialog.transform.GetSiblingIndex() > counter, dialog.name + " draws under the gold counter");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: 0 to 10
    /// and 10 to 20 are clear of each other.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
