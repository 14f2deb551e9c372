using Thranvale.Shared.Net;
using Thranvale.Shared.Net.Connection;

namespace Thranvale.Client.Net;

/// <summary>What lives exactly as long as one connection: its conversations, and the pings that watch over them.</summary>
internal sealed class Link(DuplexRPC duplex, TimeProvider time) : IDisposable
{
    private const int PingsToDisc = 3;
    private static readonly TimeSpan PingDelay = TimeSpan.FromMilliseconds(2000);

    private volatile Action? giveUp;
    private ITimer? timer;
    private int UnansweredPings;

    public DuplexRPC ClientDuplexRPC => duplex;
    public IServerRPC ServerRPC => duplex.Server;

    /// <param name="onDead">Called, on any thread, when the server has fallen silent or has sent nonsense.</param>
    public void Watch(Action onDead)
    {
        giveUp = onDead;
        duplex.OnDisconnect += () => giveUp?.Invoke();
        timer = time.CreateTimer(_ => PingContinusly(), null, PingDelay, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Any byte is a sign of life, and the answer to a ping is one of them.</summary>
    public void Receive(byte[] buffer, long offset, long size)
    {
        Volatile.Write(ref UnansweredPings, 0);
        duplex.OnData(buffer, offset, size);
    }

    public void Dispose()
    {
        giveUp = null;
        timer?.Dispose();
        duplex.Dispose();
    }

    private void PingContinusly()
    {
        var unanswered = Interlocked.Increment(ref UnansweredPings);
        _ = ServerRPC.PingServerAsync();
        if (unanswered > PingsToDisc)
            giveUp?.Invoke();
        else
            timer!.Change(PingDelay, Timeout.InfiniteTimeSpan);
    }
}
