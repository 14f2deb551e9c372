namespace Thranvale.LocalServer.Storage;

/// <summary>
/// What was used lately, by key, at most twice <paramref name="half"/>: once the newer half is full the older goes, and
/// what is used from the older comes into the newer. So what is used again and again stays, at a dictionary's cost.
/// </summary>
internal sealed class Recent<TKey, T>(int half, IEqualityComparer<TKey>? comparer = null)
    where TKey : notnull
    where T : class
{
    private Dictionary<TKey, T> newer = new(comparer);
    private Dictionary<TKey, T> older = new(comparer);

    public int Count => newer.Count + older.Count;

    public T? Get(TKey key)
    {
        if (newer.TryGetValue(key, out var value))
            return value;
        if (!older.Remove(key, out value))
            return null;
        Put(key, value);
        return value;
    }

    public void Put(TKey key, T value)
    {
        older.Remove(key);
        if (newer.Count >= half && !newer.ContainsKey(key))
            (older, newer) = (newer, new(comparer));
        newer[key] = value;
    }

    public void Remove(TKey key)
    {
        newer.Remove(key);
        older.Remove(key);
    }
}
