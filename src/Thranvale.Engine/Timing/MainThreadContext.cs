using System.Collections.Concurrent;

namespace Thranvale.Engine.Timing;

/// <summary>Brings work to the main thread, strictly first in, first out. It is why <c>await</c> resumes there.</summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = [];
    private volatile bool isClosed;

    public bool HasWork => !queue.IsEmpty;

    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    /// <summary>Work that arrives after the run has ended is dropped.</summary>
    public override void Post(SendOrPostCallback d, object? state)
    {
        if (!isClosed)
            queue.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Nothing may block on the main thread; post instead.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what has arrived so far. What that posts waits for the next frame, so a loop cannot hang one.</summary>
    internal void Drain()
    {
        for (var due = queue.Count; due > 0 && queue.TryDequeue(out var work); due--)
            Guard.Run(static posted => posted.Callback(posted.State), work);
    }

    internal void Close()
    {
        isClosed = true;
        queue.Clear();
    }

    /// <summary>A test runner swaps the thread's context between a fixture's constructor and its test.</summary>
    internal Installation Install()
    {
        var installation = new Installation(Current);
        SetSynchronizationContext(this);
        return installation;
    }

    internal readonly struct Installation(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(previous);
    }
}
