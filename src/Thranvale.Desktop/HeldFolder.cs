using Thranvale.Client.Core;
using Thranvale.Engine;
using Thranvale.LocalServer;

namespace Thranvale.Desktop;

/// <summary>
/// The data folder of a game that plays on the server that holds it. When the game has lost that server, the folder
/// is taken if it is free, as at the start, and the game's own server started on it, to end with the game; else the
/// game plays on whichever server holds it now.
/// </summary>
internal sealed class HeldFolder(string directory, ServerOptions how) : IServerFinder, IDisposable
{
    private readonly Lock gate = new();
    private GameServer? bundled;
    private bool isEnded;

    /// <summary>Starting a server opens the store and its features, which takes a while: the pool does it.</summary>
    public Task<ServerSettings?> FindAsync() => Task.Run(Find);

    public void Dispose()
    {
        lock (gate)
        {
            isEnded = true;
            bundled?.Dispose();
        }
    }

    /// <summary>Null while nothing serves the folder, and once the game's own does, which it does not lose.</summary>
    private ServerSettings? Find()
    {
        lock (gate)
        {
            if (bundled is not null || isEnded)
                return null;
        }
        PlayedServer played;
        try
        {
            played = Composition.PlayOnFolder(directory, how);
        }
        catch (ServerStartException failure)
        {
            Log.Warning(failure.Message);
            return null;
        }
        if (played.Bundled is not { } own)
            return played.Settings;
        lock (gate)
        {
            if (isEnded)
            {
                own.Dispose();
                return null;
            }
            bundled = own;
        }
        return played.Settings with { Address = own.Endpoint.Address.ToString() };
    }
}
