using System.Net;
using System.Net.Sockets;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Hosting;

/// <summary>The TCP port: a <see cref="Session"/> for every connection that finds a place.</summary>
internal sealed class SessionHost : IDisposable
{
    /// <summary>Connections at once, signed in or not: well within the handles that a process may open.</summary>
    public const int MaxConnections = 16 * 1024;

    /// <summary>
    /// A mobile carrier puts hundreds of players behind one address, so an address may hold many; but an eighth of the
    /// places at most, so that one machine cannot take them all.
    /// </summary>
    public const int ConnectionsPerAddress = MaxConnections / 8;

    /// <summary>
    /// A sign-in takes a moment, so even a crowd connecting at once holds a few dozen connections that have not signed
    /// in. Beyond this they are someone's flood, and are closed as they come, or give way to a newcomer from an address
    /// that holds fewer. A player who has signed in holds no place.
    /// </summary>
    public const int MaxStrangers = 256;

    /// <summary>A party behind one router signs in at once, each player in a moment; a sixteenth of the places.</summary>
    public const int StrangersPerAddress = MaxStrangers / 16;

    /// <summary>
    /// What all calls that are not yet answered may hold at once, and what those of one address may: a sixteenth, as much
    /// as eight connections may each hold.
    /// </summary>
    public const long MostHeldBytes = 512L * 1024 * 1024;

    public const long HeldBytesPerAddress = MostHeldBytes / 16;

    private readonly CancellationTokenSource stopping = new();
    private readonly Lock gate = new();
    private readonly HashSet<Session> sessions = [];
    private readonly UnheardAnswers unheard = new();
    private readonly Shares strangers = new(
        MaxStrangers,
        StrangersPerAddress,
        "connections that have not signed in",
        yields: true
    );
    private readonly Shares memory = new(MostHeldBytes, HeldBytesPerAddress, "bytes held for calls");
    private readonly Realm realm;
    private readonly DatagramHost datagrams;
    private readonly LetGoLog letGo;
    private readonly Departures departures;

    public SessionHost(Socket listener, Realm realm, DatagramHost datagrams, LetGoLog letGo)
    {
        (this.realm, this.datagrams, this.letGo) = (realm, datagrams, letGo);
        departures = new Departures(realm);
        _ = Ports.AcceptAllAsync(
            listener,
            new Shares(MaxConnections, ConnectionsPerAddress, "connections to the game's port"),
            ServeAsync,
            letGo,
            stopping.Token
        );
    }

    public bool IsBusy
    {
        get
        {
            lock (gate)
            {
                foreach (var session in sessions)
                {
                    if (session.IsBusy)
                        return true;
                }
                return false;
            }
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

    /// <summary>What the calls that are not yet answered hold, over all connections.</summary>
    public long Held => memory.Taken;

    /// <inheritdoc cref="Departures.Count"/>
    public int Leaving => departures.Count;

    public void Dispose() => stopping.Cancel();

    private async Task ServeAsync(Socket socket, Shares.Place place)
    {
        var client = ((IPEndPoint)socket.RemoteEndPoint!).Address;
        if (strangers.TryPlace(place.Owner, out var passed) is not { } stranger)
        {
            letGo.Tell(LetGoReason.Share, client, $"would pass {passed}");
            return;
        }

        using var holding = new Holding(memory, client, letGo);
        using var session = new Session(socket, realm, datagrams, unheard, holding, departures, letGo);
        stranger.ClosedBy(session.GiveWay);
        session.SignInBegun += stranger.Keep;
        _ = session.SignedIn.ContinueWith(_ => stranger.Leave(), TaskScheduler.Default);
        lock (gate)
            sessions.Add(session);
        try
        {
            await session.RunAsync(
                () =>
                {
                    stranger.Leave();
                    place.Leave();
                    holding.Dispose();
                },
                stopping.Token
            );
        }
        finally
        {
            stranger.Leave();
            lock (gate)
                sessions.Remove(session);
        }
    }
}
