namespace Thranvale.Client.WorldMap;

/// <summary>Lists to borrow and give back, so that work done again and again allocates none. Main thread only.</summary>
public static class ListPool<T>
{
    private static readonly Stack<List<T>> stack = new();

    /// <summary>The one given back last, or a new one.</summary>
    public static List<T> Get() => stack.Count > 0 ? stack.Pop() : [];

    /// <summary>Empties it, keeping its room, for the next to borrow.</summary>
    public static void Add(List<T> list)
    {
        list.Clear();
        stack.Push(list);
    }
}
