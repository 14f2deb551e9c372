/*
 * Runs the RPC layer and the socket clients over real loopback sockets. The main test joins a
 * client and a server connection, calls each method of both interfaces by reflection, and compares
 * what the far side heard with what was sent. The others cover a refused connect followed by
 * reconnecting, and a datagram echo. Socket callbacks arrive on other threads, so they write to
 * channels or a task that the tests await.
 */
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using System.Text;
using System.Threading.Channels;
using BrinServer;
using Newtonsoft.Json;
using Thranvale.Shared.Net.Sockets;

namespace Thranvale.Shared.Tests.Net;

public sealed class LoopbackTests
{
    private const string Loopback = "127.0.0.1";

    /// <summary>
    /// Pieces of one byte split even the frame headers, 7 gives uneven cuts, and 100,000 passes on
    /// what the socket delivered in larger chunks.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(100_000)]
    public async Task EveryCallCrossesASocketHoweverTheBytesAreCut(int pieceSize)
    {
        var heard = Channel.CreateUnbounded<string>();
        // Port 0 lets the system choose a free port, which is read back from LocalEndpoint.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var socket = new Client(((IPEndPoint)listener.LocalEndpoint).Port);
        using var client = DuplexRPC.InitializeClient(Stub.Of<IClientRPC>(Hear), socket.Send, new MemoryLog());
        socket.Received = Cutting(client);
        // Nothing is connected yet, so the call must give an already faulted task and not wait for
        // a connection.
        Assert.True(client.Server.PingServerAsync().IsFaulted);

        socket.Connect();
        using var accepted = await listener.AcceptSocketAsync();
        var link = new TcpLink(accepted);
        using var server = DuplexRPC.InitializeServer(Stub.Of<IServerRPC>(Hear), link.Send, new MemoryLog());
        // The server's reading loop has to run before the first call, or nothing would answer it.
        // Its task is kept so that the end of the loop can be awaited after the disconnect.
        var serving = link.RunAsync(Cutting(server), CancellationToken.None);
        Assert.Equal("connected", await socket.Events.Reader.ReadAsync());

        await CallAll(client.Server);
        await CallAll(server.Client);
        // Both ends finish their reading before the socket closes, so the disconnect can't cut off
        // work still under way.
        client.Settle();
        server.Settle();

        socket.Disconnect();
        await serving;
        Assert.Equal("disconnected", await socket.Events.Reader.ReadAsync());

        // Stands in for both targets. It records the call first and then answers with the zero of
        // the result type, so a caller's completed task means the record is already there.
        object Hear(MethodInfo method, object?[] arguments)
        {
            heard.Writer.TryWrite(Describe(method, arguments));
            return Stub.Nothing(method);
        }

        // Methods are taken from the interface, so a new one is tested without changes here. Calls
        // go one at a time, which keeps at most one record in the channel. For a method that
        // returns no task, the read from the channel is what waits for its arrival.
        async Task CallAll<T>(T proxy)
        {
            foreach (var method in typeof(T).GetMethods())
            {
                var arguments = Array.ConvertAll(method.GetParameters(), Sample);
                await (method.Invoke(proxy, arguments) as Task ?? Task.CompletedTask);
                Assert.Equal(Describe(method, arguments), await heard.Reader.ReadAsync());
            }
        }

        Action<byte[], long, long> Cutting(DuplexRPC connection) =>
            (buffer, offset, size) =>
            {
                // With pieces of 7, a read of 17 bytes is passed on as 7, 7 and 3.
                for (var at = 0; at < size; at += pieceSize)
                    connection.OnData(buffer, offset + at, Math.Min(pieceSize, size - at));
            };
    }

    [Fact]
    public async Task AFailedConnectIsAnErrorAndThenADisconnectAndTheClientCanTryAgain()
    {
        using var closed = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Bound but not listening, the socket reserves its port while connects to it are refused.
        // Listening later makes the same port accept.
        closed.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        using var socket = new Client(((IPEndPoint)closed.LocalEndPoint!).Port);

        socket.Connect();
        Assert.Equal("ConnectionRefused", await socket.Events.Reader.ReadAsync());
        Assert.Equal("disconnected", await socket.Events.Reader.ReadAsync());

        closed.Listen();
        socket.Connect();
        Assert.Equal("connected", await socket.Events.Reader.ReadAsync());
        socket.Disconnect();
        // The connect is requested without waiting for the disconnect, whose event must still come
        // first.
        socket.Connect();
        Assert.Equal("disconnected", await socket.Events.Reader.ReadAsync());
        Assert.Equal("connected", await socket.Events.Reader.ReadAsync());
        Assert.True(SpinWait.SpinUntil(() => !socket.IsBusy, TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public async Task ADatagramClientSendsAndReceives()
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var client = new Greeter(((IPEndPoint)server.Client.LocalEndPoint!).Port);

        // Connecting triggers the greeting from OnConnected. The server then sends the same bytes
        // back to the address they came from.
        client.Connect();
        var greeting = await server.ReceiveAsync();
        await server.SendAsync(greeting.Buffer, greeting.RemoteEndPoint);

        Assert.Equal("héllo", await client.Echo.Task);
    }

    /// <summary>A value that differs from its neighbours, so that swapped arguments show.</summary>
    private static object? Sample(ParameterInfo parameter) =>
        parameter.ParameterType switch
        {
            var type when type == typeof(string) => parameter.Name,
            var type when type == typeof(int) => parameter.Position + 300,
            var type when type == typeof(bool) => parameter.Position % 2 == 0,
            var type when type == typeof(string[]) => new[] { "a", "b" },
            var type when type == typeof(List<byte>) => new List<byte> { (byte)parameter.Position, 200 },
            var type when type == typeof(MessageWrapper) => new ErrorResponse(),
            var type when type.GetConstructor([]) is not null || type.IsEnum => Activator.CreateInstance(type),
            _ => null,
        };

    /// <summary>
    /// Values of types in the BrinServer namespace are reduced to their type name, while strings,
    /// numbers and lists are compared by content. Both sides of the comparison go through here, so
    /// a change affects them alike.
    /// </summary>
    private static string Describe(MethodInfo method, object?[] arguments) =>
        method.Name
        + JsonConvert.SerializeObject(
            arguments.Select(each => each?.GetType().Namespace == nameof(BrinServer) ? each.GetType().Name : each)
        );

    private sealed class Client(int port) : TcpSocketClient(Loopback, port)
    {
        public Channel<string> Events { get; } = Channel.CreateUnbounded<string>();
        /// <summary>
        /// Stays null in the connect test, where received bytes are simply dropped.
        /// </summary>
        public Action<byte[], long, long>? Received { get; set; }

        protected override void OnConnected() => Events.Writer.TryWrite("connected");

        protected override void OnDisconnected() => Events.Writer.TryWrite("disconnected");

        protected override void OnError(SocketError error) => Events.Writer.TryWrite(error.ToString());

        protected override void OnReceived(byte[] buffer, long offset, long size) =>
            Received?.Invoke(buffer, offset, size);
    }

    private sealed class Greeter(int port) : UdpSocketClient(Loopback, port)
    {
        public TaskCompletionSource<string> Echo { get; } = new();

        protected override void OnConnected() => Send("héllo");

        /// <summary>
        /// SetResult throws when called twice, so a Greeter can take one datagram only. The offset
        /// and size count bytes: the é makes the greeting six bytes long.
        /// </summary>
        protected override void OnReceived(byte[] buffer, long offset, long size) =>
            Echo.SetResult(Encoding.UTF8.GetString(buffer, (int)offset, (int)size));
    }
}
