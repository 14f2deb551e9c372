namespace Thranvale.Shared.Net.Rpc;

/// <summary>
/// Counts what is under way. Each piece of work ends only after whatever it leads to has begun, so the count
/// never touches zero in the middle of an exchange.
/// </summary>
public sealed class WorkCount
{
    private int count;

    public bool IsBusy => Volatile.Read(ref count) > 0;

    public void Begin() => Interlocked.Increment(ref count);

    public void End() => Interlocked.Decrement(ref count);
}
