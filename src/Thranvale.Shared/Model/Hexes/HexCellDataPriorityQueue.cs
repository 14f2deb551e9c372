namespace BrinServer;

/// <summary>
/// Cells by <see cref="HexCellData.SearchPriority"/>, lowest first and among equals the latest first. Each
/// priority is a bucket, chained through the cells themselves, so queueing allocates nothing.
/// </summary>
public sealed class HexCellDataPriorityQueue
{
    private readonly List<HexCellData?> list = [];
    private int minimum = int.MaxValue;

    public int Count { get; private set; }

    public void Enqueue(HexCellData cell)
    {
        var priority = cell.SearchPriority;
        while (list.Count <= priority)
            list.Add(null);

        cell.NextWithSamePriority = list[priority];
        list[priority] = cell;
        minimum = Math.Min(minimum, priority);
        Count++;
    }

    public HexCellData? Dequeue()
    {
        for (; minimum < list.Count; minimum++)
        {
            if (list[minimum] is { } cell)
            {
                list[minimum] = cell.NextWithSamePriority;
                Count--;
                return cell;
            }
        }
        return null;
    }

    /// <summary>Moves a cell whose priority has changed to its new bucket.</summary>
    public void Change(HexCellData cell, int oldPriority)
    {
        // A cell can arrive from the server marked as queued, and is then in no bucket.
        HexCellData? previous = null;
        var current = list.ElementAtOrDefault(oldPriority);
        while (current is not null && current != cell)
            (previous, current) = (current, current.NextWithSamePriority);

        if (current is not null)
        {
            if (previous is null)
                list[oldPriority] = cell.NextWithSamePriority;
            else
                previous.NextWithSamePriority = cell.NextWithSamePriority;
            Count--;
        }
        Enqueue(cell);
    }

    public void Clear()
    {
        list.Clear();
        Count = 0;
        minimum = int.MaxValue;
    }
}
