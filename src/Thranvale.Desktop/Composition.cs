using System.Net;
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

    /// <summary>
    /// Starts the bundled server, unless the options name another, or another server holds the data folder: the game
    /// then plays on that one, as if the options named it, and looks at the folder again if it loses that server. It
    /// needs no running application.
    /// </summary>
    /// <exception cref="ServerStartException">Its own cannot start, or the folder's holder never serves.</exception>
    public static PlayedServer StartServer(LaunchOptions options, ServerOptions how)
    {
        if (options is not { Server: null, Web: null })
            return new(null, SettingsOf(options));
        var played = PlayOnFolder(options.DataDirectory, how);
        return played.Bundled is null ? played with { Finder = new HeldFolder(options.DataDirectory!, how) } : played;
    }

    /// <summary>The game's own server on the folder, or the one that holds it and serves.</summary>
    /// <exception cref="ServerStartException">Its own cannot start, or the folder's holder never serves.</exception>
    internal static PlayedServer PlayOnFolder(string? directory, ServerOptions how)
    {
        try
        {
            var bundled = GameServer.Start(how with { DataDirectory = directory });
            return new(bundled, SettingsOf(bundled));
        }
        catch (FolderHeldException held) when (held.Holder is { IsServing: true } holder)
        {
            return new(null, SettingsOf(holder));
        }
    }

    /// <summary>Provides the running application with the desktop's services. Call <see cref="Game.Start"/> next.</summary>
    public static void ProvideServices(LaunchOptions options, PlayedServer server)
    {
        var game = Application.Current;
        game.Provide(server.Settings);
        if (server.Bundled is { } bundled)
            game.Provide(bundled);
        if (server.Finder is { } finder)
            ServerFinder.Service = game.Provide(finder);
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

    /// <summary>A holder that listens on every address is reached on this machine's own.</summary>
    private static ServerSettings SettingsOf(FolderHolder holder)
    {
        var address = holder.Endpoint!.Address;
        if (address.Equals(IPAddress.Any))
            address = IPAddress.Loopback;
        else if (address.Equals(IPAddress.IPv6Any))
            address = IPAddress.IPv6Loopback;
        return new()
        {
            Address = address.ToString(),
            Port = holder.Endpoint.Port,
            UdpPort = holder.UdpEndpoint!.Port,
            Web = new UriBuilder(holder.WebAddress!) { Host = address.ToString() }.Uri,
        };
    }

    private static ServerSettings SettingsOf(LaunchOptions options) =>
        new()
        {
            Address = options.Server?.Address.ToString() ?? "",
            Port = options.Server is { Port: > 0 } server ? server.Port : ServerSettings.UsualPort,
            UdpPort = options.UdpPort ?? ServerSettings.UsualUdpPort,
            Web = options.Web ?? new UriBuilder(Uri.UriSchemeHttps, options.Server!.Address.ToString()).Uri,
        };
}
