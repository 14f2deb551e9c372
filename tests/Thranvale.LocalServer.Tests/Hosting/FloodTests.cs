using System.Net;
using System.Net.Sockets;
using Thranvale.LocalServer.Hosting;
using Thranvale.LocalServer.Web;

namespace Thranvale.LocalServer.Tests.Hosting;

public sealed class FloodTests : ServerTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly IPAddress Flooder = IPAddress.Parse("127.0.0.2");

    /// <summary>Seventeen machines of a flood, beside the players' 127.0.0.1, and one more newcomer's.</summary>
    private static readonly IPAddress[] Flooders = [.. Enumerable.Range(1, 17).Select(host => Address(1, host))];

    private static readonly IPAddress Newcomer = Address(2, 1);

    [Fact]
    public async Task HalfMadeRequestsBeyondTheBoundAreClosedAtOnceWhileAPlayerSignsInAndPlays()
    {
        // Well within the handles that a test process may open, and far beyond the bound.
        const int flooders = 2000;
        var web = new IPEndPoint(IPAddress.Loopback, Server.WebAddress.Port);
        var flood = await OpenAsync(web, flooders, "GET / HTTP/1.1\r\n"u8.ToArray());
        var held = flooders - WebHost.OpenPerAddress;
        try
        {
            var player = await SignInAsync();
            Assert.NotNull(await player.FetchAllAsync());
            Assert.NotNull(await player.Server.RequestSocialHubCharUpdateAsync());

            Assert.True(SpinWait.SpinUntil(() => flood.Count(RawSockets.IsClosed) == held, Patience));
            Assert.Equal(held, flood.Count(RawSockets.IsClosed));
        }
        finally
        {
            flood.ForEach(socket => socket.Dispose());
        }

        // The held ones end with the flood, and the site is there again for everyone.
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            BaseAddress = Server.WebAddress,
        };
        using var patience = new CancellationTokenSource(Patience);
        while (true)
        {
            try
            {
                Assert.Equal("127.0.0.1", await browser.GetStringAsync("/quensip.php", patience.Token));
                break;
            }
            catch (HttpRequestException)
            {
                await Task.Delay(50, patience.Token);
            }
        }
    }

    [Fact]
    public async Task StrangersBeyondTheBoundAreClosedAtOnceAndNoPlayerIsCounted()
    {
        const int extra = 100;
        var player = await SignInAsync();
        var flood = await OpenAsync(Server.Endpoint, SessionHost.StrangersPerAddress + extra, [0, 0, 0]);
        try
        {
            Assert.True(SpinWait.SpinUntil(() => flood.Count(RawSockets.IsClosed) == extra, Patience));
            Assert.NotNull(await player.FetchAllAsync());
            Assert.Equal(extra, flood.Count(RawSockets.IsClosed));

            // Their places are given back when the strangers are cut, once the server has seen each of them come.
            var held = 1 + SessionHost.StrangersPerAddress;
            Assert.True(SpinWait.SpinUntil(() => Server.Connections == held, Patience));
            Time.Advance(Session.TimeToSignIn);
            Assert.True(SpinWait.SpinUntil(() => flood.All(RawSockets.IsClosed), Patience));
            var newcomer = await SignInAsync(token: "newcomer");
            Assert.NotNull(await newcomer.FetchAllAsync());
        }
        finally
        {
            flood.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task AFullShareOfStrangersGivesTheOldestPlaceOfAnAddressWithTheMostToANewcomerFromOneWithFewer()
    {
        // Fifteen addresses hold their whole share and two half of it, so that the server's share is full.
        List<Socket> flood = [];
        try
        {
            foreach (var (index, from) in Flooders.Index())
            {
                for (var each = 0; each < (index < 15 ? SessionHost.StrangersPerAddress : 8); each++)
                {
                    flood.Add(await RawSockets.OpenAsync(Server.Endpoint, from, []));
                    // One at a time, so that the server takes them in this order.
                    Assert.True(SpinWait.SpinUntil(() => Server.Connections == flood.Count, Patience));
                }
            }
            Assert.Equal(SessionHost.MaxStrangers, flood.Count);

            // Who comes, and which of the flood gives way: the oldest of those that hold the most, unless the
            // newcomer's address holds as many. Each is given back at once, as its session ends.
            (IPAddress From, int? GivesWay)[] comers =
            [
                (Newcomer, 0),
                (Newcomer, 16),
                (Flooders[15], 32),
                (Flooders[1], 48),
                (Flooders[4], null),
            ];
            foreach (var (from, givesWay) in comers)
            {
                var closedBefore = flood.Count(RawSockets.IsClosed);
                var comer = await RawSockets.OpenAsync(Server.Endpoint, from, []);
                flood.Add(comer);
                var gone = givesWay is { } index ? flood[index] : comer;
                var wrong = givesWay is null ? "was let in" : "took no place of the flood";
                Assert.True(SpinWait.SpinUntil(() => RawSockets.IsClosed(gone), Patience), $"{from} {wrong}.");
                Assert.True(SpinWait.SpinUntil(() => Server.Connections == SessionHost.MaxStrangers, Patience));
                Assert.Equal(closedBefore + 1, flood.Count(RawSockets.IsClosed));
            }

            // A player signs in at once, in the place of the oldest of the second address, now again among the most.
            var player = await SignInAsync().WaitAsync(Patience);
            Assert.NotNull(await player.FetchAllAsync());
            Assert.True(SpinWait.SpinUntil(() => RawSockets.IsClosed(flood[17]), Patience));
            Assert.Equal(comers.Length + 1, flood.Count(RawSockets.IsClosed));
            Assert.Contains(
                $"The client at {Flooders[0]} held the oldest place of the address with the most connections that have "
                    + "not signed in, which a newcomer took, and is let go.",
                Notes
            );
            Assert.Contains(
                $"The client at {Flooders[4]} would pass its address's share of 16 connections that have not signed "
                    + "in, and is let go.",
                Notes
            );
        }
        finally
        {
            flood.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task SixteenAddressesThatRenewTheirStrangersAsFastAsTheyAreCutKeepNoPlayerOut()
    {
        var flood = await OpenAsync(Server.Endpoint, Flooders[..16], SessionHost.StrangersPerAddress, []);
        try
        {
            Assert.True(SpinWait.SpinUntil(() => Server.Connections == SessionHost.MaxStrangers, Patience));
            await using var renewing = new Renewing(Server.Endpoint, flood, []);

            for (var index = 0; index < 10; index++)
            {
                // The flood has taken again what the newcomers before were given.
                Assert.True(SpinWait.SpinUntil(() => renewing.Renewed >= index, Patience));
                var player = await SignInAsync(token: $"newcomer-{index}").WaitAsync(Patience);
                Assert.NotNull(await player.FetchAllAsync());
            }
        }
        finally
        {
            flood.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task SixteenAddressesThatHoldTheWebPortsPlacesAndRenewThemKeepNoPageFromAnotherMachine()
    {
        var web = new IPEndPoint(IPAddress.Loopback, Server.WebAddress.Port);
        var flood = await OpenAsync(web, Flooders[..16], WebHost.OpenPerAddress, "GET / HTTP/1.1\r\n"u8.ToArray());
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            BaseAddress = Server.WebAddress,
            Timeout = Patience,
        };

        try
        {
            // All hold as many, so the oldest of all gives way.
            Assert.Equal("127.0.0.1", await browser.GetStringAsync("/quensip.php"));
            Assert.True(SpinWait.SpinUntil(() => RawSockets.IsClosed(flood[0]), Patience));
            Assert.Equal(1, flood.Count(RawSockets.IsClosed));
            Assert.Contains(
                $"The client at {Flooders[0]} held the oldest place of the address with the most connections to the "
                    + "web port, which a newcomer took, and is let go.",
                Notes
            );

            await using var renewing = new Renewing(web, flood, "GET / HTTP/1.1\r\n"u8.ToArray());
            for (var index = 1; index <= 10; index++)
            {
                Assert.True(SpinWait.SpinUntil(() => renewing.Renewed >= index, Patience));
                Assert.Equal("127.0.0.1", await browser.GetStringAsync("/quensip.php"));
            }
        }
        finally
        {
            flood.ForEach(socket => socket.Dispose());
        }
    }

    private static IPAddress Address(int network, int host) => new([127, 0, (byte)network, (byte)host]);

    /// <summary>So many connections from each address in turn, each sending those bytes and nothing more.</summary>
    private static async Task<List<Socket>> OpenAsync(IPEndPoint server, IPAddress[] from, int each, byte[] bytes)
    {
        List<Socket> sockets = [];
        foreach (var address in from)
            sockets.AddRange(await OpenAsync(server, address, each, bytes));
        return sockets;
    }

    /// <summary>
    /// A flood that opens a connection again from the same address, sending the same bytes, as soon as the server has
    /// closed one; until it is disposed, for three times the patience at most and a bounded number of times.
    /// </summary>
    private sealed class Renewing : IAsyncDisposable
    {
        private const int MostRenewed = 20_000;

        private readonly CancellationTokenSource stop = new(3 * Patience);
        private readonly List<Task> lanes;
        private int renewed;

        public Renewing(IPEndPoint server, List<Socket> opened, byte[] bytes) =>
            lanes = [.. opened.Select(first => Task.Run(() => RenewAsync(server, first, bytes)))];

        public int Renewed => Volatile.Read(ref renewed);

        public async ValueTask DisposeAsync()
        {
            await stop.CancelAsync();
            await Task.WhenAll(lanes);
            stop.Dispose();
        }

        private async Task RenewAsync(IPEndPoint server, Socket socket, byte[] bytes)
        {
            var from = ((IPEndPoint)socket.LocalEndPoint!).Address;
            var buffer = new byte[256];
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    try
                    {
                        while (await socket.ReceiveAsync(buffer, stop.Token) > 0) { }
                    }
                    catch (SocketException)
                    {
                        // Cut, which is what is waited for.
                    }
                    socket.Dispose();
                    if (Renewed >= MostRenewed)
                        return;
                    socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                    try
                    {
                        socket.Bind(new IPEndPoint(from, 0));
                        await socket.ConnectAsync(server, stop.Token);
                        await socket.SendAsync(bytes, stop.Token);
                        Interlocked.Increment(ref renewed);
                    }
                    catch (SocketException)
                    {
                        // Closed already, which the next round finds.
                    }
                }
            }
            catch (OperationCanceledException)
            {
                // The test is over.
            }
            finally
            {
                socket.Dispose();
            }
        }
    }

    /// <summary>Opens the connections from another machine than the players', as a flood's own share is all it has.</summary>
    private static async Task<List<Socket>> OpenAsync(IPEndPoint server, int count, byte[] bytes) =>
        await OpenAsync(server, Flooder, count, bytes);

    private static async Task<List<Socket>> OpenAsync(IPEndPoint server, IPAddress from, int count, byte[] bytes)
    {
        List<Socket> sockets = [];
        try
        {
            for (var opened = 0; opened < count; opened++)
                sockets.Add(await RawSockets.OpenAsync(server, from, bytes));
            return sockets;
        }
        catch
        {
            sockets.ForEach(socket => socket.Dispose());
            throw;
        }
    }
}
