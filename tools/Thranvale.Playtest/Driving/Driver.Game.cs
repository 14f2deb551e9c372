using Thranvale.Client;
using Thranvale.Client.Core;
using Thranvale.Desktop;
using Thranvale.Desktop.Services;
using Thranvale.Engine;
using Thranvale.Engine.Platform;
using Thranvale.LocalServer;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.News;
using Thranvale.Shared.Net;

namespace Thranvale.Playtest.Driving;

public sealed partial class Driver
{
    /// <summary>
    /// Null with no game, or when the game plays on another server: one that the options name, or that holds the data
    /// folder. The driver can then neither prepare its player nor wait for the server.
    /// </summary>
    public GameServer? Server { get; private set; }

    /// <summary>Starts the game, and returns when that player's first scene shows.</summary>
    public static Driver Start(Account account) => Start(new DriverOptions { Account = account });

    /// <summary>Has the bundled server act as the driver's player. Push what the client is to hear of.</summary>
    public void OnServer(Action<Call> edit) =>
        Server!.Prepare(Application.Service<LocalIdentity>().TokenOf(LocalProfile.AccessCode), edit);

    /// <summary>Steps until the player is signed in and the loading panel has gone.</summary>
    public void WaitForScene() =>
        WaitUntil(() => StaticManager.Instance is { InitedFromData: true, LoadingPanel.IsActiveSelf: false });

    private void StartGame(DriverOptions options)
    {
        var played = Composition.StartServer(
            options.Launch,
            new ServerOptions
            {
                Time = Calendar,
                Seed = options.Seed,
                Log = new ServerFaults(),
            }
        );
        var server = Server = played.Bundled;
        Composition.ProvideServices(options.Launch, played);
        if (!options.ShowsNews)
            Preferences.SetInt(BrinServer.Constants.PlayerPrefs.News.LastNewsId, NewsPosts.Welcome.Id);
        options.Prepare?.Invoke(Application);
        if (server is not null)
        {
            Application.Work.Watch(() => server.IsBusy);
            if (options.Account is { } account)
                OnServer(account.Prepare);
        }
        Game.Start(options.Launch.Scene);
        if (options.Account is not null)
            WaitForScene();
    }

    /// <summary>A fault of the server's fails the run as one of the game's does.</summary>
    private sealed class ServerFaults : INetLog
    {
        public void Info(string message) { }

        public void Error(string message) => Log.Error(message);
    }
}
