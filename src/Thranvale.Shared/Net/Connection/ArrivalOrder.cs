using Thranvale.Shared.Net.Rpc;
using static BrinServer.DuplexRPC;

namespace Thranvale.Shared.Net.Connection;

/// <summary>
/// Makes the two reading loops of a connection take turns in the order in which their frames arrived, so that an
/// answer never overtakes a push that was sent before it on the other channel.
/// </summary>
internal sealed class ArrivalOrder(WorkCount work)
{
    private readonly Lock gate = new();
    private readonly Queue<DuplexRole> turns = [];
    private readonly TaskCompletionSource?[] waiting = new TaskCompletionSource?[2];
    private DuplexRole holder = DuplexRole.None;
    private bool isClosed;

    /// <summary>Call it once the frame's payload is in the channel's queue.</summary>
    public void Add(DuplexRole channel)
    {
        lock (gate)
        {
            work.Begin();
            turns.Enqueue(channel);
            Grant();
        }
    }

    /// <summary>Gives up the channel's turn, if it has one, and waits for its next.</summary>
    public Task NextTurnAsync(DuplexRole channel)
    {
        lock (gate)
        {
            if (isClosed)
                return Task.CompletedTask;
            if (holder == channel)
            {
                holder = DuplexRole.None;
                work.End();
            }

            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            waiting[(int)channel] = turn;
            Grant();
            return turn.Task;
        }
    }

    /// <summary>Lets both loops run on to their end markers.</summary>
    public void Close()
    {
        lock (gate)
        {
            isClosed = true;
            foreach (var turn in waiting)
                turn?.TrySetResult();
        }
    }

    private void Grant()
    {
        if (isClosed || holder != DuplexRole.None || !turns.TryPeek(out var next) || waiting[(int)next] is not { } turn)
            return;

        holder = turns.Dequeue();
        waiting[(int)next] = null;
        turn.SetResult();
    }
}
