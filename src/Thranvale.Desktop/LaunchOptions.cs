using System.Net;
using Thranvale.Desktop.Windowing;

namespace Thranvale.Desktop;

/// <summary>What the command line decides about a run of the game.</summary>
public sealed record LaunchOptions
{
    /// <summary>Null for a scratch folder that is deleted afterwards.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Null for the default size at the display's scale.</summary>
    public WindowSize? Size { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>A development run: the whole log, and the developer's panels.</summary>
    public bool Development { get; init; }

    public bool Verbose { get; init; }

    /// <summary>The silent sign-in fails, which brings up the login panel.</summary>
    public bool NoProfile { get; init; }

    /// <summary>Another game server; port 0 is the usual one. With neither this nor <see cref="Web"/>, the bundled one runs.</summary>
    public IPEndPoint? Server { get; init; }

    public int? UdpPort { get; init; }

    /// <summary>Another web server. It is asked for the game server's address unless that is given.</summary>
    public Uri? Web { get; init; }

    /// <summary>The address that opened the game, which may carry gift codes.</summary>
    public string? Link { get; init; }

    /// <summary>Who invited this installation, as a store would say.</summary>
    public string? Referrer { get; init; }

    /// <summary>A developer's scene to open instead of the game; only with <see cref="Development"/>.</summary>
    public string? Scene { get; init; }
}
