using System.Net;
using Thranvale.Client.Core;
using Thranvale.Desktop;
using Thranvale.Desktop.Services;
using Thranvale.Engine;
using Thranvale.LocalServer;
using Thranvale.LocalServer.Tests;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Net;

/// <summary>A game on a data folder that another server holds plays on that server, as if its options named it.</summary>
public sealed class HeldFolderTests : IDisposable
{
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

        string[] serve = ["serve", "--data-dir", folder.FullName, "--port", "0", "--udp-port", "0"];
        Assert.Equal(1, await Task.Run(() => new LaunchCommand(_ => 0).Run(serve)).WaitAsync(TimeSpan.FromMinutes(1)));

        using var client = await TestClient.ConnectAsync(holder.Endpoint, RawSockets.Unlogged);
        Assert.True(await client.Server.PingServerAsync());
    }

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
                    app.PendingWork.Watch(() => holder.IsBusy);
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
        holder.Prepare(token!, call =>
            Assert.Equal(StaticManager.Instance.LoggedUser.Value.PublicDets.PublicId, call.Account.Id)
        );
    }
}
