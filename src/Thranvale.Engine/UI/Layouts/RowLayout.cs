namespace Thranvale.Engine.UI;

/// <summary>
/// From left to right. Items with a weight share the width that the others leave. When there is too little, those with
/// no given width are squeezed alike.
/// </summary>
public sealed class RowLayout : Layout
{
    private readonly List<float> widths = [];

    public RowLayout() => Vertical = Alignment.Center;

    protected override Vector2 MeasureItems(List<Widget> items, float widthLimit)
    {
        var (natural, height) = (Gaps(items.Count), 0f);
        ShareOut(items, widthLimit);
        for (var i = 0; i < items.Count; i++)
            (natural, height) = (natural + items[i].Measure().X, MathF.Max(height, items[i].Measure(widths[i]).Y));
        return new Vector2(MathF.Min(natural, widthLimit), height);
    }

    protected override void ArrangeItems(List<Widget> items, Rect area)
    {
        var left = area.X + ShareOut(items, area.Width) * Share(Horizontal);
        for (var i = 0; i < items.Count; i++)
        {
            PlaceIn(
                new Rect(left, area.Y, widths[i], area.Height),
                items[i],
                Alignment.Stretch,
                items[i].OwnAlignment ?? Vertical
            );
            left += widths[i] + Gap;
        }
    }

    /// <summary>Works out each item's width, and gives the room that nobody takes.</summary>
    private float ShareOut(List<Widget> items, float width)
    {
        var (room, wanted, weights) = (width - Gaps(items.Count), 0f, 0f);
        foreach (var item in items)
        {
            (room, weights) = item.Width is { } given ? (room - given, weights) : (room, weights + item.Weight);
            wanted += item is { Width: null, Weight: 0 } ? item.Measure().X : 0;
        }

        var squeeze = wanted > room ? MathF.Max(room, 0) / MathF.Max(wanted, 1) : 1;
        var spare = MathF.Max(room - wanted, 0);
        widths.Clear();
        foreach (var item in items)
            widths.Add(item.Width ?? (item.Weight > 0 ? spare * item.Weight / weights : item.Measure().X * squeeze));
        return weights > 0 ? 0 : spare;
    }
}
