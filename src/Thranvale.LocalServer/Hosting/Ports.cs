using System.Net;
using System.Net.Sockets;

namespace Thranvale.LocalServer.Hosting;

internal static class Ports
{
    private static readonly TimeSpan PauseAfterFailure = TimeSpan.FromMilliseconds(100);

    public static Socket Bind(IPEndPoint endpoint, SocketType type)
    {
        var protocol = type == SocketType.Stream ? ProtocolType.Tcp : ProtocolType.Udp;
        var socket = new Socket(endpoint.AddressFamily, type, protocol);
        try
        {
            socket.Bind(endpoint);
            if (type == SocketType.Stream)
                socket.Listen();
            return socket;
        }
        catch (SocketException failure)
        {
            socket.Dispose();
            throw new ServerStartException(
                $"Cannot listen on {endpoint} ({protocol.ToString().ToUpperInvariant()}): {failure.Message}.",
                failure
            );
        }
    }

    /// <summary>
    /// Serves each connection that finds a place, in all and within its address's share, on the pool until told to stop,
    /// and closes it when its work is over. One that finds none is closed at once, saying why, and so is one whose
    /// place a newcomer takes. Its place is given back when it closes, if it has not left it before.
    /// </summary>
    public static async Task AcceptAllAsync(
        Socket listener,
        Shares places,
        Func<Socket, Shares.Place, Task> serve,
        LetGoLog letGo,
        CancellationToken stopping
    )
    {
        await Task.CompletedTask.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                var socket = await listener.AcceptAsync(stopping);
                var client = ((IPEndPoint)socket.RemoteEndPoint!).Address;
                if (places.TryPlace(Shares.Owner(client), out var passed) is { } place)
                {
                    place.ClosedBy(why =>
                    {
                        letGo.Tell(LetGoReason.GaveWay, client, why);
                        socket.Dispose();
                    });
                    _ = Task.Run(() => ServeAsync(socket, place, serve), CancellationToken.None);
                }
                else
                {
                    socket.Dispose();
                    letGo.Tell(LetGoReason.Share, client, $"would pass {passed}");
                }
            }
            catch (Exception failure) when (IsOfTheLink(failure))
            {
                // Out of handles, say. Trying again at once would only spin.
                await Task.Delay(PauseAfterFailure, stopping).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
        }
    }

    /// <summary>Whether a failure only means that the peer or this server has gone away.</summary>
    public static bool IsOfTheLink(Exception failure) =>
        failure is SocketException or OperationCanceledException or ObjectDisposedException;

    private static async Task ServeAsync(Socket socket, Shares.Place place, Func<Socket, Shares.Place, Task> serve)
    {
        try
        {
            await serve(socket, place);
        }
        catch (Exception failure) when (IsOfTheLink(failure))
        {
            // It ends this connection and no other.
        }
        finally
        {
            socket.Dispose();
            place.Leave();
        }
    }
}
