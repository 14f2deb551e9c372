namespace Thranvale.Shared.Net.Rpc;

/// <summary>A call that waits for its answer.</summary>
internal abstract class PendingCall
{
    public abstract void Succeed(object? value);

    public abstract void Fail(Exception failure);
}

internal sealed class PendingCall<T> : PendingCall
{
    // Continuations run inline on purpose. One that is bound to a main thread has then been posted there before the
    // next message is looked at, so the stream's order is kept all the way.
    private readonly TaskCompletionSource<T> source = new();

    public Task<T> Task => source.Task;

    public override void Succeed(object? value)
    {
        try
        {
            source.SetResult((T)RpcValue.As(typeof(T), value)!);
        }
        catch (RpcException mismatch)
        {
            Fail(mismatch);
        }
    }

    public override void Fail(Exception failure)
    {
        source.SetException(failure);
        // Some calls are never awaited, and losing one of those with its connection is no crash.
        _ = source.Task.Exception;
    }
}
