/*
 * Checks where the horizontal, vertical and grid layout groups put their children on the screen.
 * Each test takes a holder and its items from Row, adds one kind of group to the holder and steps
 * the host once, so that the layout is applied before the rectangles are read. Positions have y
 * growing upwards.
 */
namespace Velto.Engine.Tests.UI;

public class LayoutGroupTests
{
    // A 600 x 300 holder centred on a 1080 x 1920 screen: x 240..840, y 810..1110.
    private static (HeadlessHost host, RectTransform holder, RectTransform[] items) Row(int count, Vector2 itemSize)
    {
        HeadlessHost host = UiFixture.Host();
        Canvas canvas = UiBuilder.Canvas("Main");
        RectTransform holder = UiBuilder.Rect(canvas.transform, "Holder", UiRect.Centered(600f, 300f));
        var items = new RectTransform[count];
        for (int i = 0; i < count; i++) items[i] = UiBuilder.Rect(holder, "Item" + i, UiRect.Centered(itemSize.x, itemSize.y));
        return (host, holder, items);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 260f, 1010f)]
    [InlineData(TextAnchor.MiddleCenter, 380f, 935f)]
    [InlineData(TextAnchor.LowerRight, 500f, 860f)]
    public void A_horizontal_group_places_active_children_in_a_row_by_its_alignment(TextAnchor alignment, float firstX, float y)
    {
        var (host, holder, items) = Row(4, new Vector2(100f, 50f));
        var group = holder.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = 10f;
        group.padding = new RectOffset(20, 20, 50, 50);
        group.childAlignment = alignment;
        items[1].gameObject.SetActive(false);
        host.Step();

        // Item 1 is inactive, so three items and two gaps make a row 320 wide. The padding leaves
        // x 260..820 and y 860..1060; centred, the row starts at 260 + (560 - 320) / 2 = 380, with
        // y at 860 + (200 - 50) / 2 = 935.
        UiFixture.Near(new Rect(firstX, y, 100f, 50f), items[0].screenRect);
        UiFixture.Near(new Rect(firstX + 110f, y, 100f, 50f), items[2].screenRect);
        UiFixture.Near(new Rect(firstX + 220f, y, 100f, 50f), items[3].screenRect);
    }

    [Fact]
    public void A_vertical_group_that_controls_sizes_shares_the_height_and_fills_the_width()
    {
        var (host, holder, items) = Row(3, new Vector2(100f, 50f));
        var group = holder.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = 15f;
        group.childControlWidth = true;
        group.childControlHeight = true;
        host.Step();

        // Two gaps of 15 leave 270 of the 300 units, so each item gets 90. The first is on top, at
        // 1110 - 90 = 1020.
        UiFixture.Near(new Rect(240f, 1020f, 600f, 90f), items[0].screenRect);
        UiFixture.Near(new Rect(240f, 915f, 600f, 90f), items[1].screenRect);
        UiFixture.Near(new Rect(240f, 810f, 600f, 90f), items[2].screenRect);
    }

    /// <summary>
    /// Flexible fits five columns, since 5 x 100 + 4 x 10 = 540 is within 600 and a sixth would
    /// need 650. Three fixed rows for seven items need three columns.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 0, 5)]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 2, 2)]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 3, 3)]
    public void A_grid_fills_rows_of_equal_cells_from_the_top_left(GridLayoutGroup.Constraint constraint, int count, int columns)
    {
        var (host, holder, items) = Row(7, new Vector2(10f, 10f));
        var grid = holder.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100f, 80f);
        grid.spacing = new Vector2(10f, 5f);
        grid.constraint = constraint;
        grid.constraintCount = count;
        host.Step();

        for (int i = 0; i < items.Length; i++)
        {
            // Cells advance by size plus spacing. With two columns, item 3 is in column 1 and row
            // 1: x 350, top 1025.
            float x = 240f + i % columns * 110f;
            float top = 1110f - i / columns * 85f;
            UiFixture.Near(new Rect(x, top - 80f, 100f, 80f), items[i].screenRect);
        }
    }
}
