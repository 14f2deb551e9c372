using Thranvale.Client.Core;
using Thranvale.Client.Net;
using Thranvale.Client.Tests.Net;
using Thranvale.Engine;
using Thranvale.LocalServer;
using Thranvale.LocalServer.Core;
using Thranvale.Playtest.Driving;

namespace Thranvale.Client.Tests.Resilience;

/// <summary>The whole game with its bundled server, reached through a link that a test can break.</summary>
public sealed class CutGame : IDisposable
{
    private const string SocketError = "NetworkManager:OnError";

    private CutGame(Account account)
    {
        FlakyProxy? proxy = null;
        Game = Driver.Start(
            new DriverOptions
            {
                Account = account,
                Prepare = app =>
                {
                    var settings = Application.Service<ServerSettings>();
                    proxy = new FlakyProxy(Application.Service<GameServer>().Endpoint);
                    app.Provide(settings with { Port = proxy.Endpoint.Port });
                },
            }
        );
        Proxy = proxy!;
        Game.ForgivenError = SocketError;
    }

    public Driver Game { get; }
    internal FlakyProxy Proxy { get; }

    public static CutGame Start(Account account) => new(account);

    /// <summary>Reads the player's state on the server.</summary>
    public T OnServer<T>(Func<Call, T> read)
    {
        T value = default!;
        Game.OnServer(call => value = read(call));
        return value;
    }

    /// <summary>
    /// Lets the next call of that operation reach the server and loses its answer, and all that follows, until the link
    /// has died and come back. Time then runs on while the call is outstanding, as it does for a player.
    /// </summary>
    public void LoseAnswerTo(string operation) => Proxy.DeafenAt(operation, () => Game.HoldsTime = false);

    /// <summary>Makes a call whose answer is lost once, and returns what it answers in the end.</summary>
    public T LoseAnswer<T>(string operation, Func<Task<T>> call)
    {
        LoseAnswerTo(operation);
        var answer = Game.WaitFor(call(), seconds: 60);
        Mended();
        return answer;
    }

    /// <summary>Cuts the link at once, and returns when the game has noticed, by the wall clock.</summary>
    public void Cut()
    {
        Proxy.Cut();
        Assert.True(SpinWait.SpinUntil(() => !NetworkManager.Instance.IsConnected, TimeSpan.FromMinutes(1)));
    }

    /// <summary>Holds time again once the link is back and the player sees the game.</summary>
    public void Mended()
    {
        Game.HoldsTime = true;
        Game.WaitUntil(() => NetworkManager.Instance.IsConnected && !StaticManager.Instance.LoadingPanel.IsActiveSelf);
    }

    public void Dispose()
    {
        Game.Dispose();
        Proxy.Dispose();
    }
}
