using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Storage;

namespace Thranvale.LocalServer.Core;

/// <summary>One change to the world, whole or not at all. Nothing that it hands out may be kept beyond its end.</summary>
public class Transaction
{
    internal Transaction(Realm realm, Documents documents, Outbox outbox) =>
        (Realm, Documents, Outbox) = (realm, documents, outbox);

    public Documents Documents { get; }
    public Outbox Outbox { get; }
    public Random Random => Realm.Random;

    /// <summary>The server's time, in Unix seconds.</summary>
    public long Now => Realm.Time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The public ids of the players who are signed in.</summary>
    public IReadOnlyCollection<string> OnlineIds => Realm.Online.Keys;

    internal Realm Realm { get; }

    /// <summary>
    /// Fills an index from what is stored, and keeps it up to date with every commit from then on: a feature does this
    /// once, as it starts. What this transaction changes reaches the index as it commits.
    /// </summary>
    internal void Keep<T>(Index<T> index)
        where T : class => Realm.Keep(this, index, fill: true);

    /// <summary>
    /// Tells an index of every commit from then on, without filling it: for one that cares only about documents it
    /// reads for itself, such as those of the players it holds.
    /// </summary>
    internal void Follow<T>(Index<T> index)
        where T : class => Realm.Keep(this, index, fill: false);

    /// <summary>The same transaction, acting as the player with that public id.</summary>
    public Call As(string publicId) =>
        new(this, Documents.Find<Account>(publicId) ?? throw new Refusal("There is no such player."));
}
