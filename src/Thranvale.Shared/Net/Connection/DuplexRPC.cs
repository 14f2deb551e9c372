using System.Diagnostics.CodeAnalysis;
using BrinServer.BlockingCollections;
using Thranvale.Shared.Net;
using Thranvale.Shared.Net.Connection;
using Thranvale.Shared.Net.Rpc;

namespace BrinServer;

/// <summary>
/// Turns one byte stream into two call conversations, one in each direction. It does no socket work: its owner
/// feeds <see cref="OnData"/>, gives it a send function, and builds a new one for every connection.
/// </summary>
/// <remarks>
/// Messages are dealt with in the order of the stream, across both channels: the target has been handed every
/// earlier push by the time a call's task completes. Neither a target nor a continuation may block on another call.
/// </remarks>
public sealed partial class DuplexRPC : IDisposable
{
    private readonly WorkCount work = new();
    private readonly ArrivalOrder arrivals;
    private readonly INetLog log;
    private readonly RpcPeer RPCListener;
    private readonly RpcPeer ProxyListener;
    private readonly Action<byte[]>? SendCallback;
    private readonly IServerRPC? server;
    private readonly IClientRPC? client;
    private readonly IIntake? intake;
    private readonly IAnswerWatch? answers;
    private BlockingQueue<byte[]?> ServerInboundQueue;
    private BlockingQueue<byte[]?> ClientInboundQueue;
    private BlockingMemoryStream SinkStream;
    private volatile bool hasEnded;
    private int endReports;

    private DuplexRPC(
        DuplexRole role,
        IServerRPC? serverTarget,
        IClientRPC? clientTarget,
        Action<byte[]>? sendCallback,
        INetLog log,
        IIntake? intake,
        IAnswerWatch? answers
    )
    {
        Role = role;
        this.log = log;
        this.intake = intake;
        this.answers = answers;
        arrivals = new ArrivalOrder(work);
        InitStreams();
        if (role == DuplexRole.Server)
            client = CreateRPCForServer(serverTarget!, out RPCListener, out ProxyListener);
        else
            server = CreateRPCForClient(clientTarget!, out RPCListener, out ProxyListener);
        SendCallback = sendCallback;
    }

    /// <summary>The role of an end. Its value is also the channel on which that end serves.</summary>
    public enum DuplexRole
    {
        None = -1,
        Server = 0,
        Client = 1,
    }

    /// <summary>Raised once, on any thread, when bad bytes or disposal have ended the conversations.</summary>
    public event Action? OnDisconnect;

    public DuplexRole Role { get; }

    public IServerRPC Server => server ?? throw new InvalidOperationException("Only a client calls the server.");

    public IClientRPC Client => client ?? throw new InvalidOperationException("Only a server calls the client.");

    /// <summary>
    /// Whether a call in either direction is unanswered, or a received message has yet to be dealt with. Pushes are
    /// answered too, so nothing is on its way once the client and then the server have both said no.
    /// </summary>
    public bool IsBusy => !hasEnded && work.IsBusy;

    /// <param name="sendCallback">
    /// Takes whole frames from any thread. It throws an <see cref="IOException"/> while the link is down, which fails
    /// the call at once.
    /// </param>
    public static DuplexRPC InitializeClient(IClientRPC target, Action<byte[]>? sendCallback, INetLog log) =>
        new(DuplexRole.Client, null, target, sendCallback, log, null, null);

    /// <param name="intake">Bounds what the client may have this end hold for it; with none, only the frame's length is.</param>
    /// <param name="answers">Follows the pushes until the client has answered them.</param>
    public static DuplexRPC InitializeServer(
        IServerRPC target,
        Action<byte[]>? sendCallback,
        INetLog log,
        IIntake? intake = null,
        IAnswerWatch? answers = null
    ) => new(DuplexRole.Server, target, null, sendCallback, log, intake, answers);

    public static IMessageFormatter CreateFormatter(bool useJson) =>
        useJson ? new JsonMessageFormatter() : new QUENMessagePackFormatter();

    /// <summary>Ends both conversations, which fails the calls in flight. Safe from any thread, and more than once.</summary>
    public void Dispose() => RPCListener.Dispose();

    [MemberNotNull(nameof(ServerInboundQueue), nameof(ClientInboundQueue), nameof(SinkStream))]
    private void InitStreams()
    {
        ServerInboundQueue = new();
        ClientInboundQueue = new();
        SinkStream = new();
    }

    private ServerProxy CreateRPCForClient(IClientRPC target, out RpcPeer serving, out RpcPeer calling)
    {
        serving = Listen(DuplexRole.Client, RpcTarget.Of(target));
        calling = Listen(DuplexRole.Server, RpcTarget.None);
        return new ServerProxy(calling);
    }

    private ClientProxy CreateRPCForServer(IServerRPC target, out RpcPeer serving, out RpcPeer calling)
    {
        serving = Listen(DuplexRole.Server, RpcTarget.Of(target));
        calling = Listen(DuplexRole.Client, RpcTarget.None, answers);
        return new ClientProxy(calling);
    }

    private RpcPeer Listen(DuplexRole channel, RpcTarget target, IAnswerWatch? watch = null)
    {
        var isServerChannel = channel == DuplexRole.Server;
        var handler = new QUENRpcHandler(
            isServerChannel ? ServerInboundQueue : ClientInboundQueue,
            isServerChannel ? SendInServerChannel : SendInClientChannel,
            CreateFormatter(useJson: false),
            () => arrivals.NextTurnAsync(channel),
            intake
        );
        var peer = new RpcPeer(handler, target, work, log, intake, watch);
        peer.Ended += ProxyListener_Disconnected;
        peer.StartListening();
        return peer;
    }

    /// <summary>Either conversation takes the other with it: a connection that has lost its pushes is of no use.</summary>
    private void ProxyListener_Disconnected(ConversationEnd end)
    {
        if (Interlocked.Increment(ref endReports) > 1)
            return;

        RPCListener.End(end);
        ProxyListener.End(end);
        ServerInboundQueue.Enqueue(null);
        ClientInboundQueue.Enqueue(null);
        arrivals.Close();
        SinkStream.Write([], 0, 0);
        SinkStream.Dispose();

        log.Error(end.Reason.ToString());
        if (end.Exception is { } exception)
            log.Error(exception.ToString());
        if (end.Description is { } description)
            log.Error(description);
        OnDisconnect?.Invoke();
        hasEnded = true;
    }
}
