using System.Net;
using System.Net.Sockets;
using Thranvale.LocalServer.Hosting;
using Thranvale.LocalServer.Web;

namespace Thranvale.LocalServer.Tests.Hosting;

public sealed class FloodTests : ServerTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly IPAddress Flooder = IPAddress.Parse("127.0.0.2");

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

    /// <summary>Opens the connections from another machine than the players', as a flood's own share is all it has.</summary>
    private static async Task<List<Socket>> OpenAsync(IPEndPoint server, int count, byte[] bytes)
    {
        List<Socket> sockets = [];
        try
        {
            for (var opened = 0; opened < count; opened++)
                sockets.Add(await RawSockets.OpenAsync(server, Flooder, bytes));
            return sockets;
        }
        catch
        {
            sockets.ForEach(socket => socket.Dispose());
            throw;
        }
    }
}
