using System.Buffers.Binary;
using Thranvale.Shared.Net.Rpc;

namespace BrinServer;

// A frame is a channel byte, the payload's length in four big-endian bytes, and the payload.
public sealed partial class DuplexRPC
{
    /// <summary>The longest payload that a frame may carry, unless the owner's intake allows less.</summary>
    public const int MaxPayloadBytes = 16 * 1024 * 1024;

    private const int HeaderBytes = 5;

    private readonly byte[] Header = new byte[HeaderBytes];
    private int PartialHeaderSize;
    private DuplexRole CurentInputData = DuplexRole.None;
    private int BytesRemainingForMessage = -1;
    private long framesBegun;

    /// <summary>How many frames have begun to arrive. Safe from any thread.</summary>
    public long FramesBegun => Interlocked.Read(ref framesBegun);

    /// <summary>Whether a frame has begun to arrive and is not yet whole. Safe from any thread, if only just.</summary>
    public bool IsMidFrame =>
        Volatile.Read(ref PartialHeaderSize) > 0 || Volatile.Read(ref BytesRemainingForMessage) > 0;

    public static byte[] IntToByte(int value)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }

    /// <summary>Reads four big-endian bytes, and leaves them reversed.</summary>
    public static int ByteToInt(byte[] bytes)
    {
        Array.Reverse(bytes);
        return BinaryPrimitives.ReadInt32LittleEndian(bytes);
    }

    /// <summary>Takes the next bytes of the stream, however they are cut. One thread at a time may call it.</summary>
    public void OnData(byte[] buffer, long offset, long size)
    {
        var rest = new ArraySegment<byte>(buffer, (int)offset, (int)size);
        while (rest.Count > 0 && Volatile.Read(ref endReports) == 0)
            rest = rest[(CurentInputData == DuplexRole.None ? GatherHeader(rest) : GatherPayload(rest))..];
    }

    private int GatherHeader(ArraySegment<byte> bytes)
    {
        if (PartialHeaderSize == 0)
            Interlocked.Increment(ref framesBegun);
        var taken = Math.Min(bytes.Count, HeaderBytes - PartialHeaderSize);
        bytes[..taken].CopyTo(Header, PartialHeaderSize);
        PartialHeaderSize += taken;
        if (PartialHeaderSize < HeaderBytes)
            return taken;

        PartialHeaderSize = 0;
        CurentInputData = (DuplexRole)Header[0];
        BytesRemainingForMessage = ByteToInt(Header[1..]);
        var length = (uint)BytesRemainingForMessage;
        if (!(intake?.Admits(length) ?? length <= MaxPayloadBytes))
            RPCListener.End(new(EndReason.ReadFailed, $"A frame claims a length of {length}."));
        return taken;
    }

    private int GatherPayload(ArraySegment<byte> bytes)
    {
        var taken = Math.Min(bytes.Count, BytesRemainingForMessage);
        if (intake?.TryHold(taken) == false)
        {
            RPCListener.End(new(EndReason.ReadFailed, "The peer sent more than it may have waiting."));
            return bytes.Count;
        }
        SinkStream.Write(bytes.Array!, bytes.Offset, taken);
        BytesRemainingForMessage -= taken;
        if (BytesRemainingForMessage > 0)
            return taken;

        var payload = new byte[SinkStream.Length];
        _ = SinkStream.Read(payload, 0, payload.Length);
        if (CurentInputData is DuplexRole.Server or DuplexRole.Client)
        {
            (CurentInputData == DuplexRole.Server ? ServerInboundQueue : ClientInboundQueue).Enqueue(payload);
            arrivals.Add(CurentInputData);
        }
        else
            intake?.Release(payload.Length);
        CurentInputData = DuplexRole.None;
        return taken;
    }

    private void SendInServerChannel(ReadOnlyMemory<byte> payload) => Send(DuplexRole.Server, payload.Span);

    private void SendInClientChannel(ReadOnlyMemory<byte> payload) => Send(DuplexRole.Client, payload.Span);

    private void Send(DuplexRole channel, ReadOnlySpan<byte> payload) =>
        SendCallback?.Invoke([(byte)channel, .. IntToByte(payload.Length), .. payload]);
}
