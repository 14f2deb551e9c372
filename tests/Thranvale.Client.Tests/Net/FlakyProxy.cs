using System.Net;
using System.Net.Sockets;

namespace Thranvale.Client.Tests.Net;

/// <summary>Passes a stream on in shreds, and cuts or stalls it on request.</summary>
internal sealed class FlakyProxy : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private volatile CancellationTokenSource cut = new();
    private volatile bool isStalled;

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

    public void Cut() => Interlocked.Exchange(ref cut, new()).Cancel();

    /// <summary>The present connection stays open and carries nothing more.</summary>
    public void Stall() => isStalled = true;

    public void Dispose()
    {
        listener.Dispose();
        Cut();
    }

    private async Task RelayAsync(Socket accepted)
    {
        using var client = accepted;
        using var server = new Socket(SocketType.Stream, ProtocolType.Tcp);
        isStalled = false;
        await server.ConnectAsync(Target);
        await Task.WhenAny(PumpAsync(client, server, cut.Token), PumpAsync(server, client, cut.Token));
    }

    private async Task PumpAsync(Socket from, Socket to, CancellationToken ending)
    {
        var shred = new byte[7];
        to.NoDelay = true;
        while (await from.ReceiveAsync(shred, ending) is > 0 and var size)
        {
            if (!isStalled)
                await to.SendAsync(shred.AsMemory(0, size), ending);
        }
    }
}
