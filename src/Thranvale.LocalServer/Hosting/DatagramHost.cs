using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using BrinServer;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Hosting;

/// <summary>
/// The UDP port. A datagram counts only if it carries the id of a live session and comes from the address of that
/// session's connection.
/// </summary>
internal sealed class DatagramHost : IDisposable
{
    private readonly CancellationTokenSource stopping = new();
    private readonly Socket socket;
    private readonly PeerLog log;

    public DatagramHost(Socket socket, Realm realm)
    {
        this.socket = socket;
        socket.Blocking = false;
        log = new PeerLog(realm.Log);
        _ = Task.Run(ReceiveAllAsync);
    }

    /// <summary>The signed-in sessions, by their secret ids.</summary>
    public ConcurrentDictionary<string, Session> Sessions { get; } = [];

    /// <summary>A datagram's bytes, made once however many it goes to.</summary>
    public static byte[] Encode(UDPMessageWrapper message) => Encoding.UTF8.GetBytes(message.ToJson());

    public void Send(byte[] datagram, EndPoint receiver)
    {
        try
        {
            socket.SendTo(datagram, receiver);
        }
        catch (Exception failure) when (Ports.IsOfTheLink(failure))
        {
            // Lost, as any datagram may be.
        }
    }

    public void Dispose() => stopping.Cancel();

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
