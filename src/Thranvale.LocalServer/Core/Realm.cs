using System.Data.Common;
using MessagePack;
using Microsoft.Data.Sqlite;
using Thranvale.LocalServer.Hosting;
using Thranvale.LocalServer.Storage;
using Thranvale.Shared.Net;

namespace Thranvale.LocalServer.Core;

/// <summary>
/// The one world of a server. Everything that reads or changes it goes through <see cref="Run"/> or
/// <see cref="RunAsync"/>, in turn. Work from the network waits its turn with <see cref="RunAsync"/>, which holds no
/// thread while it waits, so that a busy world never starves the pool that answers pings, sign-ins and pages.
/// </summary>
internal sealed class Realm : IDisposable
{
    public static readonly TimeSpan TickInterval = TimeSpan.FromSeconds(0.5);

    private const int NoThread = 0;

    private readonly SemaphoreSlim turn = new(1, 1);
    private readonly Store store;
    private readonly List<IIndex> indexes = [];
    private readonly ITimer ticker;
    private volatile int holder = NoThread;
    private int waiting;
    private int isTicking;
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
        ticker = Time.CreateTimer(_ => _ = TickAsync(), null, TickInterval, TickInterval);
    }

    public Feature[] Features { get; }
    public OperationTable Operations { get; }
    public TimeProvider Time { get; }
    public INetLog Log { get; }
    public Random Random { get; }

    /// <summary>How much work waits for its turn with <see cref="RunAsync"/>, <see cref="TellAsync"/> and the like.</summary>
    public int Waiting => Volatile.Read(ref waiting);

    /// <summary>The signed-in sessions by public id. Touch it only within a transaction.</summary>
    public Dictionary<string, Session> Online { get; } = [];

    /// <summary>
    /// Runs work as one transaction, and sends its pushes once it is committed. If it throws, nothing happened; else it
    /// tells whether the work changed anything that is kept. A store that cannot write refuses, saying why.
    /// </summary>
    public bool Run(Action<Transaction> work)
    {
        Enter();
        try
        {
            return Transact(work);
        }
        finally
        {
            Leave();
        }
    }

    /// <summary>As <see cref="Run"/>, once the world's turn comes, holding no thread while it waits.</summary>
    public async Task<bool> RunAsync(Action<Transaction> work)
    {
        await EnterAsync().ConfigureAwait(false);
        try
        {
            return Transact(work);
        }
        finally
        {
            Leave();
        }
    }

    /// <summary>Runs work that nobody waits for. A fault in it is logged, and the server goes on.</summary>
    public async Task RunUnattendedAsync(Action<Transaction> work)
    {
        try
        {
            await RunAsync(work).ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            Report(failure);
        }
    }

    /// <summary>
    /// Calls a hook of every feature, each in a transaction of its own, in one turn of the world once it comes, holding
    /// no thread while it waits.
    /// </summary>
    public async Task TellAsync(Action<Feature, Transaction> hook)
    {
        await EnterAsync().ConfigureAwait(false);
        try
        {
            TellEach(hook);
        }
        finally
        {
            Leave();
        }
    }

    /// <summary>Keeps an index up to date with every commit from now on, having filled it from what is stored if asked.</summary>
    public void Keep<T>(Transaction world, Index<T> index, bool fill)
        where T : class
    {
        IIndex told = index;
        if (fill)
        {
            foreach (var (key, document) in world.Documents.Stored<T>())
                told.Committed(key, document);
        }
        indexes.Add(index);
    }

    /// <summary>
    /// Holds one turn of the world once it comes, holding no thread while it waits, for work that runs transactions of
    /// its own with the function that it is handed, as <see cref="Run"/> does each.
    /// </summary>
    public async Task InTurnAsync(Action<Func<Action<Transaction>, bool>> work)
    {
        await EnterAsync().ConfigureAwait(false);
        try
        {
            work(Transact);
        }
        finally
        {
            Leave();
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
        Enter();
        isClosed = true;
        Leave();
    }

    /// <summary>
    /// A tick that comes while the last is still under way is skipped, so that ticks never pile up behind a busy world;
    /// one that has to wait for the world holds no thread meanwhile. A stepped clock fires what is due on whichever
    /// thread sets a timer, even within a transaction (as a session's hang-up does); the tick then waits its turn.
    /// </summary>
    private async Task TickAsync()
    {
        if (Interlocked.Exchange(ref isTicking, 1) == 1)
            return;
        try
        {
            await TellAsync((feature, world) => feature.OnTick(world)).ConfigureAwait(false);
        }
        finally
        {
            Volatile.Write(ref isTicking, 0);
        }
    }

    private void Enter()
    {
        if (holder == Environment.CurrentManagedThreadId)
            throw new InvalidOperationException("A transaction cannot begin within another.");
        turn.Wait();
        holder = Environment.CurrentManagedThreadId;
    }

    private async Task EnterAsync()
    {
        Interlocked.Increment(ref waiting);
        try
        {
            await turn.WaitAsync().ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref waiting);
        }
        holder = Environment.CurrentManagedThreadId;
    }

    private void Leave()
    {
        holder = NoThread;
        turn.Release();
    }

    private void TellEach(Action<Feature, Transaction> hook)
    {
        foreach (var feature in Features)
        {
            try
            {
                Transact(world => hook(feature, world));
            }
            catch (Exception failure)
            {
                Report(failure);
            }
        }
    }

    private bool Transact(Action<Transaction> work)
    {
        ObjectDisposedException.ThrowIf(isClosed, this);
        using var documents = new Documents(store, indexes);
        var outbox = new Outbox(Online);
        try
        {
            work(new Transaction(this, documents, outbox));
            documents.Commit();
        }
        catch (SqliteException failure) when (Store.Unwritable(failure) is ({ } cause, var isFault))
        {
            // A full disk or a read-only file is the machine's state and not a fault of the server's, so the log is
            // only informed of it. The player is told in words either way.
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
