namespace Thranvale.Client.WorldMap;

/// <summary>
/// Cells by search priority, lowest first and among equals the latest first. Each priority is a bucket chained
/// through the cells themselves, so queueing allocates nothing once the buckets exist.
/// </summary>
public sealed class HexCellPriorityQueue
{
    private readonly List<HexCell?> list = [];
    private int count;
    private int minimum = int.MaxValue;

    public int Count => count;

    public void Enqueue(HexCell cell)
    {
        count += 1;
        var priority = cell.SearchPriority;
        if (priority < minimum)
            minimum = priority;
        while (priority >= list.Count)
            list.Add(null);
        cell.NextWithSamePriority = list[priority];
        list[priority] = cell;
    }

    public HexCell? Dequeue()
    {
        count -= 1;
        for (; minimum < list.Count; minimum++)
        {
            if (list[minimum] is { } cell)
            {
                list[minimum] = cell.NextWithSamePriority;
                return cell;
            }
        }
        return null;
    }

    public void Change(HexCell cell, int oldPriority)
    {
        var current = list[oldPriority];
        var next = current!.NextWithSamePriority;
        if (current == cell)
        {
            list[oldPriority] = next;
        }
        else
        {
            while (next != cell)
            {
                current = next;
                next = current!.NextWithSamePriority;
            }
            current.NextWithSamePriority = cell.NextWithSamePriority;
        }
        Enqueue(cell);
        count -= 1;
    }

    public void Clear()
    {
        list.Clear();
        count = 0;
        minimum = int.MaxValue;
    }
}
