namespace Thranvale.Engine.UI;

/// <summary>A component that knows how large its widget would like to be.</summary>
public interface IMeasurable
{
    Vector2 Measure(float widthLimit);
}

/// <summary>Where something sits along an axis that has room to spare. Start is the left or the top.</summary>
public enum Alignment
{
    Start,
    Center,
    End,
    Stretch,
}

/// <summary>Places the shown children of its widget, inside a padding.</summary>
public abstract class Layout : WidgetComponent, IMeasurable
{
    private readonly List<Widget> items = [];

    public Edges Padding
    {
        get;
        set => Resize(ref field, value);
    }
    public float Gap
    {
        get;
        set => Resize(ref field, value);
    }
    public Alignment Horizontal
    {
        get;
        set => Resize(ref field, value);
    }
    public Alignment Vertical
    {
        get;
        set => Resize(ref field, value);
    }

    public Vector2 Measure(float widthLimit) =>
        MeasureItems(Items(), MathF.Max(widthLimit - Padding.Total.X, 0)) + Padding.Total;

    internal void Arrange() => ArrangeItems(Items(), Padding.Inside(Widget.Rect));

    protected abstract Vector2 MeasureItems(List<Widget> items, float widthLimit);

    protected abstract void ArrangeItems(List<Widget> items, Rect area);

    /// <summary>The share of the spare room that goes before what is aligned.</summary>
    protected internal static float Share(Alignment alignment) =>
        alignment switch
        {
            Alignment.Start => 0,
            Alignment.End => 1,
            _ => 0.5f,
        };

    /// <summary>Places an item in a cell. Stretching never overrides a size that the item was given.</summary>
    protected static void PlaceIn(Rect cell, Widget item, Alignment horizontal, Alignment vertical)
    {
        var wanted = item.Measure(cell.Width);
        var size = new Vector2(
            item.Width ?? (MathF.Min(horizontal == Alignment.Stretch ? item.MaxWidth : wanted.X, cell.Width)),
            item.Height ?? MathF.Min(vertical == Alignment.Stretch ? item.MaxHeight : wanted.Y, cell.Height)
        );
        item.Place(new Rect(cell.Min + (cell.Size - size) * new Vector2(Share(horizontal), 1 - Share(vertical)), size));
    }

    protected float Gaps(int count) => Gap * Math.Max(count - 1, 0);

    private List<Widget> Items()
    {
        items.Clear();
        for (var i = 0; i < Widget.Children.Count; i++)
        {
            if (Widget.ShownChild(i) is { IgnoresLayout: false } child)
                items.Add(child);
        }
        return items;
    }
}
