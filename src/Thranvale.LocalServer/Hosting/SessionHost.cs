using System.Net.Sockets;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Hosting;

/// <summary>The TCP port: a <see cref="Session"/> for every connection.</summary>
internal sealed class SessionHost : IDisposable
{
    private readonly CancellationTokenSource stopping = new();
    private readonly Lock gate = new();
    private readonly List<Session> sessions = [];
    private readonly UnheardAnswers unheard = new();

    public SessionHost(Socket listener, Realm realm, DatagramHost datagrams) =>
        _ = Ports.AcceptAllAsync(
            listener,
            socket => ServeAsync(new Session(socket, realm, datagrams, unheard)),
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

    private async Task ServeAsync(Session session)
    {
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
