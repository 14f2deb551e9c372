using System.Net.Sockets;
using System.Text;
using Thranvale.Client.Net;
using Thranvale.Shared.Net;
using Thranvale.Shared.Net.Connection;
using Thranvale.Shared.Net.Sockets;

namespace Thranvale.Client.DevTools.LoadTest;

// The socket threads' half: the connection object, the sign-in and the raw log.
public sealed partial class BenchmarkNetworkManager
{
    private static readonly TimeSpan SignInDelay = TimeSpan.FromMilliseconds(1000);

    public GameClientConnector? ClientConnector;
    public DuplexRPC? ClientDuplexRPC;
    public IServerRPC? ServerRPC;
    public int UnansweredPings;
    private volatile string? sessionSecret;

    /// <summary>A fresh connection object, which the wrapper calls through from now on.</summary>
    /// <remarks>
    /// Only the current object's end hangs up the socket. The one it replaces is disposed on the new connection,
    /// which its end would otherwise cut at once.
    /// </remarks>
    private void InitRPC()
    {
        var duplex = DuplexRPC.InitializeClient(this, SendData, NetLog.Instance);
        duplex.OnDisconnect += () =>
        {
            if (Volatile.Read(ref ClientDuplexRPC) == duplex)
                ClientConnector?.Abort();
        };
        Interlocked.Exchange(ref ClientDuplexRPC, duplex)?.Dispose();
        ServerRPC = duplex.Server;
        RPCWrapper.SetInterface(ServerRPC);
    }

    private void SendData(byte[] bytes) => (ClientConnector ?? throw new IOException("Not connected.")).Send(bytes);

    private void OnConnect()
    {
        Log.Info("Sending log in req");
        HasConnectedOnce = true;
        sessionSecret = null;
        try
        {
            InitRPC();
            var server = ServerRPC!;
            _ = Task.Delay(SignInDelay, time)
                .ContinueWith(
                    _ => server.AuthenticateClient(new AuthRequest(UserToken!, BuildVersion)),
                    TaskScheduler.Default
                );
            ExecutionQ.Enqueue(() => Reconnecting = false);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        UnansweredPings = 0;
        OnConnected?.Invoke();
    }

    private void OnClose()
    {
        Interlocked.Exchange(ref ClientDuplexRPC, null)?.Dispose();
        if (HasConnectedOnce || ReconnectTries <= ReconnectTriesThreshold)
            ExecutionQ.Enqueue(() =>
            {
                Reconnecting = true;
                ReconnectTries++;
            });
    }

    private static void OnError(SocketError error) => Log.Error($"NetworkManager:OnError: {error}");

    private void OnReceived(byte[] buffer, long offset, long size)
    {
        UnansweredPings = 0;
        if (LogRaw)
            LogRead(buffer.AsSpan((int)offset, (int)size));
        ClientDuplexRPC?.OnData(buffer, offset, size);
    }

    /// <summary>Nothing is shown until the session's secret is known, since the sign-in's answer carries it.</summary>
    private void LogRead(ReadOnlySpan<byte> bytes)
    {
        Log.Info($"Received bytes: {bytes.Length}");
        if (sessionSecret is not { } secret)
            return;
        var text = NetLog.Without(secret, NetLog.Without(UserToken, Encoding.UTF8.GetString(bytes)));
        Log.Info($"<color=#1c94ff>NetworkManager</color> | <color=#00ff21>RCV RAW: </color>: {text}");
    }

    /// <summary>
    /// The bot's TCP client. When the link drops it waits a second and connects again to the same address, with the
    /// same token, unless it has been stopped.
    /// </summary>
    public sealed class GameClientConnector(BenchmarkNetworkManager bot, string address, int port, TimeProvider time)
        : TcpSocketClient(address, port)
    {
        private static readonly TimeSpan ReconnectDelay = TimeSpan.FromMilliseconds(1000);

        private volatile bool _stop;

        public event Action? OnOpen;
        public event Action? OnClose;
        public event Action<string>? OnMessage;
        public event Action<byte[], long, long>? OnReceive;
        public event Action<SocketError>? OnErr;

        public void Stop()
        {
            _stop = true;
            Disconnect();
        }

        protected override void OnConnected()
        {
            Log.Info($"Chat TCP client connected a new session with Id {Id}");
            Guard.Run(OnOpen);
        }

        protected override void OnDisconnected()
        {
            Log.Info($"Chat TCP client disconnected a session with Id {Id}");
            Guard.Run(OnClose);
            _ = Task.Delay(ReconnectDelay, time)
                .ContinueWith(
                    _ =>
                    {
                        if (!_stop && !bot.IsDestroyed)
                            Connect();
                    },
                    TaskScheduler.Default
                );
        }

        protected override void OnReceived(byte[] buffer, long offset, long size)
        {
            OnReceive?.Invoke(buffer, offset, size);
            if (OnMessage is { } message)
                message(Encoding.UTF8.GetString(buffer, (int)offset, (int)size));
        }

        protected override void OnError(SocketError error)
        {
            Log.Info($"Chat TCP client caught an error with code {error}");
            Guard.Run(OnErr, error);
        }
    }
}
