using System.Net;
using System.Net.Sockets;
using Thranvale.Shared.Net.Rpc;

namespace Thranvale.Shared.Net.Sockets;

/// <summary>
/// A client of one endpoint that can connect again and again. Its callbacks come one at a time on pool threads, and
/// every <see cref="Connect"/> that is heeded ends in one <see cref="OnDisconnected"/>, also when it fails.
/// </summary>
public abstract class SocketClient(string address, int port) : IDisposable
{
    private const int DrainBytes = 4096;

    /// <summary>A peer that hears the hang-up closes at once; one that does not is not waited for longer.</summary>
    private static readonly TimeSpan PeerClosesWithin = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private readonly WorkCount changes = new();
    private CancellationTokenSource? current;
    private CancellationTokenSource? brokenOff;
    private Task lastRun = Task.CompletedTask;
    private volatile bool isConnected;

    public Guid Id { get; } = Guid.NewGuid();
    public IPEndPoint Endpoint { get; } = new(IPAddress.Parse(address), port);
    public bool IsConnected => isConnected;

    /// <summary>Whether a connect or a disconnect is under way and has yet to be reported.</summary>
    public bool IsBusy => changes.IsBusy;

    /// <summary>Starts to connect, unless that is under way or done.</summary>
    public void Connect()
    {
        lock (gate)
        {
            if (current is not null)
                return;

            current = new CancellationTokenSource();
            changes.Begin();
            lastRun = RunAsync(lastRun, current);
        }
    }

    /// <summary>
    /// Hangs up in order, which tells the peer that nothing said on this connection is still awaited. Ends the attempt
    /// too. <see cref="IsConnected"/> is false at once; the callback follows.
    /// </summary>
    public void Disconnect() => End(current);

    /// <summary>
    /// Like <see cref="Disconnect"/>, but breaks the connection off, as a link given up for dead is: the peer learns that
    /// what it said last may not have been heard.
    /// </summary>
    public void Abort()
    {
        lock (gate)
        {
            brokenOff = current;
            End(current);
        }
    }

    public void Dispose()
    {
        Disconnect();
        GC.SuppressFinalize(this);
    }

    protected virtual void OnConnected() { }

    protected virtual void OnDisconnected() { }

    /// <summary>The buffer is used again once this returns.</summary>
    protected virtual void OnReceived(byte[] buffer, long offset, long size) { }

    protected virtual void OnError(SocketError error) { }

    private protected abstract Socket CreateSocket();

    /// <summary>Readies the connected socket for sending, and gives the work that receives from it.</summary>
    private protected abstract Func<CancellationToken, Task> Open(Socket socket);

    private void End(CancellationTokenSource? run)
    {
        lock (gate)
        {
            if (run is null || run != current)
                return;

            changes.Begin();
            current = null;
            isConnected = false;
            _ = run.CancelAsync();
        }
    }

    private async Task RunAsync(Task previous, CancellationTokenSource run)
    {
        await previous.ConfigureAwait(ConfigureAwaitOptions.ForceYielding | ConfigureAwaitOptions.SuppressThrowing);
        var isConnecting = true;
        Socket? socket = null;
        try
        {
            socket = CreateSocket();
            await socket.ConnectAsync(Endpoint, run.Token);
            var receive = Open(socket);
            lock (gate)
            {
                run.Token.ThrowIfCancellationRequested();
                isConnected = true;
            }
            OnConnected();
            isConnecting = false;
            changes.End();
            await receive(run.Token);
        }
        catch (SocketException failure) when (!run.IsCancellationRequested)
        {
            OnError(failure.SocketErrorCode);
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException)
        {
            // Asked for, so no error.
        }
        finally
        {
            End(run);
            await CloseAsync(socket, inOrder: Interlocked.CompareExchange(ref brokenOff, null, run) != run);
            if (isConnecting)
                changes.End();
            OnDisconnected();
            changes.End();
        }
    }

    /// <summary>
    /// In order, it says so and then reads what is still on its way until the peer closes too, as a socket closed with
    /// bytes unread is reset. Broken off, it is reset at once: that is what tells the peer the link was given up on.
    /// </summary>
    private static async Task CloseAsync(Socket? socket, bool inOrder)
    {
        if (socket is null)
            return;
        try
        {
            if (!inOrder)
                socket.LingerState = new LingerOption(enable: true, seconds: 0);
            else if (socket.Connected)
                await DrainAsync(socket);
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException)
        {
            // The peer has gone already, or is slow to close; either way there is no more to say.
        }
        socket.Dispose();
    }

    private static async Task DrainAsync(Socket socket)
    {
        socket.Shutdown(SocketShutdown.Send);
        using var patience = new CancellationTokenSource(PeerClosesWithin);
        var unread = new byte[DrainBytes];
        while (await socket.ReceiveAsync(unread, patience.Token) > 0) { }
    }
}
