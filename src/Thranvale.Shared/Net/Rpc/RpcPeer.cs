using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Thranvale.Shared.Net.Connection;

namespace Thranvale.Shared.Net.Rpc;

/// <summary>
/// One end of a conversation in the manner of JSON-RPC. It numbers its calls and matches their answers, and it
/// starts the other end's calls one after another as they arrive, on pool threads.
/// </summary>
/// <remarks>
/// What the intake held for a message is given back once it is dealt with: a call once it is answered. The watch, if any,
/// hears of each call made to the peer and of its end.
/// </remarks>
internal sealed class RpcPeer(
    IMessageHandler handler,
    RpcTarget target,
    WorkCount work,
    INetLog log,
    IIntake? intake = null,
    IAnswerWatch? watch = null
) : IDisposable
{
    private readonly ConcurrentDictionary<long, PendingCall> pending = [];
    private ConversationEnd? end;
    private long lastId;

    /// <summary>Raised once, after the calls in flight have failed.</summary>
    public event Action<ConversationEnd>? Ended;

    private bool IsOver => Volatile.Read(ref end) is not null;

    public void StartListening() => _ = ListenAsync();

    /// <summary>Calls the method that is named like the caller. Every failure, even to send, is in the task.</summary>
    public Task<T> InvokeAsync<T>(object?[] arguments, [CallerMemberName] string method = "")
    {
        var id = Interlocked.Increment(ref lastId);
        var call = new PendingCall<T>();
        work.Begin();
        pending[id] = call;
        watch?.Sent(id);
        try
        {
            if (IsOver || !handler.CanWrite)
                throw Lost();
            handler.Write(new RpcRequest(id, method, arguments));
        }
        catch (Exception failure)
        {
            Settle(id, unsent => unsent.Fail(failure));
        }
        return call.Task;
    }

    /// <summary>Calls a method that has no result. It is answered like any other.</summary>
    public Task InvokeAsync(object?[] arguments, [CallerMemberName] string method = "") =>
        InvokeAsync<object?>(arguments, method);

    public void End(ConversationEnd why)
    {
        if (Interlocked.CompareExchange(ref end, why, null) is not null)
            return;

        foreach (var id in pending.Keys.Order())
            Settle(id, call => call.Fail(Lost()));
        Ended?.Invoke(why);
    }

    public void Dispose() => End(new ConversationEnd(EndReason.LocallyDisposed));

    private IOException Lost() => new("The connection is closed.", end?.Exception);

    private async Task ListenAsync()
    {
        try
        {
            while (handler.CanRead && !IsOver)
            {
                var message = await handler.ReadAsync().ConfigureAwait(false);
                if (!IsOver)
                    Dispatch(message);
            }
        }
        catch (Exception failure)
        {
            End(new ConversationEnd(EndReason.ReadFailed, "A message from the peer could not be read.", failure));
        }
    }

    private void Dispatch(RpcMessage message)
    {
        switch (message)
        {
            case RpcRequest request:
                _ = ServeAsync(request);
                break;
            case RpcResult { Id: { } id } result:
                Settle(id, call => call.Succeed(result.Value));
                intake?.Release(message.HeldBytes);
                break;
            case RpcError { Id: { } id, Detail: var detail }:
                Settle(id, call => call.Fail(new RpcException(detail?.Code ?? 0, detail?.Message)));
                intake?.Release(message.HeldBytes);
                break;
            default:
                intake?.Release(message.HeldBytes);
                break;
        }
    }

    private void Settle(long id, Action<PendingCall> outcome)
    {
        if (!pending.TryRemove(id, out var call))
            return;

        outcome(call);
        watch?.Settled(id);
        work.End();
    }

    private async Task ServeAsync(RpcRequest request)
    {
        work.Begin();
        try
        {
            var result = await target.InvokeAsync(request.Method, request.Arguments ?? []).ConfigureAwait(false);
            Answer(new RpcResult(request.Id, result));
        }
        catch (Exception failure)
        {
            log.Error($"A call from the peer failed: {failure}");
            var code = (failure as RpcException)?.Code ?? RpcErrorDetail.InvocationFailed;
            Answer(new RpcError(request.Id, new RpcErrorDetail(code, failure.Message)));
        }
        finally
        {
            intake?.Release(request.HeldBytes);
            work.End();
        }
    }

    private void Answer(RpcMessage answer)
    {
        if (answer.Id is null || IsOver)
            return;

        try
        {
            handler.Write(answer);
        }
        catch (IOException)
        {
            // The link is down, and its owner is about to hear of that from the socket.
        }
    }
}
