/*
 * Checks how anchors, pivot, size and offsets turn into screen rectangles, and which of these
 * values last through a resize or a change of parent. The tests put children in the panel from
 * Parent and read screenRect without stepping the host, so it has to be right straight after a
 * value is set. A rectangle starts at its bottom-left corner and y grows upwards.
 */
namespace Velto.Engine.Tests.UI;

public class RectTransformTests
{
    // The parent: a 1000 x 800 panel centred on a 1080 x 1920 screen, so it spans x 40..1040, y 560..1360.
    private static RectTransform Parent()
    {
        // The returned host is not needed, but creating it makes the world that the builder adds
        // its objects to.
        UiFixture.Host();
        Canvas canvas = UiBuilder.Canvas("Main");
        return UiBuilder.Rect(canvas.transform, "Panel", UiRect.Centered(1000f, 800f));
    }

    /// <summary>
    /// In the last case the anchors span half the parent, 500 x 400 from 40 + 250 = 290 and 560 +
    /// 200 = 760. A size of zero adds nothing to that, and the position moves it 10 to the right,
    /// to x 300.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 100f, 490f, 910f, 100f, 100f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 200f, 50f, 50f, 1290f, 200f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 50f, 580f, 980f, 760f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 30f, 0f, 120f, 40f, 590f, 1000f, 120f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 1f, 0f, 0f, 0f, 100f, 50f, 440f, 960f, 100f, 50f)]
    [InlineData(0.25f, 0.25f, 0.75f, 0.75f, 0.5f, 0.5f, 10f, 0f, 0f, 0f, 300f, 760f, 500f, 400f)]
    public void Anchors_pivot_and_size_give_the_screen_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        RectTransform parent = Parent();
        RectTransform rt = UiBuilder.Rect(parent, "Child", UiRect.Fill);
        rt.anchorMin = new Vector2(minX, minY);
        rt.anchorMax = new Vector2(maxX, maxY);
        rt.pivot = new Vector2(pivotX, pivotY);
        rt.sizeDelta = new Vector2(sizeX, sizeY);
        rt.anchoredPosition = new Vector2(posX, posY);

        UiFixture.Near(new Rect(x, y, width, height), rt.screenRect);
        Assert.Equal(new Vector2(posX, posY), rt.anchoredPosition);
    }

    [Fact]
    public void Offsets_set_the_edges_against_the_anchors()
    {
        RectTransform rt = UiBuilder.Rect(Parent(), "Child", UiRect.Fill);
        // offsetMin moves the bottom-left corner and offsetMax the top-right one: x runs from 40 +
        // 10 = 50 to 1040 - 30 = 1010, a width of 960.
        rt.offsetMin = new Vector2(10f, 20f);
        rt.offsetMax = new Vector2(-30f, -40f);

        UiFixture.Near(new Rect(50f, 580f, 960f, 740f), rt.screenRect);
        Assert.Equal(new Vector2(10f, 20f), rt.offsetMin);
        Assert.Equal(new Vector2(-30f, -40f), rt.offsetMax);

        // The anchors span 1000 across, so a width of 500 needs a size delta of 500 - 1000 = -500.
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 500f);
        Assert.Equal(500f, rt.rect.width, 3);
        Assert.Equal(-500f, rt.sizeDelta.x, 3);
    }

    [Fact]
    public void Children_keep_their_anchored_place_when_the_parent_resizes()
    {
        RectTransform parent = Parent();
        RectTransform corner = UiBuilder.Rect(parent, "Corner", UiRect.At(1f, 1f, -10f, -10f, 50f, 50f));
        // The third inset is the one at the bottom: once the panel is 400 high, 300 below leaves a
        // band 100 high.
        RectTransform stretched = UiBuilder.Rect(parent, "Band", UiRect.Inset(0f, 0f, 300f, 0f));

        parent.sizeDelta = new Vector2(600f, 400f);

        // The panel now spans x 240..840, y 760..1160.
        UiFixture.Near(new Rect(780f, 1100f, 50f, 50f), corner.screenRect);
        UiFixture.Near(new Rect(240f, 1060f, 600f, 100f), stretched.screenRect);
        Assert.Equal(new Vector2(-10f, -10f), corner.anchoredPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_screen_place_or_the_anchored_place_as_asked()
    {
        RectTransform parent = Parent();
        RectTransform other = UiBuilder.Rect(parent.parent!, "Other", UiRect.At(0f, 0f, 0f, 0f, 200f, 200f));
        RectTransform a = UiBuilder.Rect(parent, "A", UiRect.At(0f, 0f, 5f, 5f, 10f, 10f));
        RectTransform b = UiBuilder.Rect(parent, "B", UiRect.At(0f, 0f, 5f, 5f, 10f, 10f));

        // True keeps the screen place, 40 + 5 = 45 and 560 + 5 = 565. False keeps the anchored 5,
        // 5, which now counts from the other parent's corner at the screen's origin.
        a.SetParent(other, true);
        b.SetParent(other, false);

        UiFixture.Near(new Rect(45f, 565f, 10f, 10f), a.screenRect);
        UiFixture.Near(new Rect(5f, 5f, 10f, 10f), b.screenRect);
        Assert.Equal(new Vector2(5f, 5f), b.anchoredPosition);
    }

    [Fact]
    public void World_positions_are_screen_pixels_and_follow_rotation_and_scale()
    {
        RectTransform parent = Parent();
        RectTransform icon = UiBuilder.Rect(parent, "Icon", UiRect.Centered(100f, 40f));

        // The position is that of the pivot, here the middle, so the rectangle starts at 972 - 50
        // and 1824 - 20.
        icon.position = new Vector3(972f, 1824f, 0f);
        UiFixture.Near(new Rect(922f, 1804f, 100f, 40f), icon.screenRect);

        icon.localEulerAngles = new Vector3(0f, 0f, 90f);
        icon.localScale = new Vector3(2f, 2f, 1f);
        var corners = new Vector3[4];
        icon.GetWorldCorners(corners);
        // A quarter turn counter-clockwise: the bottom-left corner goes to the bottom-right.
        Assert.True((corners[0] - new Vector3(1012f, 1724f, 0f)).magnitude < 0.01f, corners[0].ToString());
        // The rectangle encloses the turned shape: scaled to 200 x 80, it stands 80 wide and 200
        // high around the same middle.
        UiFixture.Near(new Rect(932f, 1724f, 80f, 200f), icon.screenRect);
    }
}
