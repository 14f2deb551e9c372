using System.Buffers;
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using BrinServer;
using MessagePack;
using Thranvale.Shared.Formats;
using Thranvale.Shared.Net.Rpc;

namespace Thranvale.Playtest.Benches.Server;

/// <summary>
/// A player that knows only the frames and the call envelope: it answers every push at once without reading it, and
/// times a call from the moment its frame is sent to the moment the answer's frame is whole, before anything of the
/// answer is decoded, so that what is timed is the server's work and the loopback between.
/// </summary>
internal sealed class WireClient : IDisposable
{
    private const byte CallChannel = 0;
    private const byte PushChannel = 1;
    private const int HeaderBytes = 5;

    private static readonly IMessageFormatter Formatter = DuplexRPC.CreateFormatter(useJson: false);

    private readonly ConcurrentDictionary<
        long,
        TaskCompletionSource<(long Arrived, JsonRPCMessageWrapped Message)>
    > pending = [];
    private readonly Lock writing = new();
    private readonly Socket socket;
    private readonly TaskCompletionSource<string> session = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private long lastId;
    private int pushesReceived;

    private WireClient(Socket socket)
    {
        this.socket = socket;
        _ = Task.Run(ReceiveAsync);
    }

    /// <summary>What the server answered, and how long after the call's frame went out, in milliseconds.</summary>
    public readonly record struct Answer(double Milliseconds, bool IsError, byte[]? Result)
    {
        /// <summary>The answer's value, decoded only when a scene asks for it.</summary>
        public T? As<T>() =>
            Result is null ? default : MessagePackSerializer.Deserialize<T>(Result, WireFormat.Options);
    }

    /// <summary>The id that the sign-in handed out, which names this player's datagrams.</summary>
    public Task<string> SessionId => session.Task;

    public IPAddress From => ((IPEndPoint)socket.LocalEndPoint!).Address;

    public bool IsOpen { get; private set; } = true;

    /// <summary>
    /// How many pushes have come so far, so that a scene can tell that what it timed did what it should.
    /// </summary>
    public int PushesReceived => Volatile.Read(ref pushesReceived);

    public static async Task<WireClient> ConnectAsync(IPEndPoint server, IPAddress from, CancellationToken stop)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(server, stop);
            return new WireClient(socket);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Signs in as the game does: the sign-in, then a call that is held until it has ended.</summary>
    public async Task SignInAsync(string token, TimeSpan patience)
    {
        _ = CallAsync(nameof(IServerRPC.AuthenticateClient), patience, new AuthRequest(token, 1));
        var held = await CallAsync(nameof(IServerRPC.GetRemoteConfigAsync), patience);
        if (held.IsError)
            throw new IOException("The sign-in was refused.");
    }

    /// <summary>Calls an operation, failing with a timeout once patience runs out or with an IO error on a hang-up.</summary>
    public async Task<Answer> CallAsync(string method, TimeSpan patience, params object?[] arguments)
    {
        var id = Interlocked.Increment(ref lastId);
        var answer = new TaskCompletionSource<(long Arrived, JsonRPCMessageWrapped Message)>(
            TaskCreationOptions.RunContinuationsAsynchronously
        );
        pending[id] = answer;
        var frame = Frame(CallChannel, new RpcRequest(id, method, arguments));
        var sent = Stopwatch.GetTimestamp();
        Send(frame);
        try
        {
            var (arrived, message) = await answer.Task.WaitAsync(patience);
            var took = Stopwatch.GetElapsedTime(sent, arrived).TotalMilliseconds;
            return new Answer(took, message is JsonRPCErrorWrapped, (message as JsonRPCResultWrapped)?.ResultBytes);
        }
        finally
        {
            pending.TryRemove(id, out _);
        }
    }

    /// <summary>Hangs up in order.</summary>
    public void Dispose()
    {
        IsOpen = false;
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // Gone already.
        }
        socket.Dispose();
    }

    /// <summary>A message in the game's own envelope, as the game's connection writes it.</summary>
    private static byte[] Frame(byte channel, RpcMessage message)
    {
        var payload = new ArrayBufferWriter<byte>();
        Formatter.Serialize(payload, message);
        var frame = new byte[HeaderBytes + payload.WrittenCount];
        frame[0] = channel;
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(1), payload.WrittenCount);
        payload.WrittenSpan.CopyTo(frame.AsSpan(HeaderBytes));
        return frame;
    }

    private void Send(byte[] frame)
    {
        lock (writing)
        {
            try
            {
                socket.Send(frame);
            }
            catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
            {
                IsOpen = false;
            }
        }
    }

    private async Task ReceiveAsync()
    {
        var buffer = new byte[64 * 1024];
        var kept = new ArrayBufferWriter<byte>();
        try
        {
            while (true)
            {
                var read = await socket.ReceiveAsync(buffer, SocketFlags.None);
                if (read == 0)
                    break;
                kept.Write(buffer.AsSpan(0, read));
                var whole = TakeFrames(kept.WrittenMemory);
                var rest = kept.WrittenMemory[whole..].ToArray();
                kept.ResetWrittenCount();
                kept.Write(rest);
            }
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException) { }
        IsOpen = false;
        foreach (var call in pending.Values)
            call.TrySetException(new IOException("The connection is closed."));
        session.TrySetException(new IOException("The connection is closed."));
    }

    /// <summary>Deals with each whole frame, and says how many bytes they took.</summary>
    private int TakeFrames(ReadOnlyMemory<byte> bytes)
    {
        var taken = 0;
        while (bytes.Length - taken >= HeaderBytes)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.Span[(taken + 1)..]);
            if (bytes.Length - taken - HeaderBytes < length)
                break;
            // The answer has come whole: this is when its call is timed, before any of it is decoded.
            var arrived = Stopwatch.GetTimestamp();
            var channel = bytes.Span[taken];
            var payload = bytes.Slice(taken + HeaderBytes, length);
            taken += HeaderBytes + length;
            var message = MessagePackSerializer.Deserialize<JsonRPCMessageWrapped?>(payload, WireFormat.Options);
            if (channel == CallChannel && message?.Id is { } id && pending.TryGetValue(id, out var call))
                call.TrySetResult((arrived, message));
            else if (channel == PushChannel && message is JsonRPCRequestWrapped push)
                AnswerPush(push);
        }
        return taken;
    }

    private void AnswerPush(JsonRPCRequestWrapped push)
    {
        Interlocked.Increment(ref pushesReceived);
        if (push.Method == nameof(IClientRPC.OnAuthenticateAsync) && push.ArgumentBytes is [{ } bytes, ..])
            session.TrySetResult(MessagePackSerializer.Deserialize<AuthResponse>(bytes, WireFormat.Options).SessionId);
        if (push.Id is not null)
            Send(Frame(PushChannel, new RpcResult(push.Id, null)));
    }
}
