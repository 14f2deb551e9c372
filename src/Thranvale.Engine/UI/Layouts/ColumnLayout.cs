/*
 * Measuring adds up the items' heights and the gaps, and takes the widest width. Arranging makes
 * two passes: the first takes gaps and unweighted heights off the area, the second places items
 * downward from the top and shares what is left by weight.
 */
namespace Thranvale.Engine.UI;

/// <summary>From the top down. Items with a weight share the height that the others leave.</summary>
public sealed class ColumnLayout : Layout
{
    public ColumnLayout() => Horizontal = Alignment.Stretch;

    protected override Vector2 MeasureItems(List<Widget> items, float widthLimit)
    {
        var size = new Vector2(0, Gaps(items.Count));
        foreach (var item in items)
        {
            var wanted = item.Measure(widthLimit);
            size = new Vector2(MathF.Max(size.X, wanted.X), size.Y + wanted.Y);
        }
        return size;
    }

    protected override void ArrangeItems(List<Widget> items, Rect area)
    {
        var (spare, weights) = (area.Height - Gaps(items.Count), 0f);
        foreach (var item in items)
            (spare, weights) = Grows(item)
                ? (spare, weights + item.Weight)
                : (spare - item.Measure(area.Width).Y, weights);

        spare = MathF.Max(spare, 0);
        // With weights nothing is left over to align. Otherwise Vertical moves the whole column
        // down: with 100 spare, Center starts it 50 lower.
        var top = area.Max.Y - (weights > 0 ? 0 : spare * Share(Vertical));
        foreach (var item in items)
        {
            // Weights 1 and 3 with 80 spare get 20 and 60.
            var height = Grows(item) ? spare * item.Weight / weights : item.Measure(area.Width).Y;
            PlaceIn(
                new Rect(area.X, top - height, area.Width, height),
                item,
                item.OwnAlignment ?? Horizontal,
                Alignment.Stretch
            );
            top -= height + Gap;
        }
    }

    private static bool Grows(Widget item) => item is { Weight: > 0, Height: null };
}
