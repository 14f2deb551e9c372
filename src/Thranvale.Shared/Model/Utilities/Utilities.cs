namespace BrinServer;

/// <summary>
/// The small operations that records and screens share. The client adds those that need a scene or its own
/// state as extension members.
/// </summary>
public static partial class Utilities
{
    /// <summary>
    /// The generator behind every random pick. Each thread has its own, so the local server neither races with
    /// the game nor disturbs a replay; a game that must replay sets a seeded one.
    /// </summary>
    [field: ThreadStatic]
    public static Random RandomInstance
    {
        get => field ??= new Random((int)GetCurrentTS() + Environment.CurrentManagedThreadId);
        set;
    }

    /// <summary>A new identifier for a record: 32 lower-case hexadecimal digits.</summary>
    public static string NewId() => Guid.NewGuid().ToString("N");

    public static bool IsPowerOfTwo(ulong x) => BitOperations.IsPow2(x);

    /// <summary>The remainder that is never negative, for wrapping an index around a list.</summary>
    public static int Mod(int x, int m) => (x % m + m) % m;

    /// <summary>The first element of each key, lazily and in order.</summary>
    public static IEnumerable<TSource> DistinctBy<TSource, TKey>(
        IEnumerable<TSource> source,
        Func<TSource, TKey> keySelector
    ) => source.DistinctBy(keySelector);

    /// <summary>Up to <paramref name="num"/> elements in random order, no position twice.</summary>
    public static List<T> GetRandomUniqueElements<T>(this IEnumerable<T> source, int num, Random? random = null)
    {
        random ??= RandomInstance;
        var remaining = source.ToList();
        List<T> picks = [];
        while (picks.Count < num && remaining.Count > 0)
        {
            var index = random.Next(remaining.Count);
            picks.Add(remaining[index]);
            remaining.RemoveAt(index);
        }
        return picks;
    }

    public static T[] Fill<T>(T[] array, T val)
    {
        Array.Fill(array, val);
        return array;
    }

    /// <summary>What the town yields of each of its three resources in a tick, which is nothing.</summary>
    public static long[] GetRatesPerTick() => new long[3];
}
