using Thranvale.Client.Core;
using Thranvale.LocalServer;

namespace Thranvale.Desktop;

/// <summary>The server that a game plays on.</summary>
/// <param name="Bundled">The game's own, which ends with it; null when it plays on another.</param>
/// <param name="Settings">Where the game finds it.</param>
public sealed record PlayedServer(GameServer? Bundled, ServerSettings Settings)
{
    /// <summary>Finds the server again once the game has lost it, if it may move; it ends with the game.</summary>
    public IServerFinder? Finder { get; init; }
}
