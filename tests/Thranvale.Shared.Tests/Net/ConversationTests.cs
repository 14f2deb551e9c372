/*
 * Checks how a DuplexRPC connection handles incoming frames, with the bytes handed to Feed and the
 * outgoing ones caught in a queue. Frames on channel 0 answer calls made through
 * connection.Server, those on channel 1 are calls to the stubbed client. Feed takes the bytes and
 * Settle is called before the recorded positions, answers and disconnects are examined. Those
 * records belong to one test, as xUnit makes a new instance for each.
 */
using System.Collections.Concurrent;
using BrinServer;
using Thranvale.Shared.Net.Rpc;

namespace Thranvale.Shared.Tests.Net;

/// <summary>A connection in the client's role, fed by hand.</summary>
public sealed class ConversationTests : IDisposable
{
    private readonly ConcurrentQueue<int> positions = [];
    private readonly ConcurrentQueue<byte[]> sent = [];
    private readonly DuplexRPC connection;
    private int disconnects;

    public ConversationTests()
    {
        var target = Stub.Of<IClientRPC>(
            (method, arguments) =>
            {
                // A null argument makes this cast throw, and the OnChatMessage case depends on
                // that to get its InvocationFailed.
                positions.Enqueue((int)arguments[0]!);
                return null;
            }
        );
        connection = DuplexRPC.InitializeClient(target, sent.Enqueue, new MemoryLog());
        connection.OnDisconnect += () => disconnects++;
    }

    /// <summary>
    /// A frame is a channel byte, four bytes of length and the payload. The first two streams fail
    /// on the length, one negative and one just over the limit, the latter even on an unknown
    /// channel. The others are framed properly but their payloads can't be read as messages.
    /// </summary>
    public static TheoryData<byte[]> BadStreams =>
        [
            [0, 0xff, 0xff, 0xff, 0xff],
            [2, .. DuplexRPC.IntToByte(DuplexRPC.MaxPayloadBytes + 1)],
            Frames.Of(0, [0xc0]),
            Frames.Of(1, [0x92, 9, 0xc0]),
            Frames.Of(1, [0x92, 0, 0x94, 1, 0xc0, 0xdd, 0x7f, 0xff, 0xff, 0xff]),
        ];

    public void Dispose() => connection.Dispose();

    [Fact]
    public async Task PushesAndAnswersAreDealtWithInTheOrderOfTheStream()
    {
        const int Rounds = 300;
        // ToList starts the calls one after another, so their ids run from 1 to 300 and match the
        // results fed below.
        var answered = Enumerable.Range(1, Rounds).Select(NoteAnswer).ToList();
        Assert.True(connection.IsBusy);

        // Pushes and answers alternate in one block, so handling the two channels independently
        // would mix up the recorded order.
        connection.Feed([
            .. Enumerable.Range(1, Rounds).SelectMany(id => Push(id, id).Concat(Frames.Of(0, new RpcResult(id, true)))),
        ]);
        await Task.WhenAll(answered);
        connection.Settle();

        Assert.Equal(Enumerable.Range(1, Rounds).SelectMany(id => new[] { id, -id }), positions);

        async Task NoteAnswer(int id)
        {
            // Without the captured context the note is not posted to the test's own scheduler,
            // where it could fall behind the next push.
            await connection.Server.PingServerAsync().ConfigureAwait(false);
            positions.Enqueue(-id);
        }
    }

    [Fact]
    public void AnIdAmongTheLastTwentyIsDroppedAndSoIsAnUnknownChannel()
    {
        connection.Feed(Push(12, 1), Frames.Of(2, new byte[10]), Push(12, 2));
        connection.Feed([.. Enumerable.Repeat(Push(null, 0), 19)]);
        // Id 12 and 19 calls without an id make twenty, so 12 is still remembered here. One more
        // pushes it out, and the last call is served. The dropped repeats did not renew it.
        connection.Feed(Push(12, 3), Push(null, 0), Push(12, 4));
        connection.Settle();

        Assert.Equal([1, .. new int[20], 4], positions);
        // Two answers for five calls with an id or more without one: repeats and calls with a null
        // id get none.
        Assert.Equal([Frames.Of(1, new RpcResult(12, null)), Frames.Of(1, new RpcResult(12, null))], sent);
    }

    /// <summary>
    /// GetType exists on any object but isn't part of the contract, so it must not be found. The
    /// argument cases cover a wrong type, a null for a number and one argument too many.
    /// </summary>
    [Theory]
    [InlineData("GetType", null, RpcErrorDetail.MethodNotFound)]
    [InlineData("InformLoginQueuePosition", "first", RpcErrorDetail.InvalidArguments)]
    [InlineData("InformLoginQueuePosition", null, RpcErrorDetail.InvalidArguments)]
    [InlineData("KillApp", 1, RpcErrorDetail.InvalidArguments)]
    [InlineData("OnChatMessage", null, RpcErrorDetail.InvocationFailed)]
    public void ACallThatCannotBeServedIsAnsweredWithAnError(string method, object? argument, int code)
    {
        connection.Feed(Frames.Of(1, new RpcRequest(1, method, [argument])));
        connection.Settle();

        // The first five bytes are the channel and the length.
        var answer = DuplexRPC.CreateFormatter(useJson: false).Deserialize(Assert.Single(sent).AsMemory(5));
        Assert.Equal(code, Assert.IsType<RpcError>(answer).Detail!.Code);
        Assert.Equal(0, disconnects);
    }

    [Fact]
    public async Task AnErrorOrAResultOfTheWrongTypeFailsItsCallAlone()
    {
        var (refused, mistyped) = (connection.Server.PingServerAsync(), connection.Server.PingServerAsync());
        // The answers arrive in reverse order, so each must find its call by id.
        connection.Feed(Frames.Of(0, new RpcResult(2, "yes")), Frames.Of(0, new RpcError(1, new(9, "no"))));

        Assert.Equal("no", (await Assert.ThrowsAsync<RpcException>(() => refused)).Message);
        await Assert.ThrowsAsync<RpcException>(() => mistyped);
        Assert.Equal(0, disconnects);
    }

    [Theory]
    [MemberData(nameof(BadStreams))]
    public async Task BadBytesOnEitherChannelEndTheConnectionOnce(byte[] stream)
    {
        var inFlight = connection.Server.PingServerAsync();
        // The valid push behind the bad bytes must not be served once the connection has ended.
        connection.Feed(stream, Push(1, 1));
        connection.Settle();
        // Disposing after the failure must not raise OnDisconnect a second time.
        connection.Dispose();

        await Assert.ThrowsAsync<IOException>(() => inFlight);
        // A call made after the end fails at once instead of waiting for an answer.
        Assert.True(connection.Server.PingServerAsync().IsFaulted);
        Assert.Equal(1, disconnects);
        Assert.Empty(positions);
    }

    /// <summary>
    /// A null id makes a call that expects no answer.
    /// </summary>
    private static byte[] Push(long? id, int position) =>
        Frames.Of(1, new RpcRequest(id, nameof(IClientRPC.InformLoginQueuePosition), [position]));
}
