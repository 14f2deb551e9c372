namespace Thranvale.Client.Core;

/// <summary>Where the servers are. The host provides it.</summary>
public sealed record ServerSettings
{
    public const int UsualPort = 28191;
    public const int UsualUdpPort = 30187;

    public static ServerSettings Current => Application.Service<ServerSettings>();

    /// <summary>The game server's IP address; empty to ask the web server for it.</summary>
    public string Address { get; init; } = "";

    public int Port { get; init; } = UsualPort;
    public int UdpPort { get; init; } = UsualUdpPort;
    public Uri Web { get; init; } = new("https://localhost");

    /// <summary>It has a query, so that a referrer can be appended.</summary>
    public string StorePage => $"{Page(Constants.App.APP_STORE_PAGE_LINK)}?id=thranvale";

    /// <summary>The address of a path on the web server.</summary>
    public string Page(string path) => Web.AbsoluteUri.TrimEnd('/') + path;
}
