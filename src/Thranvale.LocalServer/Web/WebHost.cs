using System.Net;
using System.Net.Sockets;
using System.Text;
using Thranvale.LocalServer.Hosting;

namespace Thranvale.LocalServer.Web;

/// <summary>As much of HTTP as <see cref="WebSite"/> needs: one GET to a connection.</summary>
internal sealed class WebHost : IDisposable
{
    /// <summary>
    /// A client fetches a few pages at a time, each answered within milliseconds, so even a crowd starting at once holds
    /// a few dozen. Beyond this the connections are someone's flood, and are closed as they come, or give way to a
    /// newcomer from an address that holds fewer.
    /// </summary>
    public const int MaxOpen = 256;

    /// <summary>
    /// A browser opens six connections to a site at most, and a game one at a time, each for a moment, so this lets a
    /// house or a café of players behind one router in, and keeps one machine to a sixteenth of the places.
    /// </summary>
    public const int OpenPerAddress = MaxOpen / 16;

    /// <summary>A head's buffer grows as the head comes, so that a connection held open costs little.</summary>
    private const int FirstHeadBytes = 1024;
    private const int MaxHeadBytes = 16 * 1024;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly CancellationTokenSource stopping = new();

    public WebHost(Socket listener, LetGoLog letGo) =>
        _ = Ports.AcceptAllAsync(
            listener,
            new Shares(MaxOpen, OpenPerAddress, "connections to the web port", yields: true),
            (socket, _) => AnswerAsync(socket),
            letGo,
            stopping.Token
        );

    public void Dispose() => stopping.Cancel();

    private async Task AnswerAsync(Socket socket)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
        limit.CancelAfter(Patience);
        var page = (await ReadHeadAsync(socket, limit.Token)).Split(' ', 3) is ["GET", var target, _]
            ? WebSite.Get(target.Split('?')[0], (IPEndPoint)socket.LocalEndPoint!)
            : Page.Failure(HttpStatusCode.BadRequest);

        var head =
            $"HTTP/1.1 {(int)page.Status} {page.Status}\r\nContent-Type: {page.ContentType}\r\n"
            + $"Content-Length: {page.Body.Length}\r\nConnection: close\r\n\r\n";
        byte[] response = [.. Encoding.ASCII.GetBytes(head), .. page.Body];
        await socket.SendAsync(response, limit.Token);
    }

    /// <summary>Empty for a head that is cut off or too long.</summary>
    private static async Task<string> ReadHeadAsync(Socket socket, CancellationToken limit)
    {
        var buffer = new byte[FirstHeadBytes];
        var length = 0;
        while (buffer.AsSpan(0, length).IndexOf("\r\n\r\n"u8) < 0)
        {
            if (length == buffer.Length && length < MaxHeadBytes)
                Array.Resize(ref buffer, Math.Min(2 * length, MaxHeadBytes));
            var read = length < buffer.Length ? await socket.ReceiveAsync(buffer.AsMemory(length), limit) : 0;
            if (read == 0)
                return "";
            length += read;
        }
        return Encoding.ASCII.GetString(buffer, 0, length);
    }
}
