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
        if (Interlocked.Increment(ref waitingCalls) > MaxWaitingCalls)
            link.Close();
        else
            lastCall = ServeAfterAsync(lastCall, operation, arguments, arrived, answer);
        return answer.Task;
    }

    private async Task ServeAfterAsync<T>(
        Task previous,
        string operation,
        object?[] arguments,
        DateTimeOffset arrived,
        TaskCompletionSource<T?> answer
    )
    {
        await previous.ConfigureAwait(false);
        if (!TryServe(operation, arguments, arrived, out var result))
            return;

        await lastPush.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        Interlocked.Decrement(ref waitingCalls);
        // The connection writes the answer within this call, and so before the next operation begins, and before any
        // push that counts it as given.
        answer.SetResult(result is T value ? value : default);
        Interlocked.Increment(ref answersGiven);
    }

    /// <summary>False when the session is over. The call then stays unanswered, for the client to repeat on its next.</summary>
    private bool TryServe(string operation, object?[] arguments, DateTimeOffset arrived, out object? result)
    {
        object? served = null;
        var encoded = UnheardAnswers.Encode(arguments);
        try
        {
            var replayed = false;
            var changed = realm.Run(world =>
            {
                if (!IsLive)
                    return;
                replayed =
                    encoded is not null && unheard.TryTake(publicId, operation, encoded, this, arrived, out served);
                if (!replayed)
                    served = realm.Operations.Serve(operation, world.As(publicId), arguments);
            });
            // The answer may yet be lost with the connection, or was if it has just ended: a repeat on the next one is
            // handed it, and not served again.
            if (encoded is not null && (changed || replayed) && publicId is not null)
                unheard.Keep(
                    publicId,
                    new(operation, encoded, served, this, Interlocked.Read(ref answersGiven), realm.Time.GetUtcNow())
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
