using System.Net.Sockets;
using System.Text;
using Thranvale.Shared.Net;
using Thranvale.Shared.Net.Sockets;

namespace Thranvale.Client.Net;

/// <summary>The hub's datagram client. It connects again after a loss until it is stopped. Its events come on socket threads.</summary>
public sealed class OMXUdpClient(string address, int port, TimeProvider time) : UdpSocketClient(address, port)
{
    private static readonly TimeSpan ReconnectDelay = TimeSpan.FromMilliseconds(1000);

    /// <summary>Bytes that are not UTF-8 fail, rather than reach a message as replacement characters.</summary>
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Lock gate = new();
    private bool isStopped;

    public event Action? OnConnectedCB;
    public event Action? OnDisconnectedCB;
    public event Action? OnErrorCB;
    public event Action<UDPMessageWrapper>? OnReceivedCB;

    public void DisconnectAndStop()
    {
        lock (gate)
        {
            isStopped = true;
            Disconnect();
        }
    }

    protected override void OnConnected()
    {
        Log.Info($"Echo UDP client connected a new session with Id {Id}");
        OnConnectedCB?.Invoke();
    }

    protected override void OnDisconnected()
    {
        Log.Info($"Echo UDP client disconnected a session with Id {Id}");
        OnDisconnectedCB?.Invoke();
        _ = Task.Delay(ReconnectDelay, time).ContinueWith(_ => ConnectUnlessStopped(), TaskScheduler.Default);
    }

    /// <summary>Every datagram is read on its own: the rest of one that is cut off is dropped.</summary>
    protected override void OnReceived(byte[] buffer, long offset, long size)
    {
        string text;
        try
        {
            text = Utf8.GetString(buffer, (int)offset, (int)size);
        }
        catch (DecoderFallbackException failure)
        {
            NetLog.Instance.Error($"A datagram is not text: {failure.Message}");
            return;
        }
        foreach (var message in NetworkUtils.DeserializeObjects<UDPMessageWrapper>(text, out _, NetLog.Instance))
            OnReceivedCB?.Invoke(message);
    }

    protected override void OnError(SocketError error)
    {
        Log.Info($"Echo UDP client caught an error with code {error}");
        OnErrorCB?.Invoke();
    }

    private void ConnectUnlessStopped()
    {
        lock (gate)
        {
            if (!isStopped)
                Connect();
        }
    }
}
