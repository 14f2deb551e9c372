using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Shows records in the list or grid of its widget. Rows are reused, so a fill must set everything.</summary>
public abstract class ListAdapter<T> : WidgetComponent
{
    /// <summary>How long a later page of entries takes to arrive.</summary>
    private const float RetrievalDelay = 0.5f;

    private readonly List<T> items = [];

    public IReadOnlyList<T> Data => items;

    private VirtualList List
    {
        get
        {
            if (field is null)
                (field = Node.GetInChildren<VirtualList>(includeInactive: true)!).SetRows(BuildRow, (row, index) =>
                    Fill(row, items[index], index)
                );
            return field;
        }
    }

    public void SetItems(IEnumerable<T> replacement)
    {
        T[] copy = [.. replacement];
        items.Clear();
        AddItemsAt(0, copy);
    }

    public void AddItemsAt(int index, IEnumerable<T> added)
    {
        items.InsertRange(index, added);
        Refill();
    }

    public void RemoveItemsFrom(int index, int count)
    {
        items.RemoveRange(index, count);
        Refill();
    }

    /// <summary>Appends entries that arrived later, after the rows there are.</summary>
    public void OnDataRetrieved(IEnumerable<T> entries) => AddItemsAt(Data.Count, entries);

    /// <summary>Appends the entries that <paramref name="entry"/> makes of 0 to count - 1, half a second from now.</summary>
    protected void RetrieveLater(int count, Func<int, T> entry) => StartRoutine(Retrieval(count, entry));

    private IEnumerable<Wait> Retrieval(int count, Func<int, T> entry)
    {
        yield return Wait.Seconds(RetrievalDelay);
        OnDataRetrieved([.. Enumerable.Range(0, count).Select(entry)]);
    }

    /// <summary>Scrolls so that the point of the item at <paramref name="itemAnchor"/> of its height sits at that of the view.</summary>
    public void ScrollTo(int index, float viewAnchor, float itemAnchor)
    {
        List.ScrollTo(index);
        Widget.RebuildLayoutNow();
        var height = List.Shown.TryGetValue(index, out var row) ? row.Size.Y : 0;
        var view = List.View;
        view.Offset = view.Offset with
        {
            Y = MathF.Max(0, view.Offset.Y + itemAnchor * height - viewAnchor * view.Widget.Size.Y),
        };
    }

    protected void Refill() => List.Reset(items.Count);

    protected abstract Widget BuildRow();

    /// <param name="index">The item's position among the rows.</param>
    protected abstract void Fill(Widget row, T item, int index);
}
