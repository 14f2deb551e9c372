using MessagePack;
using MessagePack.Resolvers;
using Microsoft.Data.Sqlite;
using Thranvale.Shared.Formats;

namespace Thranvale.LocalServer.Storage;

/// <summary>
/// The stored documents as one transaction sees them. Edit what you find: whatever has changed is saved at the end.
/// What is only looked at is read with <see cref="Read"/>, which costs nothing at the commit.
/// </summary>
/// <remarks>
/// A document is a plain class, filed under its name and stored by the names of its public members, so members may be
/// added freely. The model's records keep their wire layout, which leaves out whatever never travels.
/// </remarks>
public sealed class Documents : IDisposable
{
    private static readonly MessagePackSerializerOptions Format = MessagePackSerializerOptions.Standard.WithResolver(
        CompositeResolver.Create(
            [InvitationFormatter.Instance],
            [WireFormat.Options.Resolver, ContractlessStandardResolverAllowPrivate.Instance]
        )
    );

    private readonly OrderedDictionary<(Type Kind, string Key), Entry> entries = [];
    private readonly Store store;
    private readonly IReadOnlyList<IIndex> indexes;
    private SqliteTransaction? transaction;

    internal Documents(Store store, IReadOnlyList<IIndex> indexes) => (this.store, this.indexes) = (store, indexes);

    /// <summary>Whether the commit wrote or deleted anything.</summary>
    internal bool HasChanged { get; private set; }

    /// <summary>The document, to change as need be: it is compared with what is stored at the commit.</summary>
    public T? Find<T>(string? key)
        where T : class => key is null ? null : (T?)Load(typeof(T), key, forChange: true).Value;

    /// <summary>
    /// The document, only to look at: a change to it is not saved, unless the transaction finds it too. It is the same
    /// object that <see cref="Find"/> gives, so it shows the transaction's own changes.
    /// </summary>
    public T? Read<T>(string? key)
        where T : class => key is null ? null : (T?)Load(typeof(T), key, forChange: false).Value;

    /// <summary>
    /// Whether the transaction has found the document to change, and so may have changed it. Asking reads nothing: what
    /// a feature keeps of a document that the transaction has not found stands for it as last committed.
    /// </summary>
    public bool IsChanging<T>(string key)
        where T : class => entries.TryGetValue((typeof(T), key), out var entry) && entry.IsForChange;

    /// <summary>The document, which is made if there is none: the way for a feature to keep state beside an account.</summary>
    public T Get<T>(string key)
        where T : class, new() => Find<T>(key) ?? Put(key, new T());

    public T Put<T>(string key, T document)
        where T : class
    {
        Load(typeof(T), key, forChange: true).Value = document;
        return document;
    }

    public void Remove<T>(string key)
        where T : class => Load(typeof(T), key, forChange: true).Value = null;

    /// <summary>Every document of a kind, oldest first, each found for change only when it is reached.</summary>
    public IEnumerable<T> All<T>()
        where T : class
    {
        transaction ??= store.Begin();
        var stored = store.KeysOf(typeof(T).Name);
        List<string> opened = [];
        foreach (var (kind, key) in entries.Keys)
        {
            if (kind == typeof(T) && !stored.Contains(key))
                opened.Add(key);
        }
        return Found(stored, opened);

        IEnumerable<T> Found(StoredKeys stored, List<string> opened)
        {
            foreach (var key in stored)
            {
                if (Find<T>(key) is { } document)
                    yield return document;
            }
            foreach (var key in opened)
            {
                if (Find<T>(key) is { } document)
                    yield return document;
            }
        }
    }

    /// <summary>
    /// Every document of a kind as it was last committed, oldest first, decoded afresh and kept by nobody: what an
    /// <see cref="Index{T}"/> is filled from.
    /// </summary>
    internal IEnumerable<(string Key, T Document)> Stored<T>()
        where T : class
    {
        transaction ??= store.Begin();
        foreach (var (key, body) in store.DocumentsOf(typeof(T).Name))
            yield return (key, MessagePackSerializer.Deserialize<T>(body, Format));
    }

    /// <summary>Rolls back whatever was not committed.</summary>
    public void Dispose() => transaction?.Dispose();

    internal void Commit()
    {
        List<(Type Kind, string Key, object? Value)> changes = [];
        foreach (var ((kind, key), entry) in entries)
        {
            if (!entry.IsForChange)
                continue;
            var body = entry.Value is null ? null : MessagePackSerializer.Serialize(kind, entry.Value, Format);
            if (body.AsSpan().SequenceEqual(entry.Stored))
                continue;

            HasChanged = true;
            if (body is null)
                store.Delete(kind.Name, key);
            else
                store.Write(kind.Name, key, body);
            changes.Add((kind, key, entry.Value));
        }
        transaction?.Commit();

        foreach (var (kind, key, value) in changes)
        {
            store.Committed(kind.Name, key, isRemoved: value is null);
            foreach (var index in indexes)
            {
                if (index.Kind == kind)
                    index.Committed(key, value);
            }
        }
    }

    private Entry Load(Type kind, string key, bool forChange)
    {
        if (!entries.TryGetValue((kind, key), out var entry))
        {
            transaction ??= store.Begin();
            var body = store.Read(kind.Name, key);
            var value = body is null ? null : MessagePackSerializer.Deserialize(kind, body, Format);
            entries[(kind, key)] = entry = new Entry(body) { Value = value };
        }
        entry.IsForChange |= forChange;
        return entry;
    }

    private sealed record Entry(byte[]? Stored)
    {
        public object? Value { get; set; }

        /// <summary>Whether anything in the transaction found it, and so may have changed it.</summary>
        public bool IsForChange { get; set; }
    }
}
