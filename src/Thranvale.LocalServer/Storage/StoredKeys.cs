namespace Thranvale.LocalServer.Storage;

/// <summary>
/// The keys of one kind of document in the order they were first stored, read from the store once and then kept up to
/// date by the commits, so that listing them costs no query. Adding and removing a key take constant time.
/// </summary>
internal sealed class StoredKeys
{
    private readonly LinkedList<string> order = new();
    private readonly Dictionary<string, LinkedListNode<string>> nodes = [];

    public StoredKeys(IEnumerable<string> keys)
    {
        foreach (var key in keys)
            Add(key);
    }

    public int Count => nodes.Count;

    public bool Contains(string key) => nodes.ContainsKey(key);

    /// <summary>Oldest first. A key that is already there keeps its place.</summary>
    public void Add(string key)
    {
        if (!nodes.ContainsKey(key))
            nodes[key] = order.AddLast(key);
    }

    public void Remove(string key)
    {
        if (nodes.Remove(key, out var node))
            order.Remove(node);
    }

    public LinkedList<string>.Enumerator GetEnumerator() => order.GetEnumerator();
}
