using BrinServer;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Hosting;

// Calls wait for the sign-in and then for each other, so that an older answer never overwrites a newer one.
internal sealed partial class Session
{
    /// <summary>More than any client has under way. One that goes beyond it is dropped.</summary>
    private const int MaxWaitingCalls = 256;

    private Task lastCall;
    private int waitingCalls;
    private long answersGiven;

    public Task<T?> ServeAsync<T>(string operation, object?[] arguments)
    {
        var answer = new TaskCompletionSource<T?>();
        var arrived = realm.Time.GetUtcNow();
        // Measured as it comes, so that a call that carries too much is not held while it waits its turn.
        var carried = CallArguments.Of(arguments);
        if (Interlocked.Increment(ref waitingCalls) > MaxWaitingCalls)
            link.Close();
        else
            lastCall = ServeAfterAsync(
                lastCall,
                operation,
                carried.AreTooLarge ? [] : arguments,
                carried,
                arrived,
                answer
            );
        return answer.Task;
    }

    private async Task ServeAfterAsync<T>(
        Task previous,
        string operation,
        object?[] arguments,
        CallArguments carried,
        DateTimeOffset arrived,
        TaskCompletionSource<T?> answer
    )
    {
        await previous.ConfigureAwait(false);
        if (!TryServe(operation, arguments, carried, arrived, out var result))
            return;

        await lastPush.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        Interlocked.Decrement(ref waitingCalls);
        // The connection writes the answer within this call, and so before the next operation begins, and before any
        // push that counts it as given.
        answer.SetResult(result is T value ? value : default);
        Interlocked.Increment(ref answersGiven);
    }

    /// <summary>False when the session is over. The call then stays unanswered, for the client to repeat on its next.</summary>
    private bool TryServe(
        string operation,
        object?[] arguments,
        CallArguments carried,
        DateTimeOffset arrived,
        out object? result
    )
    {
        object? served = null;
        var digest = carried.Digest;
        try
        {
            Refusal.Unless(!carried.AreTooLarge, CallArguments.TooLarge);
            var replayed = false;
            var changed = realm.Run(world =>
            {
                if (!IsLive)
                    return;
                replayed = digest is { } sent && unheard.TryTake(publicId, operation, sent, Line, arrived, out served);
                if (!replayed)
                    served = realm.Operations.Serve(operation, world.As(publicId), arguments);
            });
            // The answer may yet be lost with the connection, or was if it has just ended: a repeat on the next one is
            // handed it, and not served again.
            if (digest is { } kept && (changed || replayed) && publicId is not null)
                unheard.Keep(
                    publicId,
                    new(operation, kept, served, Line, Interlocked.Read(ref answersGiven), realm.Time.GetUtcNow())
                );
        }
        catch (Exception failure)
        {
            served = null;
            realm.Report(failure);
            var reason = (failure as Refusal)?.Message ?? "The server could not do that.";
            if (IsLive)
                Push(client => client.OnErrorAsync(new(ErrorResponse.ErrorIdType.WrongInput, reason)));
        }
        result = served;
        return IsLive;
    }
}
