namespace Thranvale.LocalServer.Accounts;

/// <summary>
/// Items kept in the order of a comparer that tells no two apart, so that a place is found by halving. While it is
/// filled it only gathers, and sorts once when it is first asked; after that each change is put in its place.
/// </summary>
/// <remarks>What decides an item's place must not change while it is in: take it out, change it, and add it again.</remarks>
internal sealed class Ranking<T>(IComparer<T> order)
{
    private readonly List<T> items = [];
    private bool isSorted;

    public int Count => items.Count;

    public T this[int place]
    {
        get
        {
            Sort();
            return items[place];
        }
    }

    public void Add(T item)
    {
        if (isSorted)
            items.Insert(~items.BinarySearch(item, order), item);
        else
            items.Add(item);
    }

    public void Remove(T item)
    {
        Sort();
        items.RemoveAt(IndexOf(item));
    }

    /// <summary>The item's place, from 0.</summary>
    public int IndexOf(T item)
    {
        Sort();
        return items.BinarySearch(item, order);
    }

    /// <summary>The first place whose item is past the mark, where every item past it comes after every one before.</summary>
    public int FirstPast(Func<T, bool> isPast)
    {
        Sort();
        var (low, high) = (0, items.Count);
        while (low < high)
        {
            var middle = low + (high - low) / 2;
            if (isPast(items[middle]))
                high = middle;
            else
                low = middle + 1;
        }
        return low;
    }

    private void Sort()
    {
        if (isSorted)
            return;
        items.Sort(order);
        isSorted = true;
    }
}
