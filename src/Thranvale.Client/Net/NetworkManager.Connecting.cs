using System.Net;
using Thranvale.Engine.Platform;

namespace Thranvale.Client.Net;

// The main thread's half of the connection: finding the server, and the rule for trying again.
public sealed partial class NetworkManager
{
    private const string ConnectingCaption = "Connecting";
    private const string ReconnectingCaption = "Reconnecting...";
    private const string Maintenance = "maintenance";
    private const int LookupTries = 3;
    private const int LongestLookupAnswer = 1024;
    private const int ReconnectTriesThreshold = 2;
    private const float ReconnectDelay = 1;

    private volatile string? UserToken;
    private string? typedUserId;
    private bool isStopped;
    private bool HasConnectedOnce;
    private int ReconnectTries;
    private Tween? nextTry;

    /// <summary>Raised on the main thread once the server is found elsewhere and the settings say where.</summary>
    public event Action? ServerMoved;

    public static int GameServerTCPPort => ServerSettings.Current.Port;
    public static int GameServerUDPPort => ServerSettings.Current.UdpPort;

    /// <summary>A literal IP address. While it is empty, connecting begins by looking it up.</summary>
    public string GameServerIp { get; set; } = ServerSettings.Current.Address;

    /// <summary>The secret that names this connection in the hub's datagrams.</summary>
    public string? ServerNetworkSessionId { get; set; }

    public bool Reconnecting { get; private set; }

    private static StaticManager State => StaticManager.Instance;

    /// <summary>Connects and stays connected, also after a stop. With no token, the signed-in user is asked for one.</summary>
    public async void Connect(string? userToken)
    {
        (typedUserId, isStopped) = (userToken, false);
        State.SetLoadingText(ConnectingCaption);
        var address =
            GameServerIp.Length > 0
                ? GameServerIp
                : await GetGameServerIp(ServerSettings.Current.Page(Constants.Server.IPResolveURL));
        if (address == Maintenance || !IPAddress.TryParse(address?.Trim(), out var parsed))
        {
            State.ShowServerMaintenancePanel();
            return;
        }

        GameServerIp = parsed.ToString();
        Log.Info($"Resolved IP: {GameServerIp}");
        TryConnect(userToken);
    }

    /// <summary>Hangs up. Nothing reconnects until the next <see cref="Connect"/>.</summary>
    public void DisconnectAndStop()
    {
        isStopped = true;
        nextTry?.Kill();
        ClientConnector?.Disconnect();
    }

    private static async Task<string?> GetGameServerIp(string url)
    {
        for (var attempt = 0; attempt < LookupTries; attempt++)
        {
            if (await Http.GetAsync(url, LongestLookupAnswer) is { Succeeded: true } answer)
                return answer.Text;
        }
        return null;
    }

    private async void TryConnect(string? token)
    {
        nextTry?.Kill();
        if (ClientConnector is null)
        {
            ClientConnector = new GameClientConnector(this, GameServerIp, GameServerTCPPort);
        }
        else
        {
            Reconnecting = true;
            State.ShowLoadingPanelFadeIn();
            State.SetLoadingText(ReconnectingCaption);
        }

        UserToken = token ?? (State.OMXIdentityUser is { } user ? await user.TokenAsync().OrDefault() : typedUserId);
        if (UserToken is null)
            AfterClose(hasEnded: false);
        else if (!isStopped)
            ClientConnector.Connect();
    }

    private void AfterOpen()
    {
        HasConnectedOnce = true;
        nextTry?.Kill();
        if (Reconnecting)
            State.HideLoadingPanel();
        Reconnecting = false;
    }

    /// <param name="hasEnded">A connection or a try ended: the server may have gone, and the host may find it.</param>
    private void AfterClose(bool hasEnded)
    {
        if (isStopped)
            return;
        if (!HasConnectedOnce && ReconnectTries > ReconnectTriesThreshold)
        {
            State.ShowServerMaintenancePanel();
            return;
        }

        ReconnectTries++;
        Reconnecting = true;
        State.ShowLoadingPanel();
        State.SetLoadingText(ReconnectingCaption);
        if (hasEnded && ServerFinder.Service is { } finder)
            FindThenTry(finder);
        else
            TryLater();
    }

    private void TryLater() => nextTry = Delay.Call(ReconnectDelay, () => TryConnect(token: null), this);

    /// <summary>
    /// Connects at once to a server found elsewhere, else tries the same one after the usual pause, as after a find
    /// that failed: the next try looks again.
    /// </summary>
    private async void FindThenTry(IServerFinder finder)
    {
        var found = await Application.Work.Track(finder.FindAsync()).OrDefault();
        if (IsDestroyed || isStopped || IsConnected)
            return;
        if (found is null || found == ServerSettings.Current)
        {
            TryLater();
            return;
        }
        MoveTo(found);
        TryConnect(token: null);
    }

    /// <summary>The web pages and the town's datagrams read the settings too, so they follow.</summary>
    private void MoveTo(ServerSettings found)
    {
        Application.Current.Provide(found);
        GameServerIp = found.Address;
        Log.Info($"The server is now on {GameServerIp}:{found.Port}");
        var lost = ClientConnector;
        ClientConnector = new GameClientConnector(this, GameServerIp, GameServerTCPPort);
        lost?.Dispose();
        ServerMoved?.Invoke();
    }
}
