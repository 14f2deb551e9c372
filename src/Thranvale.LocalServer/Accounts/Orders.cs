using System.Collections;

namespace Thranvale.LocalServer.Accounts;

/// <summary>
/// Accounts' orders, ascending, in blocks of a few hundred, so that a change shifts one block however many there are,
/// while the orders still lie packed four bytes each.
/// </summary>
internal sealed class Orders : IEnumerable<int>
{
    private const int Most = 512;

    private readonly List<List<int>> blocks = [];

    public int Count { get; private set; }

    public void Add(int order)
    {
        Count++;
        var at = Math.Max(BlockOf(order), 0);
        // New accounts come last, so a full last block is followed by a new one rather than halved.
        if (blocks.Count == 0 || (at == blocks.Count - 1 && blocks[at].Count == Most && order > blocks[at][^1]))
        {
            blocks.Add([order]);
            return;
        }
        var block = blocks[at];
        block.Insert(~block.BinarySearch(order), order);
        if (block.Count <= Most)
            return;
        blocks.Insert(at + 1, block.GetRange(Most / 2, block.Count - Most / 2));
        block.RemoveRange(Most / 2, block.Count - Most / 2);
        block.Capacity = Most;
    }

    public void Remove(int order)
    {
        Count--;
        var at = BlockOf(order);
        var block = blocks[at];
        block.RemoveAt(block.BinarySearch(order));
        if (block.Count == 0)
            blocks.RemoveAt(at);
        else if (block.Count * 4 < block.Capacity)
            block.TrimExcess();
    }

    public IEnumerator<int> GetEnumerator()
    {
        foreach (var block in blocks)
        {
            foreach (var order in block)
                yield return order;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The last block whose first order is at most this one, or -1 when there is none.</summary>
    private int BlockOf(int order)
    {
        var (low, high) = (0, blocks.Count);
        while (low < high)
        {
            var middle = low + (high - low) / 2;
            if (blocks[middle][0] <= order)
                low = middle + 1;
            else
                high = middle;
        }
        return low - 1;
    }
}
