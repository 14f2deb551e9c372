using System.Net;
using System.Net.Sockets;

namespace Thranvale.Client.Tests.Net;

/// <summary>
/// Passes a stream on in shreds, and cuts or stalls it on request. Each side hears of an end as the other gave it: a
/// hang-up in order as one, and a link broken off, or cut here, as a reset.
/// </summary>
internal sealed class FlakyProxy : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private volatile CancellationTokenSource cut = new();
    private volatile bool isStalled;
    private volatile bool isDeaf;
    private volatile byte[]? deafWord;

    public FlakyProxy(IPEndPoint target)
    {
        Target = target;
        listener.Start();
        Task.Run(async () =>
        {
            while (true)
                _ = RelayAsync(await listener.AcceptSocketAsync());
        });
    }

    public IPEndPoint Target { get; set; }
    public IPEndPoint Endpoint => (IPEndPoint)listener.LocalEndpoint;

    /// <summary>Raised on a socket thread when a connection comes in.</summary>
    public Action? Accepted { get; set; }

    /// <summary>Raised on a socket thread when the client of a connection first says something.</summary>
    public Action? ClientSpoke { get; set; }

    /// <summary>Breaks the present connection off, as a lost link is, at both ends.</summary>
    public void Cut() => Interlocked.Exchange(ref cut, new()).Cancel();

    /// <summary>The present connection stays open and carries nothing more.</summary>
    public void Stall() => isStalled = true;

    /// <summary>The present connection still carries the client's words, but none of the server's.</summary>
    public void Deafen() => isDeaf = true;

    /// <summary>Deafens the connection as soon as the client names that operation, so that the call reaches the server
    /// and its answer is lost. Raises <paramref name="deafened"/> then, on a socket thread.</summary>
    public void DeafenAt(string operation, Action deafened)
    {
        Deafened = deafened;
        deafWord = System.Text.Encoding.UTF8.GetBytes(operation);
    }

    private Action? Deafened { get; set; }

    public void Dispose()
    {
        listener.Dispose();
        Cut();
    }

    private async Task RelayAsync(Socket accepted)
    {
        using var client = accepted;
        using var server = new Socket(SocketType.Stream, ProtocolType.Tcp);
        (isStalled, isDeaf) = (false, false);
        Accepted?.Invoke();
        await server.ConnectAsync(Target);
        var ending = cut.Token;
        Task[] pumps =
        [
            PumpAsync(client, server, () => isStalled, ending, Listen()),
            PumpAsync(server, client, () => isStalled || isDeaf, ending),
        ];
        var inOrder = (await Task.WhenAny(pumps)).IsCompletedSuccessfully;
        End(client, inOrder);
        End(server, inOrder);
        await Task.WhenAll(pumps).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private static void End(Socket socket, bool inOrder)
    {
        try
        {
            if (inOrder)
                socket.Shutdown(SocketShutdown.Both);
            else
                socket.LingerState = new LingerOption(enable: true, seconds: 0);
        }
        catch (SocketException)
        {
            // That side has gone already.
        }
        socket.Dispose();
    }

    /// <summary>
    /// Tells when the client first speaks, and watches its words for the operation to deafen at, across the shreds they
    /// come in.
    /// </summary>
    private Action<ReadOnlyMemory<byte>> Listen()
    {
        var heard = new List<byte>();
        var hasSpoken = false;
        return shred =>
        {
            if (!hasSpoken)
            {
                hasSpoken = true;
                ClientSpoke?.Invoke();
            }
            if (deafWord is not { } word)
                return;
            heard.AddRange(shred.Span);
            if (heard.Count > 4 * word.Length)
                heard.RemoveRange(0, heard.Count - 2 * word.Length);
            if (heard.ToArray().AsSpan().IndexOf(word) < 0)
                return;
            (deafWord, isDeaf) = (null, true);
            heard.Clear();
            Deafened?.Invoke();
        };
    }

    private static async Task PumpAsync(
        Socket from,
        Socket to,
        Func<bool> isDropping,
        CancellationToken ending,
        Action<ReadOnlyMemory<byte>>? listen = null
    )
    {
        var shred = new byte[7];
        to.NoDelay = true;
        while (await from.ReceiveAsync(shred, ending) is > 0 and var size)
        {
            listen?.Invoke(shred.AsMemory(0, size));
            if (!isDropping())
                await to.SendAsync(shred.AsMemory(0, size), ending);
        }
    }
}
