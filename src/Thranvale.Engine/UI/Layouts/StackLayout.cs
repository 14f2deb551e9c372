namespace Thranvale.Engine.UI;

/// <summary>Lays its items on top of each other, and is as large as the largest.</summary>
public sealed class StackLayout : Layout
{
    public StackLayout() => Horizontal = Vertical = Alignment.Stretch;

    protected override Vector2 MeasureItems(List<Widget> items, float widthLimit)
    {
        var size = Vector2.Zero;
        foreach (var item in items)
            size = Vector2.Max(size, item.Measure(widthLimit));
        return size;
    }

    protected override void ArrangeItems(List<Widget> items, Rect area)
    {
        foreach (var item in items)
            PlaceIn(area, item, item.OwnAlignment ?? Horizontal, item.OwnAlignment ?? Vertical);
    }
}
