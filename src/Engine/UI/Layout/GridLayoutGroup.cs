/*
 * Derives a column count from the constraint, aligns the resulting block of cells within the
 * padded space, then gives each laid-out child its cell by index, recomputing everything on each
 * Arrange.
 */
namespace Velto.Engine;

/// <summary>Lays the children out in equal cells, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Constraint
    {
        /// <summary>As many columns as fit the width.</summary>
        Flexible = 0,
        FixedColumnCount = 1,
        FixedRowCount = 2,
    }

    public Vector2 cellSize { get; set; } = new(100f, 100f);

    public Vector2 spacing { get; set; }

    public Constraint constraint { get; set; } = Constraint.Flexible;

    public int constraintCount { get; set; } = 2;

    internal override void Arrange()
    {
        int n = LaidOutChildCount();
        if (n == 0) return;
        Space(out float left, out float top, out float width, out float height);
        // Capping at n makes alignment use only filled columns; the floor of 1 keeps the divisions
        // below valid. The early return guarantees n is at least 1, as Clamp needs.
        int columns = Math.Clamp(Columns(n, width), 1, n);
        int rows = (n + columns - 1) / columns;
        float blockWidth = columns * cellSize.x + (columns - 1) * spacing.x;
        float blockHeight = rows * cellSize.y + (rows - 1) * spacing.y;
        float x0 = left + (width - blockWidth) * AlignX;
        float y0 = top + (height - blockHeight) * AlignY;

        int index = 0;
        for (int i = 0; i < transform.childCount; i++)
        {
            if (!IsLaidOut(transform.GetChild(i))) continue;
            int column = index % columns;
            int row = index / columns;
            Place((RectTransform)transform.GetChild(i), x0 + column * (cellSize.x + spacing.x), y0 + row * (cellSize.y + spacing.y), cellSize.x, cellSize.y);
            index++;
        }
    }

    private int Columns(int n, float width)
    {
        int count = Math.Max(1, constraintCount);
        // Fixed rows act as a maximum: 4 children with a count of 3 give 2 columns, hence 2 rows.
        // Flexible adds one spacing because the last column has no gap: width 320, cells 100,
        // spacing 10 give 330 / 110 = 3.
        return constraint switch
        {
            Constraint.FixedColumnCount => count,
            Constraint.FixedRowCount => (n + count - 1) / count,
            _ => (int)MathF.Floor((width + spacing.x + 0.001f) / (cellSize.x + spacing.x)),
        };
    }
}
