using System.Net.Sockets;

namespace Thranvale.Shared.Net.Sockets;

/// <summary>A TCP client of a literal IP address.</summary>
public abstract class TcpSocketClient(string address, int port) : SocketClient(address, port)
{
    private volatile TcpLink? link;

    /// <summary>Sends the bytes as one unit, from any thread. Throws an <see cref="IOException"/> while unconnected.</summary>
    public void Send(byte[] bytes)
    {
        if (!IsConnected)
            throw new IOException("Not connected.");
        link!.Send(bytes);
    }

    private protected override Socket CreateSocket() =>
        new(Endpoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);

    private protected override Func<CancellationToken, Task> Open(Socket socket)
    {
        var opened = link = new TcpLink(socket);
        return ending => opened.RunAsync(OnReceived, ending);
    }
}
