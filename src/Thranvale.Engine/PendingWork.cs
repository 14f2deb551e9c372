namespace Thranvale.Engine;

/// <summary>Counts work under way off the main thread, so that a stepped clock can be held until it is over.</summary>
public sealed class PendingWork
{
    private readonly List<Func<bool>> probes = [];
    private int count;

    public bool IsOutstanding => Volatile.Read(ref count) > 0 || probes.Exists(static isBusy => isBusy());

    /// <summary>Adds a source of work that keeps its own count, such as a connection.</summary>
    public void Watch(Func<bool> isBusy) => probes.Add(isBusy);

    /// <summary>Runs <paramref name="work"/> on the pool, counted until the caller has its result.</summary>
    public Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    public Task Run(Action work) => Track(Task.Run(work));

    public async Task<T> Track<T>(Task<T> task)
    {
        await Track((Task)task);
        return await task;
    }

    public async Task Track(Task task)
    {
        Interlocked.Increment(ref count);
        try
        {
            await task;
        }
        finally
        {
            Interlocked.Decrement(ref count);
        }
    }
}
