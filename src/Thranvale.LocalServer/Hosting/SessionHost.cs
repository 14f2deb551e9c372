using System.Net.Sockets;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Hosting;

/// <summary>The TCP port: a <see cref="Session"/> for every connection.</summary>
internal sealed class SessionHost : IDisposable
{
    /// <summary>
    /// A sign-in takes a moment, so even a crowd connecting at once holds a few dozen connections that have not signed
    /// in. Beyond this they are someone's flood, and are closed as they come. A player who has signed in holds no place.
    /// </summary>
    public const int MaxStrangers = 256;

    private readonly CancellationTokenSource stopping = new();
    private readonly Lock gate = new();
    private readonly List<Session> sessions = [];
    private readonly UnheardAnswers unheard = new();

    public SessionHost(Socket listener, Realm realm, DatagramHost datagrams) =>
        _ = Ports.AcceptAllAsync(
            listener,
            new Places(MaxStrangers),
            (socket, place) => ServeAsync(new Session(socket, realm, datagrams, unheard), place),
            stopping.Token
        );

    public bool IsBusy
    {
        get
        {
            lock (gate)
                return sessions.Exists(static session => session.IsBusy);
        }
    }

    public int Count
    {
        get
        {
            lock (gate)
                return sessions.Count;
        }
    }

    public void Dispose() => stopping.Cancel();

    private async Task ServeAsync(Session session, Places.Place place)
    {
        _ = session.SignedIn.ContinueWith(_ => place.Leave(), TaskScheduler.Default);
        lock (gate)
            sessions.Add(session);
        try
        {
            await session.RunAsync(stopping.Token);
        }
        finally
        {
            lock (gate)
                sessions.Remove(session);
        }
    }
}
