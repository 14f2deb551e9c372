using System.Collections.Concurrent;
using System.Net;
using System.Reflection;
using BrinServer;
using Thranvale.Shared.Net;
using Thranvale.Shared.Net.Sockets;

namespace Thranvale.LocalServer.Tests;

/// <summary>A client that knows only the protocol, and keeps what it is pushed.</summary>
public sealed class TestClient : TcpSocketClient
{
    private readonly TaskCompletionSource opened = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource closed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly DuplexRPC connection;

    private TestClient(IPEndPoint server, INetLog log)
        : base(server.Address.ToString(), server.Port)
    {
        var target = DispatchProxy.Create<IClientRPC, Recorder>();
        ((Recorder)target).Pushes = Pushes;
        ((Recorder)target).Answer = () => Holding ?? Task.CompletedTask;
        connection = DuplexRPC.InitializeClient(target, Send, log);
    }

    public IServerRPC Server => connection.Server;
    public Task Closed => closed.Task;

    /// <summary>The argument of every push so far, oldest first.</summary>
    public ConcurrentQueue<object?> Pushes { get; } = [];

    /// <summary>Reads nothing more, as over a link that has fallen silent on the way back: no answer, no push.</summary>
    public bool IsDeaf { get; set; }

    /// <summary>While set, a push is answered only once this completes, and the server's next answer waits for it.</summary>
    public Task? Holding { get; set; }

    public AuthResponse Welcome { get; private set; } = null!;

    /// <summary>The data push that came with the sign-in.</summary>
    public DataUpdate First { get; private set; } = null!;

    /// <summary>Everything that was pushed during the sign-in.</summary>
    public List<object?> Arrived { get; private set; } = [];

    public static async Task<TestClient> ConnectAsync(IPEndPoint server, INetLog log)
    {
        var client = new TestClient(server, log);
        client.Connect();
        await client.opened.Task;
        return client;
    }

    public async Task SignInAsync(string token)
    {
        Server.AuthenticateClient(new AuthRequest(token, 1));
        // Held until the sign-in has ended.
        await Server.GetRemoteConfigAsync();
        var pushes = Arrived = TakePushes();
        (Welcome, First) = (Assert.IsType<AuthResponse>(pushes[0]), Assert.Single(pushes.OfType<DataUpdate>()));
    }

    public async Task<DataUpdate> FetchAllAsync() => (await Server.RequestDataUpdateAsync(DataToUpdate.All))!;

    /// <summary>The pushes since this was last asked.</summary>
    public List<object?> TakePushes()
    {
        List<object?> taken = [];
        while (Pushes.TryDequeue(out var push))
            taken.Add(push);
        return taken;
    }

    /// <summary>Checks that a call is refused in words, with an empty result and with nothing else pushed.</summary>
    public async Task AssertRefusedAsync<T>(Func<IServerRPC, Task<T>> call, string words)
    {
        Pushes.Clear();
        Assert.Equal(default, await call(Server));
        var error = Assert.IsType<ErrorResponse>(Assert.Single(TakePushes()));
        Assert.Equal(ErrorResponse.ErrorIdType.WrongInput, error.ErrorId);
        Assert.Contains(words, error.ErrorDescription);
    }

    protected override void OnConnected() => opened.SetResult();

    protected override void OnReceived(byte[] buffer, long offset, long size)
    {
        if (!IsDeaf)
            connection.OnData(buffer, offset, size);
    }

    protected override void OnDisconnected()
    {
        connection.Dispose();
        closed.SetResult();
    }

    public class Recorder : DispatchProxy
    {
        public ConcurrentQueue<object?> Pushes { get; set; } = null!;
        public Func<Task> Answer { get; set; } = () => Task.CompletedTask;

        protected override object Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            Pushes.Enqueue(args?.FirstOrDefault());
            return Answer();
        }
    }
}
