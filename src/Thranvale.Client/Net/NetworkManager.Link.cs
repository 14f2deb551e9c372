using System.Net.Sockets;
using System.Text;
using Thranvale.Shared.Net;
using Thranvale.Shared.Net.Connection;
using Thranvale.Shared.Net.Sockets;

namespace Thranvale.Client.Net;

// The socket threads' half of the connection.
public sealed partial class NetworkManager
{
    private readonly TimeProvider time = Time.Calendar;
    private volatile GameClientConnector? ClientConnector;
    private volatile Link? link;
    private volatile string? rawLogSecret;
    private volatile bool isRefusalTold;
    private int appVersion;

    /// <summary>Raised after every successful connect, on a socket thread.</summary>
    public event Action? OnConnected;

    /// <summary>Logs each read.</summary>
    public bool LogRaw { get; set; }

    public ulong TotalBytesReceived { get; private set; }

    public bool IsConnected => ClientConnector is { IsConnected: true };

    public void SendData(byte[] bytes) => (ClientConnector ?? throw new IOException("Not connected.")).Send(bytes);

    protected override void OnCreate()
    {
        appVersion = State.LocalAppSettingsSO.AppVersion;
        // Calls that are made before there is a connection need a proxy to fail on, and are then retried.
        OpenLink();
        // In the order in which work is handed on, so that none slips through between two looks.
        Application.Work.Watch(() =>
            ClientConnector is { IsBusy: true } || link is { ClientDuplexRPC.IsBusy: true } || !ExecutionQ.IsEmpty
        );
    }

    protected override void OnDestroy()
    {
        DisconnectAndStop();
        CloseLink();
        Log.Info($"Total Bytes Received: {TotalBytesReceived} ");
    }

    private Link OpenLink()
    {
        CloseLink();
        var opened = link = new Link(DuplexRPC.InitializeClient(this, SendData, NetLog.Instance), time);
        wrapper.SetInterface(opened.ServerRPC);
        return opened;
    }

    private void CloseLink() => Interlocked.Exchange(ref link, null)?.Dispose();

    private void OnOpen(GameClientConnector connector)
    {
        Log.Info("Sending log in req");
        (rawLogSecret, isRefusalTold) = (null, false);
        AddToExectionQueue(AfterOpen);
        var opened = OpenLink();
        opened.Watch(onDead: connector.Abort);
        opened.ServerRPC.AuthenticateClient(new AuthRequest(UserToken!, appVersion));
        OnConnected?.Invoke();
    }

    private void OnClose()
    {
        CloseLink();
        AddToExectionQueue(() => AfterClose(hasEnded: true));
    }

    /// <summary>A server that is down refuses every try, which is news only once until it is reached.</summary>
    private void OnError(SocketError error)
    {
        var message = $"NetworkManager:OnError: {error}";
        if (error != SocketError.ConnectionRefused || !isRefusalTold)
            Log.Error(message);
        else
            Log.Info(message);
        isRefusalTold |= error == SocketError.ConnectionRefused;
    }

    private void OnReceive(byte[] buffer, long offset, long size)
    {
        TotalBytesReceived += (ulong)size;
        if (LogRaw)
            LogRead(buffer.AsSpan((int)offset, (int)size));
        link?.Receive(buffer, offset, size);
    }

    private void LogRead(ReadOnlySpan<byte> bytes)
    {
        Log.Info($"Received bytes: {bytes.Length}");
        // The answer to the sign-in holds the session's id, which cannot be blanked before it is known.
        if (rawLogSecret is not { } secret)
            return;
        var text = NetLog.Without(secret, NetLog.Without(UserToken, Encoding.UTF8.GetString(bytes)));
        Log.Info($"<color=#1c94ff>NetworkManager</color> | <color=#00ff21>RCV RAW: </color>: {text}");
    }

    /// <summary>
    /// The TCP client, kept for the run, or until the server is found elsewhere. It falls silent once the manager is
    /// gone or another has taken its place.
    /// </summary>
    private sealed class GameClientConnector(NetworkManager manager, string address, int port)
        : TcpSocketClient(address, port)
    {
        protected override void OnConnected() =>
            Report($"Chat TCP client connected a new session with Id {Id}", () => manager.OnOpen(this));

        protected override void OnDisconnected() =>
            Report($"Chat TCP client disconnected a session with Id {Id}", manager.OnClose);

        protected override void OnReceived(byte[] buffer, long offset, long size) =>
            manager.OnReceive(buffer, offset, size);

        protected override void OnError(SocketError error) =>
            Report($"Chat TCP client caught an error with code {error}", () => manager.OnError(error));

        private void Report(string what, Action handler)
        {
            if (manager.IsDestroyed || manager.ClientConnector != this)
                return;
            Log.Info(what);
            Guard.Run(handler);
        }
    }
}
