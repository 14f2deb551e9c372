using System.Net.Sockets;
using System.Text;

namespace Thranvale.Shared.Net.Sockets;

/// <summary>A UDP client of a literal IP address. It receives for as long as it is connected.</summary>
public abstract class UdpSocketClient(string address, int port) : SocketClient(address, port)
{
    private volatile Socket? socket;

    /// <summary>Sends a text as one datagram without waiting. One that cannot go is lost, as any datagram may be.</summary>
    public void Send(string text)
    {
        try
        {
            if (IsConnected)
                socket!.Send(Encoding.UTF8.GetBytes(text), SocketFlags.None, out _);
        }
        catch (ObjectDisposedException)
        {
            // The connection ended on another thread just now.
        }
    }

    private protected override Socket CreateSocket() => new(Endpoint.AddressFamily, SocketType.Dgram, ProtocolType.Udp);

    private protected override Func<CancellationToken, Task> Open(Socket connected)
    {
        connected.Blocking = false;
        socket = connected;
        return async ending =>
        {
            var buffer = new byte[ushort.MaxValue];
            while (true)
                OnReceived(buffer, 0, await connected.ReceiveAsync(buffer, ending));
        };
    }
}
