/*
 * Guards an ordinary queue with one lock, and blocks the taking thread on that lock's monitor
 * until an enqueue pulses it.
 */
namespace BrinServer.BlockingCollections;

/// <summary>A first-in first-out queue whose taker waits for an item.</summary>
public sealed class BlockingQueue<T>
{
    private readonly object synclock = new();
    private readonly Queue<T> data = [];

    public int Count
    {
        get
        {
            lock (synclock)
                return data.Count;
        }
    }

    public bool Contains(T item)
    {
        lock (synclock)
            return data.Contains(item);
    }

    public void Enqueue(T item)
    {
        lock (synclock)
        {
            data.Enqueue(item);
            Monitor.Pulse(synclock);
        }
    }

    public T DeQueue()
    {
        lock (synclock)
        {
            // Looked at again after each wake, since another taker may have emptied the queue
            // before this one regained the lock.
            while (data.Count == 0)
                Monitor.Wait(synclock);
            return data.Dequeue();
        }
    }
}
