using BrinServer;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Hosting;

// Calls wait for the sign-in and then for each other, so that an older answer never overwrites a newer one. While they
// wait, they hold no thread.
internal sealed partial class Session
{
    /// <summary>More than any client has under way. One that goes beyond it is dropped.</summary>
    private const int MaxWaitingCalls = 256;

    private Task lastCall;
    private int waitingCalls;
    private long answersGiven;
    private long callsArrived;

    public Task<T?> ServeAsync<T>(string operation, object?[] arguments)
    {
        var answer = new TaskCompletionSource<T?>();
        var arrival = new UnheardAnswers.Arrival(realm.Time.GetUtcNow(), Interlocked.Increment(ref callsArrived));
        // Measured as it comes, so that a call that carries too much is not held while it waits its turn.
        var carried = CallArguments.Of(arguments);
        if (Interlocked.Increment(ref waitingCalls) > MaxWaitingCalls)
        {
            SayWhyLetGo(LetGoReason.WaitingCalls, $"had more than {MaxWaitingCalls} calls waiting");
            link.Close();
        }
        else
            lastCall = ServeAfterAsync(
                lastCall,
                operation,
                carried.AreTooLarge ? [] : arguments,
                carried,
                arrival,
                answer
            );
        return answer.Task;
    }

    private async Task ServeAfterAsync<T>(
        Task previous,
        string operation,
        object?[] arguments,
        CallArguments carried,
        UnheardAnswers.Arrival arrival,
        TaskCompletionSource<T?> answer
    )
    {
        await previous.ConfigureAwait(false);
        using var work = new WorldWork(this);
        var (isLive, result, kept) = await TryServeAsync(operation, arguments, carried, arrival).ConfigureAwait(false);
        if (!isLive)
            return;

        await lastPush.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        Interlocked.Decrement(ref waitingCalls);
        // The connection writes the answer within this call, and so before the next operation begins, and before any
        // push that counts it as given.
        answer.SetResult(result is T value ? value : default);
        Interlocked.Increment(ref answersGiven);
        if (kept is not null)
            unheard.Sent(kept, Interlocked.Read(ref callsArrived));
    }

    /// <summary>Not live when the session is over. The call then stays unanswered, for the client to repeat on its next.</summary>
    private async Task<(bool IsLive, object? Result, UnheardAnswers.Answer? Kept)> TryServeAsync(
        string operation,
        object?[] arguments,
        CallArguments carried,
        UnheardAnswers.Arrival arrival
    )
    {
        object? served = null;
        UnheardAnswers.Answer? kept = null;
        var digest = carried.Digest;
        try
        {
            Refusal.Unless(!carried.AreTooLarge, CallArguments.TooLarge);
            var replayed = false;
            var late = hasLeft;
            var changed = await realm
                .RunAsync(world =>
                {
                    if (!IsLive || late)
                        return;
                    replayed =
                        digest is { } sent && unheard.TryTake(publicId, operation, sent, Line, arrival, out served);
                    if (!replayed)
                        served = realm.Operations.Serve(operation, world.As(publicId), arguments);
                })
                .ConfigureAwait(false);
            // The answer may yet be lost with the connection, or was if it has just ended: a repeat on the next one is
            // handed it, and not served again.
            if (digest is { } carriedDigest && (changed || replayed) && publicId is not null)
            {
                kept = new(
                    operation,
                    carriedDigest,
                    served,
                    Line,
                    Interlocked.Read(ref answersGiven),
                    realm.Time.GetUtcNow()
                );
                unheard.Keep(publicId, kept);
            }
        }
        catch (Exception failure)
        {
            served = null;
            kept = null;
            realm.Report(failure);
            var reason = (failure as Refusal)?.Message ?? "The server could not do that.";
            if (IsLive)
                Push(client => client.OnErrorAsync(new(ErrorResponse.ErrorIdType.WrongInput, reason)));
        }
        return (IsLive, served, kept);
    }
}
