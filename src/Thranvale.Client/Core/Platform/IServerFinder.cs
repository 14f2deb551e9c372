namespace Thranvale.Client.Core;

/// <summary>
/// Finds the game's server again once the game has lost it, for a host whose server may move: a game that plays on
/// the server that holds its data folder loses it when that one ends, and the folder may then be free, or held by
/// another. A host whose server stays where it is hands in none, and the game tries the same server again.
/// </summary>
public interface IServerFinder
{
    /// <summary>
    /// Where the server is now, with a literal address, or null to try the lost one again. It takes a while, as it may
    /// start a server, and does not hold the calling thread meanwhile.
    /// </summary>
    Task<ServerSettings?> FindAsync();
}

/// <summary>The host's <see cref="IServerFinder"/>, if it has one.</summary>
public static class ServerFinder
{
    public static IServerFinder? Service
    {
        get => Application.Service<Slot>().Service;
        set => Application.Service<Slot>().Service = value;
    }

    private sealed class Slot
    {
        public IServerFinder? Service { get; set; }
    }
}
