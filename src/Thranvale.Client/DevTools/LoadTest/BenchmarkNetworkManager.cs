using System.Collections.Concurrent;
using System.Net;
using Thranvale.Client.Net;
using Thranvale.Engine.Platform;
using Thranvale.Shared.Net;
using Thranvale.Shared.Net.Connection;

namespace Thranvale.Client.DevTools.LoadTest;

/// <summary>
/// One synthetic player: a connection of its own that signs in with a made-up user id, and then plays expeditions
/// without fighting them. It ignores what the server tells it, never pings, and reconnects by itself.
/// </summary>
public sealed partial class BenchmarkNetworkManager : Component
{
    public const int BuildVersion = 200;

    private const string Maintenance = "maintenance";
    private const int LookupTries = 3;
    private const int LongestLookupAnswer = 1024;

    public string GameServerIp = "";

    /// <summary>The bundled server's port unless the scene says otherwise.</summary>
    public int GameServerTCPPort = ServerSettings.Current.Port;

    public string? UserToken;

    public readonly ConcurrentQueue<MessageWrapper> MessageQ = new();
    public readonly ConcurrentQueue<Action> ExecutionQ = new();

    /// <summary>Hooks that the bot never sets; a scene may.</summary>
    public Action<MessageWrapper>? OnData;
    public event Action? OnConnected;

    public bool HasConnectedOnce;
    public bool Reconnecting;
    public int ReconnectTries;
    public int ReconnectTriesThreshold = 2;

    /// <summary>Logs each read, with the session's secret blanked. Off unless the scene turns it on.</summary>
    public bool LogRaw;

    private readonly Lock _msgLock = new();
    private readonly TimeProvider time = Time.Calendar;
    private ServerRPCWrapper? wrapper;

    internal ServerRPCWrapper RPCWrapper => wrapper ??= new ServerRPCWrapper(ExecutionQ.Enqueue);

    protected override void OnCreate()
    {
        InitRPC();
        Application.Work.Watch(() =>
            ClientConnector is { IsBusy: true } || ClientDuplexRPC is { IsBusy: true } || !ExecutionQ.IsEmpty
        );
    }

    protected override void OnDestroy()
    {
        DisconnectAndStop();
        ClientDuplexRPC?.Dispose();
    }

    /// <summary>With no address, it is looked up on the game's web server first.</summary>
    public async void Connect(string userToken, string ipToConnect)
    {
        (UserToken, GameServerIp) = (userToken, ipToConnect);
        if (GameServerIp.Length == 0)
        {
            var answer = (await LookUpAddress())?.Trim();
            if (IsDestroyed || answer is null or "" or Maintenance || !IPAddress.TryParse(answer, out var address))
                return;
            GameServerIp = address.ToString();
            Log.Info($"Resolved IP: {GameServerIp}");
        }
        TryConnect();
    }

    public void TryConnect()
    {
        if (ClientConnector is null)
        {
            ClientConnector = new GameClientConnector(this, GameServerIp, GameServerTCPPort, time);
            ClientConnector.OnOpen += OnConnect;
            ClientConnector.OnClose += OnClose;
            ClientConnector.OnErr += OnError;
            ClientConnector.OnReceive += OnReceived;
        }
        else
            Reconnecting = true;
        if (UserToken is not null)
            ClientConnector.Connect();
    }

    /// <summary>Hangs up for good.</summary>
    public void DisconnectAndStop()
    {
        if (ClientConnector is not { } connector)
            return;
        connector.OnOpen -= OnConnect;
        connector.OnClose -= OnClose;
        connector.OnErr -= OnError;
        connector.OnReceive -= OnReceived;
        connector.Stop();
    }

    protected override void OnFrame()
    {
        lock (_msgLock)
        {
            while (MessageQ.TryDequeue(out var message))
                OnData?.Invoke(message);
        }
        while (ExecutionQ.TryDequeue(out var action))
            Guard.Run(action);
    }

    private static async Task<string?> LookUpAddress()
    {
        var page = ServerSettings.Current.Page(Constants.Server.IPResolveURL);
        for (var attempt = 0; attempt < LookupTries; attempt++)
            if (await Http.GetAsync(page, LongestLookupAnswer) is { Succeeded: true } answer)
                return answer.Text;
        return null;
    }
}
