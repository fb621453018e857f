using Velto.Game.Tests.support;
using Zolvi.UI;

namespace Velto.Game.Tests.ui;

/// <summary>The permanent ad banner covers the bottom of the screen; nothing a player must press may sit under it.</summary>
public class BannerClearanceTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(768, 1024)]
    public void No_button_of_any_registered_panel_lies_under_the_ad_banner(int width, int height)
    {
        using var folder = new TempFolder();
        var boot = new BootHost(folder, width: width, height: height).Boot();
        Rect banner = ((RectTransform)EngineObject.FindObjectOfType<HouseAdOverlay>(true)!.banner.transform).screenRect;
        Assert.True(banner.height > 0f);

        var covered = new List<string>();
        foreach (UIPanel panel in MenuManager.Instance.panels)
        {
            panel.gameObject.SetActive(true);
            foreach (Button button in panel.GetComponentsInChildren<Button>(true))
            {
                Rect at = ((RectTransform)button.transform).screenRect;
                // A button resting on the banner's top edge is clear of it.
                if (at.yMin < banner.yMax - 0.5f && at.xMax > banner.xMin && at.xMin < banner.xMax) covered.Add($"{panel.GetType().Name}/{Path(button.transform, panel.transform)} at {at}");
            }
        }

        Assert.True(covered.Count == 0, $"under the banner {banner}: " + string.Join("; ", covered));
        Assert.True(MenuManager.Instance.panels.Count > 10);
        Assert.Equal(0, boot.World.ErrorCount);
    }

    private static string Path(Transform t, Transform root) => t == root || t.parent is null ? "" : Path(t.parent, root) + "/" + t.gameObject.name;
}
