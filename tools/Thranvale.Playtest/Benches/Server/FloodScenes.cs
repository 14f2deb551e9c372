using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Thranvale.Playtest.Benches.Server;

/// <summary>
/// Sixteen addresses that each hold sixteen connections which say nothing, or only the first line of a page's request,
/// and open a new one the moment the server cuts one: the whole share of connections that the server lets wait. Beside
/// them, newcomers from another address sign in, or fetch a page, one after another; and as many before the flood, on
/// the quiet server.
/// </summary>
internal static class FloodScenes
{
    public const string Game = "server.flood256";
    public const string Web = "server.webflood256";
    public const int Newcomers = 40;

    private const int Addresses = 16;
    private const int PerAddress = 16;

    private static readonly TimeSpan FillWithin = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Between = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan PagePatience = TimeSpan.FromSeconds(5);

    /// <summary>Newcomers signed in, and how long each took; a failure as the patience.</summary>
    public static async Task GameAsync(Dictionary<string, double> figures)
    {
        using var server = ServerProcess.Serve(Worlds.Empty());
        await FloodAsync(server.Endpoint, [], figures, Game, async index =>
        {
            var took = await Crowd.NewcomerMillisecondsAsync(server.Endpoint, $"bench-flooded-{index}");
            return (took < Crowd.CallPatience.TotalMilliseconds, took);
        });
    }

    /// <summary>Pages that the newcomers were given, and how long each took; a failure as the patience.</summary>
    public static async Task WebAsync(Dictionary<string, double> figures)
    {
        using var server = ServerProcess.Serve(Worlds.Empty());
        var web = server.WebEndpoint;
        await FloodAsync(web, "GET / HTTP/1.1\r\n"u8.ToArray(), figures, Web, async index =>
        {
            var began = Stopwatch.GetTimestamp();
            var fetched = await TryFetchAsync(web);
            var took = fetched ? Stopwatch.GetElapsedTime(began).TotalMilliseconds : PagePatience.TotalMilliseconds;
            return (fetched, took);
        });
    }

    private static async Task FloodAsync(
        IPEndPoint server,
        byte[] said,
        Dictionary<string, double> figures,
        string name,
        Func<int, Task<(bool In, double Milliseconds)>> newcomer
    )
    {
        List<double> quiet = [];
        for (var index = 0; index < Newcomers; index++)
            quiet.Add((await newcomer(Newcomers + index)).Milliseconds);
        ServerBench.Put(figures, $"{name}.quiet", quiet);

        using var stop = new CancellationTokenSource();
        var counts = new Counts();
        var lanes = Enumerable
            .Range(0, Addresses * PerAddress)
            .Select(lane => Task.Run(() => HoldAsync(server, Address(lane % Addresses), said, counts, stop.Token)))
            .ToList();
        var filling = Stopwatch.StartNew();
        while (Volatile.Read(ref counts.Opened) < lanes.Count && filling.Elapsed < FillWithin)
            await Task.Delay(20);
        // Every lane has connected once: what is left of the server's share then is what the newcomers meet.
        await Task.Delay(500);

        var cutBefore = Volatile.Read(ref counts.Renewed);
        var (got, times) = (0, new List<double>());
        for (var index = 0; index < Newcomers; index++)
        {
            var (isIn, took) = await newcomer(index);
            got += isIn ? 1 : 0;
            times.Add(took);
            await Task.Delay(Between);
        }
        figures[$"{name}.renewed"] = Volatile.Read(ref counts.Renewed) - cutBefore;
        await stop.CancelAsync();
        await Task.WhenAll(lanes);

        figures[$"{name}.newcomers_in"] = got;
        ServerBench.Put(figures, $"{name}.newcomer", times);
    }

    /// <summary>
    /// Holds a connection that says only that, and opens another as soon as the server cuts it, until told to stop. It
    /// counts its first connection, and each one after.
    /// </summary>
    private static async Task HoldAsync(
        IPEndPoint server,
        IPAddress from,
        byte[] said,
        Counts counts,
        CancellationToken stop
    )
    {
        var first = true;
        var buffer = new byte[1024];
        while (!stop.IsCancellationRequested)
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(from, 0));
                await socket.ConnectAsync(server, stop);
                if (said.Length > 0)
                    await socket.SendAsync(said, stop);
                Interlocked.Increment(ref first ? ref counts.Opened : ref counts.Renewed);
                first = false;
                while (await socket.ReceiveAsync(buffer, stop) > 0) { }
            }
            catch (SocketException)
            {
                // Cut, or refused at once: the flood comes again.
            }
            catch (OperationCanceledException)
            {
                // The scene is over.
            }
        }
    }

    /// <summary>Whether the site's address page came whole within the patience.</summary>
    private static async Task<bool> TryFetchAsync(IPEndPoint web)
    {
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            BaseAddress = new Uri($"http://{web}"),
            Timeout = PagePatience,
        };
        browser.DefaultRequestHeaders.ConnectionClose = true;
        try
        {
            return (await browser.GetStringAsync("/quensip.php")).Length > 0;
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }

    /// <summary>The flood's connections: the first of each lane, and those opened after one was cut.</summary>
    private sealed class Counts
    {
        public int Opened;
        public int Renewed;
    }

    private static IPAddress Address(int index) => new([127, 0, 3, (byte)(1 + index)]);
}
