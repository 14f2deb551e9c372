using System.Data.Common;
using MessagePack;
using Microsoft.Data.Sqlite;
using Thranvale.LocalServer.Hosting;
using Thranvale.LocalServer.Storage;
using Thranvale.Shared.Net;

namespace Thranvale.LocalServer.Core;

/// <summary>The one world of a server. Everything that reads or changes it goes through <see cref="Run"/>, in turn.</summary>
internal sealed class Realm : IDisposable
{
    public static readonly TimeSpan TickInterval = TimeSpan.FromSeconds(0.5);

    private readonly Lock gate = new();
    private readonly Store store;
    private readonly ITimer ticker;
    private bool isClosed;

    public Realm(Store store, Feature[] features, ServerOptions options)
    {
        this.store = store;
        (Features, Time, Log) = (features, options.Time, options.Log);
        Operations = new OperationTable(features);
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        try
        {
            Run(world => Array.ForEach(features, feature => feature.OnStart(world)));
        }
        catch (Exception failure) when (failure is DbException or MessagePackSerializationException)
        {
            throw new ServerStartException($"The saved world cannot be read: {failure.Message}", failure);
        }
        catch (Refusal failure)
        {
            throw new ServerStartException(failure.Message, failure);
        }
        ticker = Time.CreateTimer(
            _ =>
            {
                // A stepped clock fires what is due on whichever thread sets a timer, even within a transaction
                // (as a session's hang-up does); the tick is skipped there rather than nested in it.
                if (!gate.IsHeldByCurrentThread)
                    Tell((feature, world) => feature.OnTick(world));
            },
            null,
            TickInterval,
            TickInterval
        );
    }

    public Feature[] Features { get; }
    public OperationTable Operations { get; }
    public TimeProvider Time { get; }
    public INetLog Log { get; }
    public Random Random { get; }

    /// <summary>The signed-in sessions by public id. Touch it only within a transaction.</summary>
    public Dictionary<string, Session> Online { get; } = [];

    /// <summary>
    /// Runs work as one transaction, and sends its pushes once it is committed. If it throws, nothing happened; else it
    /// tells whether the work changed anything that is kept. A store that cannot write refuses, saying why.
    /// </summary>
    public bool Run(Action<Transaction> work)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isClosed, this);
            using var documents = new Documents(store);
            var outbox = new Outbox(Online);
            try
            {
                work(new Transaction(this, documents, outbox));
                documents.Commit();
            }
            catch (SqliteException failure) when (Store.Unwritable(failure) is ({ } cause, var isFault))
            {
                // A full disk or a read-only file is the machine's state and not a fault of the server's, so the log
                // is only informed of it. The player is told in words either way.
                if (isFault)
                    Log.Error(failure.ToString());
                else
                    Log.Info(failure.Message);
                throw new Refusal($"The saved world cannot be written: {cause}");
            }
            outbox.Flush();
            return documents.HasChanged;
        }
    }

    /// <summary>Runs work that nobody waits for. A fault in it is logged, and the server goes on.</summary>
    public void RunUnattended(Action<Transaction> work)
    {
        try
        {
            Run(work);
        }
        catch (Exception failure)
        {
            Report(failure);
        }
    }

    /// <summary>Calls a hook of every feature, each in a transaction of its own.</summary>
    public void Tell(Action<Feature, Transaction> hook)
    {
        lock (gate)
        {
            foreach (var feature in Features)
                RunUnattended(world => hook(feature, world));
        }
    }

    public void Report(Exception failure)
    {
        if (failure is not Refusal && !isClosed)
            Log.Error(failure.ToString());
    }

    public void Dispose()
    {
        ticker.Dispose();
        lock (gate)
            isClosed = true;
    }
}
