using System.Net;
using System.Net.Sockets;
using BrinServer;
using Thranvale.LocalServer.Core;
using Thranvale.Shared.Net.Sockets;

namespace Thranvale.LocalServer.Hosting;

/// <summary>One client's connection. It acts only as the account that it signed in to.</summary>
internal sealed partial class Session : IDisposable
{
    /// <summary>
    /// A frame once begun must be whole by then, signed in or not, or its connection is cut: the largest call that the
    /// server takes, over a link of a few kilobytes a second. It comes before the sign-in's cut, which it does not wait for.
    /// </summary>
    public static readonly TimeSpan FramePatience = TimeSpan.FromSeconds(20);

    /// <summary>Datagrams of a session that wait for the world. Beyond them they are dropped, as any may be.</summary>
    private const int MostDatagramsWaiting = 16;

    private readonly Realm realm;
    private readonly DatagramHost datagrams;
    private readonly UnheardAnswers unheard;
    private readonly Socket socket;
    private readonly TcpLink link;
    private readonly DuplexRPC connection;
    private readonly IPAddress peerAddress;
    private readonly ITimer frameWatch;
    private readonly AnswerWatch answers;
    private readonly Departures departures;
    private readonly LetGoLog letGo;

    /// <summary>
    /// Cancels the session's waits once it has ended, for a wait on the clock holds the session, and with it the calls
    /// that wait for a sign-in that is not coming, long after what they held was given back. It has no timer of its own,
    /// so it is left undisposed, as a sign-in still under way may yet ask for its token.
    /// </summary>
    private readonly CancellationTokenSource ended = new();
    private EndPoint? datagramAddress;
    private volatile Task lastPush = Task.CompletedTask;
    private long watchedFrame;
    private int worldWork;
    private int datagramsWaiting;
    private int isLetGo;
    private volatile bool hasLeft;

