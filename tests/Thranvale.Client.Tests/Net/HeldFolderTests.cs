/*
 * Starts a server on a temporary data folder and then launches a second party on the same folder:
 * the composition alone, a serve command, or a whole game. The second party must find the holder
 * through the folder and use it, or be refused if it wants to serve there itself. The last theory
 * takes the holder away during play and checks that the game carries on with the same player, on a
 * server of its own or on the next holder.
 */
using System.Net;
using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Net;
using Thranvale.Desktop;
using Thranvale.Desktop.Services;
using Thranvale.Engine;
using Thranvale.LocalServer;
using Thranvale.LocalServer.Tests;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Net;

/// <summary>
/// A game on a data folder that another server holds plays on that server, as if its options named it.
/// </summary>
public sealed class HeldFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so cases never share a folder, and Dispose
    /// removes it when the case ends.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thranvale-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("127.0.0.1")]
    // A holder that listens on every address is reached on this machine's own.
    [InlineData("0.0.0.0")]
    public void TheCompositionPicksTheHolder(string bound)
    {
        using var holder = GameServer.Start(
            new ServerOptions { Address = IPAddress.Parse(bound), DataDirectory = folder.FullName }
        );

        // No server address is given in the options, so the ports in the result can come from
        // nowhere but the folder's holder. A null Bundled means that no second server was started.
        var played = Composition.StartServer(new LaunchOptions { DataDirectory = folder.FullName }, new());

        Assert.Null(played.Bundled);
        Assert.Equal(
            new ServerSettings
            {
                Address = "127.0.0.1",
                Port = holder.Endpoint.Port,
                UdpPort = holder.UdpEndpoint.Port,
                Web = new Uri($"http://127.0.0.1:{holder.WebAddress.Port}/"),
            },
            played.Settings
        );
    }

    [Fact]
    public async Task ASecondServeIsRefusedAndTheHolderServesOn()
    {
        using var holder = GameServer.Start(new ServerOptions { DataDirectory = folder.FullName });

        // With both ports 0 the command cannot fail over a port that is taken, which leaves the
        // held folder as the ground for the refusal.
        string[] serve = ["serve", "--data-dir", folder.FullName, "--port", "0", "--udp-port", "0"];
        // Run blocks its thread, so it goes to the pool with a limit of a minute. A serve that was
        // wrongly accepted then fails the test instead of hanging it.
        Assert.Equal(1, await Task.Run(() => new LaunchCommand(_ => 0).Run(serve)).WaitAsync(TimeSpan.FromMinutes(1)));

        using var client = await TestClient.ConnectAsync(holder.Endpoint, RawSockets.Unlogged);
        Assert.True(await client.Server.PingServerAsync());
    }

    [Fact]
    public void AServeOnAFolderWithNoNameIsRefusedWithStatusOne() =>
        Assert.Equal(1, new LaunchCommand(_ => 0).Run(["serve", "--data-dir", "", "--port", "0", "--udp-port", "0"]));

    [Fact]
    public void TheGameReachesTheTownOnTheHolder()
    {
        using var holder = GameServer.Start(new ServerOptions { DataDirectory = folder.FullName });
        string? token = null;
        using var game = Driver.Start(
            new DriverOptions
            {
                Account = null,
                Launch = new() { DataDirectory = folder.FullName },
                Prepare = app =>
                {
                    // The holder is started outside the driver, so the driver has to be told when
                    // it is busy. Otherwise game time could run ahead of answers still being
                    // worked on.
                    app.PendingWork.Watch(() => holder.IsBusy);
                    // The token comes from the game's own identity service, so the account
                    // prepared on the holder is the one the game will sign in with.
                    token = Application.Service<LocalIdentity>().TokenOf(LocalProfile.AccessCode);
                    holder.Prepare(token, Veteran.Prepare);
                },
            }
        );
        game.WaitForScene();
        // The town's people walk by the holder's clock, which is the machine's.
        game.HoldsTime = false;
        game.ReachTown();

        Assert.Null(game.Server);
        // The account found on the holder under that token has the id of the user logged in to the
        // game, which shows that the game really played there.
        holder.Prepare(token!, call =>
            Assert.Equal(StaticManager.Instance.LoggedUser.Value.PublicDets.PublicId, call.Account.Id)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameThatLosesTheHolderTakesTheFolderOrPlaysOnTheNextHolder(bool isTakenMeanwhile)
    {
        var holder = GameServer.Start(new ServerOptions { DataDirectory = folder.FullName });
        GameServer? next = null;
        try
        {
            using (var game = Driver.Start(OnTheFolder(holder)))
            {
                game.WaitForScene();
                // Both are noted before the loss: the tag must survive it, while a changed session
                // id is the sign that a new sign-in took place.
                var (player, session) = (State.LoggedUser.Value.Tag, State.OMXNetworkSessionId);
                var lost = ServerSettings.Current;

                // The game hears of it at its next frame, so the next holder is there first.
                holder.Dispose();
                if (isTakenMeanwhile)
                    next = GameServer.Start(new ServerOptions { DataDirectory = folder.FullName });
                // The session id changes before play is necessarily possible again, so the wait
                // also asks for the loading panel to be gone.
                game.WaitUntil(() => State.OMXNetworkSessionId != session && !State.LoadingPanel.IsActiveSelf);

                Assert.NotNull(game.WaitFor(NetworkManager.Server.RequestDataUpdateAsync(DataToUpdate.Wallet)));
                Assert.Equal(player, State.LoggedUser.Value.Tag);
                var found = ServerSettings.Current;
                Assert.NotEqual(lost.Port, found.Port);
                Assert.Contains($"tcp 127.0.0.1:{found.Port}", File.ReadAllLines(HolderFile));
                // With a next holder its port must be the one found. Without one the port is
                // compared with itself, and the holder file checked above carries that case.
                Assert.Equal(next?.Endpoint.Port ?? found.Port, found.Port);
                Assert.Equal("127.0.0.1", found.Address);
                Assert.Contains($"web {found.Web}", File.ReadAllLines(HolderFile));
            }

            // The server that the game started on the folder has ended with it.
            next?.Dispose();
            // Starting a server here succeeds if the folder has been released, so nothing is
            // asserted beyond the start itself.
            using var after = GameServer.Start(new ServerOptions { DataDirectory = folder.FullName });
        }
        finally
        {
            // After a passing run both were disposed of already. These calls matter when an
            // assertion fails midway, since a server left running would still hold the folder.
            next?.Dispose();
            holder.Dispose();
        }
    }

    private string HolderFile => Path.Combine(folder.FullName, "server.txt");

    private static StaticManager State => StaticManager.Instance;

    private DriverOptions OnTheFolder(GameServer holder) =>
        new()
        {
            Launch = new() { DataDirectory = folder.FullName },
            Account = null,
            Prepare = app =>
            {
                app.PendingWork.Watch(() => holder.IsBusy);
                holder.Prepare(Application.Service<LocalIdentity>().TokenOf(LocalProfile.AccessCode), Veteran.Prepare);
            },
        };
}
