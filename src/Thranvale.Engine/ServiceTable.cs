using System.Reflection;

namespace Thranvale.Engine;

/// <summary>One object for each type. Reading takes no lock and no hash, as the facades do it at every call.</summary>
internal sealed class ServiceTable : IDisposable
{
    /// <summary>What a constructor throws reaches the caller as it is, so that it can be caught by its type.</summary>
    private const BindingFlags AnyConstructor =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;

    private static int slotCount;

    private readonly Lock gate = new();
    private readonly Stack<IDisposable> disposables = new();
    private volatile object?[] slots = [];

    public T Get<T>()
        where T : class
    {
        if (Peek<T>() is { } service)
            return service;

        lock (gate)
        {
            if (typeof(T).IsAbstract)
                return Peek<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} was provided.");
            return Peek<T>() ?? Set((T)Activator.CreateInstance(typeof(T), AnyConstructor, null, null, null)!);
        }
    }

    public T Set<T>(T service)
        where T : class
    {
        lock (gate)
        {
            var grown = new object?[Math.Max(slots.Length, Slot<T>.Index + 1)];
            slots.CopyTo(grown, 0);
            grown[Slot<T>.Index] = service;
            slots = grown;
            if (service is IDisposable disposable && !disposables.Contains(disposable))
                disposables.Push(disposable);
            return service;
        }
    }

    public void Dispose()
    {
        while (disposables.TryPop(out var service))
            Guard.Run(service.Dispose);
    }

    private T? Peek<T>()
        where T : class
    {
        var (table, index) = (slots, Slot<T>.Index);
        return index < table.Length ? (T?)table[index] : null;
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }
}
