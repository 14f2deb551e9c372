namespace BrinServer;

/// <summary>
/// Keeps values by key, and forgets those that nobody has read or written for a while. It is safe on any
/// thread, and its timer keeps it alive for the rest of the run.
/// </summary>
public sealed class DictionaryCache<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, Entry> CachedEntries = [];
    private readonly Lock _lock = new();
    private readonly Func<TKey, TValue>? RetreiveFunc;
    private readonly int MaxDurationInSeconds;
    private readonly TimeSpan CheckInterval;
    private readonly ITimer checkTimer;

    /// <param name="maxDurationInSeconds">How long an untouched entry is kept.</param>
    /// <param name="checkInterval">The seconds between two looks for stale entries; at least 1.</param>
    /// <param name="retreiveFunc">Makes the value of a missing key. It is called outside the lock.</param>
    public DictionaryCache(
        int maxDurationInSeconds = 30,
        int checkInterval = 5,
        Func<TKey, TValue>? retreiveFunc = null
    )
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(checkInterval);
        MaxDurationInSeconds = maxDurationInSeconds;
        CheckInterval = TimeSpan.FromSeconds(checkInterval);
        RetreiveFunc = retreiveFunc;
        checkTimer = Utilities.Clock.CreateTimer(
            _ => CheckExpirations(),
            null,
            CheckInterval,
            Timeout.InfiniteTimeSpan
        );
    }

    public TValue? Get(TKey key)
    {
        lock (_lock)
        {
            if (CachedEntries.TryGetValue(key, out var entry))
            {
                CachedEntries[key] = entry with { LastAccessedTS = Utilities.GetCurrentTS() };
                return entry.Value;
            }
        }
        return RetreiveFunc is null ? default : Retrieve(key);
    }

    public void Set(TKey key, TValue value)
    {
        lock (_lock)
            CachedEntries[key] = new Entry(Utilities.GetCurrentTS(), value);
    }

    public void Remove(TKey key)
    {
        lock (_lock)
            CachedEntries.Remove(key);
    }

    /// <summary>Retrieves a key's value anew. Only for a cache that was given a retrieve function.</summary>
    public void Refresh(TKey key) => Retrieve(key);

    private TValue Retrieve(TKey key)
    {
        var value = RetreiveFunc!(key);
        Set(key, value);
        return value;
    }

    private void CheckExpirations()
    {
        lock (_lock)
        {
            var now = Utilities.GetCurrentTS();
            foreach (var (key, entry) in CachedEntries)
            {
                if (now - entry.LastAccessedTS >= MaxDurationInSeconds)
                    CachedEntries.Remove(key);
            }
        }
        checkTimer.Change(CheckInterval, Timeout.InfiniteTimeSpan);
    }

    private readonly record struct Entry(long LastAccessedTS, TValue Value);
}
