/*
 * Checks how a scaled canvas maps its layout units to window pixels. The tests build a canvas for
 * a given window, update the layout directly or by stepping a frame, and compare the resulting
 * screen rectangles.
 */
namespace Velto.Engine.Tests.UI;

public class CanvasScalerTests
{
    // An element pinned 40 x 60 reference units in from the top-right corner, 200 x 100 in size.
    [Theory]
    [InlineData(1080, 1920, 0f, 1f, 1080f, 1920f, 840f, 1760f)]
    [InlineData(540, 960, 0f, 0.5f, 1080f, 1920f, 420f, 880f)]
    [InlineData(540, 960, 1f, 0.5f, 1080f, 1920f, 420f, 880f)]
    [InlineData(1080, 2340, 0f, 1f, 1080f, 2340f, 840f, 2180f)]
    [InlineData(1080, 2340, 1f, 1.21875f, 886.1539f, 1920f, 787.5f, 2145f)]
    [InlineData(1080, 2340, 0.5f, 1.1039701f, 978.2874f, 2119.6226f, 815.0472f, 2163.3648f)]
    public void Reference_layout_maps_to_the_window(int width, int height, float match, float scale,
        float rootWidth, float rootHeight, float cornerX, float cornerY)
    {
        UiFixture.Host(width, height);
        Canvas canvas = UiBuilder.Canvas("Main");
        canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight = match;
        RectTransform corner = UiBuilder.Rect(canvas.transform, "Corner", UiRect.At(1f, 1f, -40f, -60f, 200f, 100f));
        Canvas.ForceUpdateCanvases();

        // Match 0 uses width / 1080, match 1 uses height / 1920, and 0.5 gives their geometric
        // mean: for 1080 x 2340 that is the root of 1 x 1.21875, about 1.104.
        Assert.Equal(scale, canvas.scaleFactor, 4);
        // The root's size is the window divided by the scale, centred on zero: 1080 / 1.21875 is
        // about 886.15.
        UiFixture.Near(new Rect(-rootWidth / 2f, -rootHeight / 2f, rootWidth, rootHeight), canvas.rectTransform.rect, 0.01f);
        // The lower left corner is the window size minus (240, 160) times the scale, offset and
        // element size together. At 1.21875 that is 1080 - 292.5 = 787.5 and 2340 - 195 = 2145.
        UiFixture.Near(new Rect(cornerX, cornerY, 200f * scale, 100f * scale), corner.screenRect, 0.01f);
    }

    [Fact]
    public void A_window_resized_between_frames_moves_anchored_elements_with_it()
    {
        HeadlessHost host = UiFixture.Host(1080, 1920);
        Canvas canvas = UiBuilder.Canvas("Main");
        Image corner = UiBuilder.Image(canvas.transform, "Corner", UiRect.At(1f, 0f, 0f, 0f, 100f, 100f), Color.white);
        host.Step();
        UiFixture.Near(new Rect(980f, 0f, 100f, 100f), corner.rectTransform.screenRect);

        host.World.Screen.Resize(540, 960);
        host.Step();
        UiFixture.Near(new Rect(490f, 0f, 50f, 50f), corner.rectTransform.screenRect);
        // The position is the element's bottom-right corner in window pixels, 490 + 50 = 540, not
        // the lower left of its rectangle.
        Assert.Equal(new Vector3(540f, 0f, 0f), corner.transform.position);
    }

    [Fact]
    public void A_canvas_under_a_moved_scene_object_still_covers_the_screen()
    {
        HeadlessHost host = UiFixture.Host(1080, 1920);
        var subGame = new GameObject("SubGame");
        subGame.transform.position = new Vector3(0f, 0f, 500f);
        subGame.transform.localScale = new Vector3(2f, 2f, 2f);
        Canvas hud = UiBuilder.Canvas("Hud", 0, subGame.transform);
        RectTransform centre = UiBuilder.Rect(hud.transform, "Centre", UiRect.Centered(100f, 100f));
        host.Step();
        // The parent's offset and doubled scale must not reach the screen: the element stays 100
        // wide, starting at 540 - 50 = 490.
        UiFixture.Near(new Rect(490f, 910f, 100f, 100f), centre.screenRect);
    }
}
