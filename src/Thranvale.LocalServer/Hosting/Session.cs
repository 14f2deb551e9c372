using System.Net;
using System.Net.Sockets;
using BrinServer;
using Thranvale.LocalServer.Core;
using Thranvale.Shared.Net.Sockets;

namespace Thranvale.LocalServer.Hosting;

/// <summary>One client's connection. It acts only as the account that it signed in to.</summary>
internal sealed partial class Session
{
    private readonly Realm realm;
    private readonly DatagramHost datagrams;
    private readonly UnheardAnswers unheard;
    private readonly TcpLink link;
    private readonly DuplexRPC connection;
    private readonly IPAddress peerAddress;
    private EndPoint? datagramAddress;
    private volatile Task lastPush = Task.CompletedTask;

    public Session(Socket socket, Realm realm, DatagramHost datagrams, UnheardAnswers unheard)
    {
        (this.realm, this.datagrams, this.unheard) = (realm, datagrams, unheard);
        Line = new Line(realm.Time.GetUtcNow());
        peerAddress = Unmapped(((IPEndPoint)socket.RemoteEndPoint!).Address);
        // A client need not ping, so only the system can tell that one has vanished.
        socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive, true);
        link = new TcpLink(socket);
        lastCall = signedIn.Task;
        connection = DuplexRPC.InitializeServer(OperationProxy.For(this), link.Send, new PeerLog(realm.Log));
        connection.OnDisconnect += link.Close;
    }

    public IClientRPC Client => connection.Client;
    public bool IsBusy => connection.IsBusy;

    /// <summary>This connection as the answers that it gives remember it.</summary>
    public Line Line { get; }

    public async Task RunAsync(CancellationToken stopping)
    {
        CutUnlessSignedIn();
        try
        {
            await link.RunAsync(connection.OnData, stopping);
        }
        finally
        {
            Line.HungUp = link.PeerHungUp;
            SignOut();
            connection.Dispose();
        }
    }

    /// <summary>Sends a push that the client must have answered before its current call is.</summary>
    public void Push(Func<IClientRPC, Task> push)
    {
        var given = Interlocked.Read(ref answersGiven);
        var pushed = lastPush = push(Client);
        // A client reads what it is sent in order, so once it has answered the push it has read every answer before it.
        if (publicId is { } account)
            pushed.ContinueWith(
                _ => unheard.Heard(account, Line, given),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
    }

    public void SendDatagram(UDPMessageWrapper message)
    {
        if (datagramAddress is { } address)
            datagrams.Send(message, address);
    }

    /// <summary>
    /// Counts only from the address of this connection, or anyone who learned the session's id could have the town's
    /// traffic sent wherever they like. The port may differ, as the client opens a new socket whenever it enters a hub.
    /// </summary>
    public void OnDatagram(UDPMessageWrapper message, IPEndPoint sender)
    {
        if (!Unmapped(sender.Address).Equals(peerAddress))
            return;

        datagramAddress = sender;
        realm.Tell(
            (feature, world) =>
            {
                if (IsLive)
                    feature.OnDatagram(world.As(publicId), message);
            }
        );
    }

    /// <summary>A dual-stack socket names an IPv4 peer as an IPv6 address.</summary>
    private static IPAddress Unmapped(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
