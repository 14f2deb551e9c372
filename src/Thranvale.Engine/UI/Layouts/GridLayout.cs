/*
 * Both passes measure the items at the width of one cell, which is an equal share of the width
 * after the gaps. Measuring multiplies the largest size found by the columns and rows; arranging
 * gives each cell the full share and the greatest height.
 */
namespace Thranvale.Engine.UI;

/// <summary>Equal cells in reading order. They share the width, and are as high as the highest item.</summary>
public sealed class GridLayout : Layout
{
    public GridLayout() => Horizontal = Vertical = Alignment.Stretch;

    public int Columns
    {
        get;
        // Kept at 1 or more because the row count and cell width are divided by it.
        set => Resize(ref field, Math.Max(value, 1));
    } = 1;

    protected override Vector2 MeasureItems(List<Widget> items, float widthLimit)
    {
        // Rounds up: 7 items in 3 columns make (7 + 2) / 3 = 3 rows.
        var rows = (items.Count + Columns - 1) / Columns;
        return Largest(items, CellWidth(widthLimit)) * new Vector2(Columns, rows)
            + new Vector2(Gaps(Columns), Gaps(rows));
    }

    protected override void ArrangeItems(List<Widget> items, Rect area)
    {
        var width = CellWidth(area.Width);
        var height = Largest(items, width).Y;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            // Y points up, so rows are counted down from Max.Y, and the last height taken off
            // reaches the cell's lower edge.
            PlaceIn(
                new Rect(area.X + column * (width + Gap), area.Max.Y - row * (height + Gap) - height, width, height),
                items[i],
                items[i].OwnAlignment ?? Horizontal,
                items[i].OwnAlignment ?? Vertical
            );
        }
    }

    private static Vector2 Largest(List<Widget> items, float widthLimit)
    {
        var size = Vector2.Zero;
        foreach (var item in items)
            size = Vector2.Max(size, item.Measure(widthLimit));
        return size;
    }

    private float CellWidth(float width) => MathF.Max(width - Gaps(Columns), 0) / Columns;
}
