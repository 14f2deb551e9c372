using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;
using BrinServer;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Hosting;

/// <summary>
/// The UDP port. A datagram counts only if it carries the id of a live session and comes from the address of that
/// session's connection. What the world sends goes out from a loop of its own, so that a crowd's thousands of sends a
/// second cost the world's turn no more than a queue's.
/// </summary>
internal sealed class DatagramHost : IDisposable
{
    /// <summary>Beyond these, waiting to go out, a datagram is dropped, as any may be.</summary>
    private const int MostWaiting = 65_536;

    private readonly CancellationTokenSource stopping = new();
    private readonly Channel<(byte[] Datagram, EndPoint Receiver)> outgoing = Channel.CreateBounded<(byte[], EndPoint)>(
        new BoundedChannelOptions(MostWaiting) { FullMode = BoundedChannelFullMode.DropWrite, SingleReader = true }
    );
    private readonly Socket socket;
    private readonly PeerLog log;

    public DatagramHost(Socket socket, Realm realm)
    {
        this.socket = socket;
        socket.Blocking = false;
        log = new PeerLog(realm.Log);
        _ = Task.Run(ReceiveAllAsync);
        _ = Task.Run(SendAllAsync);
    }

    /// <summary>The signed-in sessions, by their secret ids.</summary>
    public ConcurrentDictionary<string, Session> Sessions { get; } = [];

    /// <summary>A datagram's bytes, made once however many it goes to.</summary>
    public static byte[] Encode(UDPMessageWrapper message) => Encoding.UTF8.GetBytes(message.ToJson());

    /// <summary>Queues it, in order with the others.</summary>
    public void Send(byte[] datagram, EndPoint receiver) => outgoing.Writer.TryWrite((datagram, receiver));

    public void Dispose()
    {
        outgoing.Writer.TryComplete();
        stopping.Cancel();
    }

    private async Task SendAllAsync()
    {
        var waiting = outgoing.Reader;
        try
        {
            while (await waiting.WaitToReadAsync(stopping.Token))
            {
                while (waiting.TryRead(out var next))
                {
                    try
                    {
                        socket.SendTo(next.Datagram, next.Receiver);
                    }
                    catch (Exception failure) when (Ports.IsOfTheLink(failure))
                    {
                        // Lost, as any datagram may be.
                    }
                }
            }
        }
        catch (Exception failure) when (failure is OperationCanceledException or ObjectDisposedException)
        {
            // The server is closing.
        }
    }

    private async Task ReceiveAllAsync()
    {
        var buffer = new byte[ushort.MaxValue];
        var anyone = new IPEndPoint(
            socket.AddressFamily == AddressFamily.InterNetwork ? IPAddress.Any : IPAddress.IPv6Any,
            0
        );
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                var received = await socket.ReceiveFromAsync(buffer, anyone, stopping.Token);
                Read(Encoding.UTF8.GetString(buffer, 0, received.ReceivedBytes), (IPEndPoint)received.RemoteEndPoint);
            }
            catch (Exception failure) when (Ports.IsOfTheLink(failure))
            {
                // Some systems report here that an earlier datagram found nobody listening.
            }
        }
    }

    private void Read(string text, IPEndPoint sender)
    {
        foreach (var message in NetworkUtils.DeserializeObjects<UDPMessageWrapper>(text, out _, log))
        {
            if (message.SessionId is null || !Sessions.TryGetValue(message.SessionId, out var session))
                continue;

            // No feature ever sees the secret, so none can pass it on.
            message.SessionId = null;
            session.OnDatagram(message, sender);
        }
    }
}
