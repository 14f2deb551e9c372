using System.Net;
using System.Net.Sockets;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Hosting;
using Thranvale.LocalServer.Storage;
using Thranvale.LocalServer.Web;

namespace Thranvale.LocalServer;

/// <summary>
/// A running game server: its three ports and the world behind them. A process may hold several, each in memory or on a
/// data folder of its own.
/// </summary>
public sealed class GameServer : IDisposable
{
    private readonly Stack<IDisposable> parts = [];
    private readonly Realm realm;
    private readonly SessionHost sessions;

    internal GameServer(ServerOptions options, Func<Feature[]> features)
    {
        try
        {
            var hold = options.DataDirectory is { } folder ? Own(FolderHold.Take(folder)) : null;
            var store = Store = Own(Store.Open(options.DataDirectory));
            var calls = Bind(options.Port, SocketType.Stream);
            var datagrams = Bind(options.UdpPort, SocketType.Dgram);
            var web = Bind(options.WebPort, SocketType.Stream);
            (Endpoint, UdpEndpoint) = (EndpointOf(calls), EndpointOf(datagrams));
            WebAddress = new Uri($"http://{EndpointOf(web)}");

            var letGo = Own(new LetGoLog(options.Log, options.LetGo, options.Time));
            realm = Own(new Realm(store, features(), options));
            sessions = Own(new SessionHost(calls, realm, Own(new DatagramHost(datagrams, realm)), letGo));
            Own(new WebHost(web, letGo));
            hold?.Tell(new FolderHolder(Environment.ProcessId, Endpoint, UdpEndpoint, WebAddress));
        }
        catch
        {
            Dispose();
            throw;
        }

        Socket Bind(int port, SocketType type) => Own(Ports.Bind(new IPEndPoint(options.Address, port), type));
    }

    public IPEndPoint Endpoint { get; }
    public IPEndPoint UdpEndpoint { get; }
    public Uri WebAddress { get; }

    /// <summary>Whether a call or a push is still unanswered. Ask the client first, and then this.</summary>
    public bool IsBusy => sessions.IsBusy;

    /// <summary>The connections that are being served, signed in or not.</summary>
    internal int Connections => sessions.Count;

    /// <summary>What calls that are not yet answered hold, over all connections.</summary>
    internal long Held => sessions.Held;

    /// <summary>The connections that have ended and whose players the world has yet to see out.</summary>
    internal int Leaving => sessions.Leaving;

    /// <summary>How much work waits for its turn of the world.</summary>
    internal int WaitingForWorld => realm.Waiting;

    /// <summary>The world on disk, whose limits tests set.</summary>
    internal Store Store { get; }

    /// <summary>
    /// Returns once the ports are open. The data folder is the server's until it is disposed, or its process ends.
    /// </summary>
    /// <exception cref="FolderHeldException">Another server holds the data folder.</exception>
    /// <exception cref="ServerStartException">A port is taken, or the store cannot be read.</exception>
    public static GameServer Start(ServerOptions options) => new(options, FeatureList.Create);

    /// <summary>
    /// Edits the account that a token signs in to, making it if it is new, as one operation of that player's. It is how
    /// tools and tests set a scene.
    /// </summary>
    public void Prepare(string token, Action<Call> edit) => realm.Run(world => edit(world.SignIn(token)));

    public void Dispose()
    {
        while (parts.TryPop(out var part))
            part.Dispose();
    }

    private static IPEndPoint EndpointOf(Socket socket) => (IPEndPoint)socket.LocalEndPoint!;

    private T Own<T>(T part)
        where T : IDisposable
    {
        parts.Push(part);
        return part;
    }
}