    public Session(
        Socket socket,
        Realm realm,
        DatagramHost datagrams,
        UnheardAnswers unheard,
        Holding holding,
        Departures departures,
        LetGoLog letGo
    )
    {
        (this.realm, this.datagrams, this.unheard, this.socket) = (realm, datagrams, unheard, socket);
        (this.departures, this.letGo) = (departures, letGo);
        Line = new Line(realm.Time.GetUtcNow());
        peerAddress = Unmapped(((IPEndPoint)socket.RemoteEndPoint!).Address);
        // A client need not ping, so only the system can tell that one has vanished.
        socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.KeepAlive, true);
        link = new TcpLink(socket);
        lastCall = signedIn.Task;
        answers = new AnswerWatch(realm.Time, LetGoUnanswering);
        connection = DuplexRPC.InitializeServer(
            OperationProxy.For(this),
            link.Send,
            new PeerLog(realm.Log),
            holding,
            answers
        );
        connection.OnDisconnect += link.Close;
        frameWatch = realm.Time.CreateTimer(
            CutIfStillMidFrame,
            null,
            Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan
        );
    }

    public IClientRPC Client => connection.Client;

    /// <summary>Whether a call or a push is unanswered, or work for the session waits for the world.</summary>
    public bool IsBusy => connection.IsBusy || HasWorldWork || (hasLeft && !signOutEnded.Task.IsCompleted);

    /// <summary>Whether a call, a datagram or the sign-in of this session waits for the world or is under way there.</summary>
    public bool HasWorldWork => Volatile.Read(ref worldWork) > 0;

    /// <summary>This connection as the answers that it gives remember it.</summary>
    public Line Line { get; }

    /// <param name="linkEnded">Called once the link is over, before the world has seen the player out.</param>
    public async Task RunAsync(Action linkEnded, CancellationToken stopping)
    {
        CutUnlessSignedIn();
        try
        {
            await link.RunAsync(OnData, stopping);
        }
        finally
        {
            // What comes to the world after this is too late to be served, as it would come after the sign-out.
            hasLeft = true;
            Line.HungUp = link.PeerHungUp;
            // Its handle and its places go at once, however long the world takes to see the player out; and so do the
            // pushes that wait for answers, which can no longer come, lest work of the session's wait for them.
            socket.Dispose();
            linkEnded();
            answers.Dispose();
            connection.Dispose();
            departures.Add(this);
            await signOutEnded.Task.ConfigureAwait(false);
            await ended.CancelAsync();
        }
    }

    public void Dispose()
    {
        frameWatch.Dispose();
        answers.Dispose();
    }

    /// <summary>Sends a push that the client must have answered before its current call is.</summary>
    public void Push(Func<IClientRPC, Task> push)
    {
        var given = Interlocked.Read(ref answersGiven);
        var pushed = lastPush = push(Client);
        // A client reads what it is sent in order, so once it has answered the push it has read every answer before it.
        if (publicId is { } account)
            pushed.ContinueWith(
                _ => unheard.Heard(account, Line, given),
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            );
    }

    public void SendDatagram(byte[] datagram)
    {
        if (datagramAddress is { } address)
            datagrams.Send(datagram, address);
    }

    /// <summary>
    /// Counts only from the address of this connection, or anyone who learned the session's id could have the town's
    /// traffic sent wherever they like. The port may differ, as the client opens a new socket whenever it enters a hub.
    /// </summary>
    public void OnDatagram(UDPMessageWrapper message, IPEndPoint sender)
    {
        if (hasLeft || !Unmapped(sender.Address).Equals(peerAddress))
            return;

        datagramAddress = sender;
        if (Interlocked.Increment(ref datagramsWaiting) > MostDatagramsWaiting)
            Interlocked.Decrement(ref datagramsWaiting);
        else
            _ = HearAsync(message);
    }

    private async Task HearAsync(UDPMessageWrapper message)
    {
        using var work = new WorldWork(this);
        try
        {
            // One transaction for all, opening no account: only the town hears datagrams, and they are many.
            await realm.RunUnattendedAsync(world =>
            {
                if (!IsLive)
                    return;
                foreach (var feature in realm.Features)
                    feature.OnDatagram(world, publicId, message);
            });
        }
        finally
        {
            Interlocked.Decrement(ref datagramsWaiting);
        }
    }

    private void OnData(byte[] buffer, long offset, long size)
    {
        // A frame's patience counts from when its bytes came, however late its timer is set: a stepped clock may have
        // moved on meanwhile.
        var came = realm.Time.GetUtcNow();
        connection.OnData(buffer, offset, size);
        var begun = connection.FramesBegun;
        if (connection.IsMidFrame && begun != Interlocked.Exchange(ref watchedFrame, begun))
            frameWatch.Change(Left(FramePatience, came), Timeout.InfiniteTimeSpan);
    }

    /// <summary>What is left of a patience that began then.</summary>
    private TimeSpan Left(TimeSpan patience, DateTimeOffset since)
    {
        var left = patience - (realm.Time.GetUtcNow() - since);
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>The client reads and does not answer, so the conversation ends, and every push still unanswered fails.</summary>
    private void LetGoUnanswering(string why)
    {
        SayWhyLetGo(LetGoReason.UnansweredPushes, why);
        connection.Dispose();
    }

    private void CutIfStillMidFrame(object? state)
    {
        if (!connection.IsMidFrame || connection.FramesBegun != Interlocked.Read(ref watchedFrame))
            return;
        SayWhyLetGo(LetGoReason.UnfinishedFrame, $"left a frame unfinished for {FramePatience.TotalSeconds:F0} s");
        link.Close();
    }

    /// <summary>
    /// Lets the connection go for a newcomer who takes its place among those that have not signed in; not once its
    /// sign-in has come, as it is silent no more, and keeps the place from newcomers then.
    /// </summary>
    public void GiveWay(string why)
    {
        if (Volatile.Read(ref hasTriedSignIn))
            return;
        SayWhyLetGo(LetGoReason.GaveWay, why);
        link.Close();
    }

    /// <summary>
    /// Once: what a client does after it has left, or after it was let go for another reason, is no reason.
    /// </summary>
    private void SayWhyLetGo(LetGoReason reason, string why)
    {
        if (!hasLeft && Interlocked.Exchange(ref isLetGo, 1) == 0)
            letGo.Tell(reason, peerAddress, why);
    }

    /// <summary>Counts the session busy while work of its waits for the world or is done there.</summary>
    private readonly struct WorldWork : IDisposable
    {
        private readonly Session session;

        public WorldWork(Session session)
        {
            this.session = session;
            Interlocked.Increment(ref session.worldWork);
        }

        public void Dispose() => Interlocked.Decrement(ref session.worldWork);
    }

    /// <summary>A dual-stack socket names an IPv4 peer as an IPv6 address.</summary>
    private static IPAddress Unmapped(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
