using System.Collections.Concurrent;

namespace Thranvale.Client.Net;

/// <summary>A hub scene's channel for positions and emotes. It lives and ends with the scene.</summary>
public sealed class UDPNetworkManager : Component
{
    private const float PingSeconds = 2;

    private readonly ConcurrentQueue<UDPMessageWrapper> MessageQ = [];
    private OMXUdpClient UdpClient = null!;

    /// <summary>Raised on the main thread. Messages wait for a subscriber.</summary>
    public event Action<UDPMessageWrapper>? OnReceive;

    /// <summary>Raised on a socket thread.</summary>
    public event Action? OnConnect;

    /// <summary>Raised on a socket thread.</summary>
    public event Action? OnDisconnect;

    /// <summary>Logs every message.</summary>
    public bool Log { get; set; }

    public bool IsConnected => UdpClient.IsConnected;

    private static string? SessionId => NetworkManager.Instance.ServerNetworkSessionId;

    /// <summary>Stamps the session's id on the message, and sends it without waiting.</summary>
    public void Send(UDPMessageWrapper message)
    {
        Trace("<color=#1c94ff>UdpNetworkManager</color> | <color=red>SND: </color>: ", message);
        message.SessionId = SessionId;
        UdpClient.Send(message.ToJson());
    }

    protected override void OnCreate()
    {
        Open();
        NetworkManager.Instance.ServerMoved += Reopen;
        Delay.Call(PingSeconds, Ping, this);
    }

    protected override void OnFrame()
    {
        while (OnReceive is not null && MessageQ.TryDequeue(out var message))
        {
            Trace("<color=#1c94ff>UDP UdpNetworkManager</color> | <color=#00ff21>RCV: </color>: ", message);
            OnReceive(message);
        }
    }

    protected override void OnDestroy()
    {
        (OnConnect, OnDisconnect) = (null, null);
        NetworkManager.Instance?.ServerMoved -= Reopen;
        UdpClient?.DisconnectAndStop();
    }

    private void Open()
    {
        UdpClient = new OMXUdpClient(
            NetworkManager.Instance.GameServerIp,
            NetworkManager.GameServerUDPPort,
            Time.Calendar
        );
        UdpClient.OnConnectedCB += () => OnConnect?.Invoke();
        UdpClient.OnDisconnectedCB += () => OnDisconnect?.Invoke();
        UdpClient.OnReceivedCB += MessageQ.Enqueue;
        UdpClient.Connect();
    }

    /// <summary>The server was found elsewhere: the datagrams go there.</summary>
    private void Reopen()
    {
        UdpClient.DisconnectAndStop();
        Open();
    }

    private void Ping()
    {
        Send(new PingMessage(SessionId));
        Delay.Call(PingSeconds, Ping, this);
    }

    private void Trace(string prefix, UDPMessageWrapper message)
    {
        if (Log)
            Engine.Log.Info(prefix + NetLog.Without(SessionId, message.ToJson()));
    }
}
