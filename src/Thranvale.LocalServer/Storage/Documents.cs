using MessagePack;
using MessagePack.Resolvers;
using Microsoft.Data.Sqlite;
using Thranvale.Shared.Formats;

namespace Thranvale.LocalServer.Storage;

/// <summary>
/// The stored documents as one transaction sees them. Edit what you are given: whatever has changed is saved at the end.
/// </summary>
/// <remarks>
/// A document is a plain class, filed under its name and stored by the names of its public members, so members may be
/// added freely. The model's records keep their wire layout, which leaves out whatever never travels.
/// </remarks>
public sealed class Documents : IDisposable
{
    private static readonly MessagePackSerializerOptions Format = MessagePackSerializerOptions.Standard.WithResolver(
        CompositeResolver.Create(WireFormat.Options.Resolver, ContractlessStandardResolverAllowPrivate.Instance)
    );

    private readonly OrderedDictionary<(Type Kind, string Key), Entry> entries = [];
    private readonly Store store;
    private SqliteTransaction? transaction;

    internal Documents(Store store) => this.store = store;

    /// <summary>Whether the commit wrote or deleted anything.</summary>
    internal bool HasChanged { get; private set; }

    public T? Find<T>(string? key)
        where T : class => key is null ? null : (T?)Load(typeof(T), key).Value;

    /// <summary>The document, which is made if there is none: the way for a feature to keep state beside an account.</summary>
    public T Get<T>(string key)
        where T : class, new() => Find<T>(key) ?? Put(key, new T());

    public T Put<T>(string key, T document)
        where T : class
    {
        Load(typeof(T), key).Value = document;
        return document;
    }

    public void Remove<T>(string key)
        where T : class => Load(typeof(T), key).Value = null;

    /// <summary>Every document of a kind, oldest first, each read only when it is reached.</summary>
    public IEnumerable<T> All<T>()
        where T : class
    {
        transaction ??= store.Begin();
        var opened = entries.Keys.Where(id => id.Kind == typeof(T)).Select(id => id.Key);
        return store.KeysOf(typeof(T).Name).Union(opened).ToList().Select(Find<T>).OfType<T>();
    }

    /// <summary>Rolls back whatever was not committed.</summary>
    public void Dispose() => transaction?.Dispose();

    internal void Commit()
    {
        foreach (var ((kind, key), entry) in entries)
        {
            var body = entry.Value is null ? null : MessagePackSerializer.Serialize(kind, entry.Value, Format);
            if (body.AsSpan().SequenceEqual(entry.Stored))
                continue;

            HasChanged = true;
            if (body is null)
                store.Delete(kind.Name, key);
            else
                store.Write(kind.Name, key, body);
        }
        transaction?.Commit();
    }

    private Entry Load(Type kind, string key)
    {
        if (entries.TryGetValue((kind, key), out var entry))
            return entry;

        transaction ??= store.Begin();
        var body = store.Read(kind.Name, key);
        var value = body is null ? null : MessagePackSerializer.Deserialize(kind, body, Format);
        return entries[(kind, key)] = new Entry(body) { Value = value };
    }

    private sealed record Entry(byte[]? Stored)
    {
        public object? Value { get; set; }
    }
}
