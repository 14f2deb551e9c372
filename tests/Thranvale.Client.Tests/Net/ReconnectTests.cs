using System.Net;
using System.Net.Sockets;
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Net;
using Thranvale.LocalServer;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Net;

public sealed class ReconnectTests
{
    private const string SocketError = "NetworkManager:OnError";

    private static StaticManager State => StaticManager.Instance;

    [Theory]
    [InlineData("cut")]
    [InlineData("stall")]
    [InlineData("restart")]
    public void ALostLinkIsAnnouncedAndMendedAndACallMadeMeanwhileCompletes(string mishap)
    {
        var world = Directory.CreateTempSubdirectory("thranvale-");
        var options = new ServerOptions { DataDirectory = world.FullName };
        var server = GameServer.Start(options);
        try
        {
            // The game knows the proxy's address alone, so the server behind it can be replaced
            // without the game's settings changing.
            using var proxy = new FlakyProxy(server.Endpoint);
            using var game = Driver.Start(
                new DriverOptions
                {
                    Launch = new() { Server = proxy.Endpoint },
                    Prepare = app => app.PendingWork.Watch(() => server.IsBusy),
                }
            );
            // The lost link logs a socket error, which would otherwise fail the game's next step.
            game.ForgivenError = SocketError;
            var (player, session) = (State.LoggedUser.Value.Tag, State.OMXNetworkSessionId);

            if (mishap == "stall")
            {
                // A stalled link stays open and sends no news of its end, so the client has to
                // notice the silence itself. Time is let run for that, within 8.1 seconds, and
                // held again afterwards.
                proxy.Stall();
                game.HoldsTime = false;
                game.WaitUntil(() => !NetworkManager.Instance.IsConnected, seconds: 8.1f);
                game.HoldsTime = true;
            }
            else if (mishap == "cut")
            {
                proxy.Cut();
            }
            else
            {
                server.Dispose();
                // The same options mean the same data folder, so the restarted server still knows
                // the player. The proxy is pointed at the new endpoint for the game's next try.
                proxy.Target = (server = GameServer.Start(options)).Endpoint;
            }

            // By the wall clock: the news of a cut takes no time of the game's to arrive.
            Assert.True(SpinWait.SpinUntil(() => !NetworkManager.Instance.IsConnected, TimeSpan.FromMinutes(1)));
            Assert.Equal("Reconnecting...", game.Text("LoadingText"));
            // The call is made while the link is down and must wait for the reconnection instead
            // of failing. The same tag and a different session id then show a fresh sign-in by the
            // same player.
            Assert.NotNull(game.WaitFor(NetworkManager.Server.RequestDataUpdateAsync(DataToUpdate.Wallet)));
            Assert.False(game.IsShown("LoadingPanel"));
            Assert.Equal(player, State.LoggedUser.Value.Tag);
            Assert.NotEqual(session, State.OMXNetworkSessionId);
        }
        finally
        {
            server.Dispose();
            world.Delete(recursive: true);
        }
    }

    [Fact]
    public void AServerThatIsDownIsLoggedOnceAnOutageThoughEveryTryIsRefused()
    {
        var server = GameServer.Start(new ServerOptions());
        // The port is remembered so that a later server can open on it, since the game goes on
        // trying the address it was launched with.
        var port = server.Endpoint.Port;
        try
        {
            using var game = Driver.Start(
                new DriverOptions
                {
                    Launch = new() { Server = server.Endpoint },
                    Prepare = app => app.PendingWork.Watch(() => server.IsBusy),
                }
            );
            // The second round shows that the error is logged anew for a new outage, and not just
            // once in the life of the game.
            for (var outage = 0; outage < 2; outage++)
            {
                game.ExpectError($"{SocketError}: ConnectionRefused", () =>
                {
                    server.Dispose();
                    Assert.True(
                        SpinWait.SpinUntil(() => !NetworkManager.Instance.IsConnected, TimeSpan.FromMinutes(1))
                    );
                    game.Wait(1.5f);
                });
                // Any further refusal logged as an error would fail the step that follows it.
                game.Wait(4);
                Assert.Equal("Reconnecting...", game.Text("LoadingText"));

                server = GameServer.Start(new ServerOptions { Port = port });
                game.WaitUntil(() => NetworkManager.Instance.IsConnected && !State.LoadingPanel.IsActiveSelf);
            }
        }
        finally
        {
            server.Dispose();
        }
    }

    [Theory]
    [InlineData("maintenance")]
    [InlineData("")]
    [InlineData("<html>Not an address</html>")]
    public void ALookupThatNamesNoServerShowsTheMaintenancePanel(string answer)
    {
        using var game = Driver.Start(ScriptedLookup.Answering(answer));

        game.Find("ServerMaintenancePanel");

        Assert.Empty(NetworkManager.Instance.GameServerIp);
    }

    [Fact]
    public void AServerThatWasNeverReachedIsGivenUpOnAfterFourTries()
    {
        // The socket is bound but never listens, so the port stays reserved and connections to it
        // are refused.
        using var deaf = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        deaf.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        using var game = Driver.Start(
            new DriverOptions
            {
                Account = null,
                Launch = new() { Development = true, Server = (IPEndPoint)deaf.LocalEndPoint! },
            }
        );
        game.ForgivenError = SocketError;
        game.Type("UserID", "someone");
        game.Click("Content/Connect");

        // The two waits bracket the moment of giving up: not yet at 2.5 seconds, done by 3.5.
        game.Wait(2.5f);
        Assert.False(game.IsShown("ServerMaintenancePanel"));
        game.Wait(1);
        Assert.True(game.IsShown("ServerMaintenancePanel"));
    }

    [Fact]
    public void ASecondSignInStopsQuietlyAndSigningInAgainReconnectsWithOnePingLoop()
    {
        using var game = Driver.Start(ScriptedServer.Options);
        var (server, pings) = (ScriptedServer.Current, 0);
        // The answer may run off the game's thread, so the count is raised atomically. The result
        // is above 0 every time, so the ping is answered with true.
        server.Answers["PingServerAsync"] = () => Interlocked.Increment(ref pings) > 0;

        ScriptedServer.Push(game, client =>
            client.OnErrorAsync(new(ErrorResponse.ErrorIdType.UserLoggedIn, "<b>Elsewhere"))
        );
        // Five seconds leave room for an unwanted retry, yet the server must still have seen a
        // single sign-in.
        game.Wait(5);
        Assert.Equal("Error: <b>Elsewhere", game.Text("ErrorText"));
        Assert.NotEqual("Reconnecting...", State.LoadingText.Text);
        Assert.Single(server.SignIns);

        game.Click("Profile Login");
        game.Wait(7);
        // The pings are counted over both sign-ins. Were the first loop still running beside the
        // second, the total would exceed 3.
        Assert.Equal((2, 3), (server.SignIns.Count, pings));
    }
}
