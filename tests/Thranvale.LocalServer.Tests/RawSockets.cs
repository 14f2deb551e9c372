using System.Net;
using System.Net.Sockets;
using Thranvale.Shared.Net;

namespace Thranvale.LocalServer.Tests;

/// <summary>Connections that send a few bytes of something and nothing more, as a flood's are.</summary>
public static class RawSockets
{
    /// <summary>A log for clients whose own complaints are of no interest.</summary>
    public static INetLog Unlogged { get; } = new Silent();

    /// <summary>Nothing is ever sent to a connection that has sent only part of something, so readable means closed.</summary>
    public static bool IsClosed(Socket socket) => socket.Poll(0, SelectMode.SelectRead);

    /// <summary>Connects from that address and sends the bytes. One that the server closes at once is returned all the same.</summary>
    public static async Task<Socket> OpenAsync(IPEndPoint server, IPAddress from, byte[] bytes)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(server);
            await socket.SendAsync(bytes);
        }
        catch (SocketException)
        {
            // Closed already, as one beyond its share is.
        }
        return socket;
    }

    private sealed class Silent : INetLog
    {
        public void Info(string message) { }

        public void Error(string message) { }
    }
}
