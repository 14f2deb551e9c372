using Thranvale.Client;
using Thranvale.Client.Core;
using Thranvale.Client.Hub;
using Thranvale.Client.Integrations;
using Thranvale.Desktop.Services;
using Thranvale.Engine;
using Thranvale.LocalServer;

namespace Thranvale.Desktop;

/// <summary>The one place where the game is put together. The program, the playtest tool and the tests share it.</summary>
public static class Composition
{
    public static ApplicationOptions EngineOptions(LaunchOptions options) =>
        new()
        {
            DataDirectory = options.DataDirectory,
            IsDevelopment = options.Development,
            IsVerbose = options.Verbose,
        };

    /// <summary>The bundled server, or null when the options name another. It needs no running application.</summary>
    public static GameServer? StartServer(LaunchOptions options, ServerOptions how) =>
        options is { Server: null, Web: null }
            ? GameServer.Start(how with { DataDirectory = options.DataDirectory })
            : null;

    /// <summary>Provides the running application with the desktop's services. Call <see cref="Game.Start"/> next.</summary>
    public static void ProvideServices(LaunchOptions options, GameServer? bundled)
    {
        var game = Application.Current;
        game.Provide(bundled is null ? SettingsOf(options) : SettingsOf(game.Provide(bundled)));
        game.Provide<IIdentityService>(Application.Service<LocalIdentity>());
        game.Provide<IGamesServices>(new LocalProfile(exists: !options.NoProfile));
        game.Provide<IPushService>(new LocalPushService());
        game.Provide<IShareSheet>(new ClipboardShareSheet());
        Analytics.Use(new AnalyticsFile());
        var links = new LaunchLinks(options.Link, options.Referrer);
        DeepLinks.Service = links;
        InstallReferrer.Service = links;
        LocalNotifications.Service = new NotificationsFile();
        if (!options.NoProfile)
            GamesServices.Achievements = new AchievementsFile();
    }

    private static ServerSettings SettingsOf(GameServer server) =>
        new()
        {
            Port = server.Endpoint.Port,
            UdpPort = server.UdpEndpoint.Port,
            Web = server.WebAddress,
        };

    private static ServerSettings SettingsOf(LaunchOptions options) =>
        new()
        {
            Address = options.Server?.Address.ToString() ?? "",
            Port = options.Server is { Port: > 0 } server ? server.Port : ServerSettings.UsualPort,
            UdpPort = options.UdpPort ?? ServerSettings.UsualUdpPort,
            Web = options.Web ?? new UriBuilder(Uri.UriSchemeHttps, options.Server!.Address.ToString()).Uri,
        };
}
