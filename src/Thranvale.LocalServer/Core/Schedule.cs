namespace Thranvale.LocalServer.Core;

/// <summary>
/// Keys by when they are next due, so that a tick takes only what is due: putting a key down, moving it and taking it
/// off cost a logarithm of how many are kept. A key is kept once.
/// </summary>
/// <remarks>
/// Each key carries a rank, the order in which the documents it stands for are stored, and what falls due in the same
/// tick is handed out in that order, as a walk through every stored document would have met it.
/// </remarks>
internal sealed class Schedule
{
    private readonly SortedSet<(long Due, long Rank, string Key)> order = new(
        Comparer<(long Due, long Rank, string Key)>.Create(
            (one, two) =>
                one.Due != two.Due ? one.Due.CompareTo(two.Due)
                : one.Rank != two.Rank ? one.Rank.CompareTo(two.Rank)
                : string.CompareOrdinal(one.Key, two.Key)
        )
    );
    private readonly Dictionary<string, (long Due, long Rank)> entries = [];

    public int Count => entries.Count;

    public bool Contains(string key) => entries.ContainsKey(key);

    public long? DueOf(string key) => entries.TryGetValue(key, out var entry) ? entry.Due : null;

    public void Set(string key, long due, long rank)
    {
        Remove(key);
        entries[key] = (due, rank);
        order.Add((due, rank, key));
    }

    public void Remove(string key)
    {
        if (entries.Remove(key, out var entry))
            order.Remove((entry.Due, entry.Rank, key));
    }

    /// <summary>What is due by then, at most so many of the earliest, in the order that they are stored.</summary>
    public List<string> Due(long now, int most = int.MaxValue)
    {
        List<(long Due, long Rank, string Key)> due = [];
        foreach (var entry in order)
        {
            if (entry.Due > now || due.Count >= most)
                break;
            due.Add(entry with { Due = 0 });
        }
        due.Sort(order.Comparer);
        return due.ConvertAll(entry => entry.Key);
    }
}
