using System.Buffers.Binary;
using System.Net;
using System.Text;

namespace BrinServer;

/// <summary>
/// Splits a text into datagrams small enough for any route, and joins received ones again. A datagram is the
/// delimiter, the message's sequence number, the fragment's index, the number of fragments, and the fragment.
/// </summary>
public static class UDPFragmenter
{
    public const int MAX_PACKET_LEN = 508;

    private const int HeaderSize = 6;
    private const int SequenceAt = 2;
    private const int IndexAt = 4;
    private const int CountAt = 5;
    private const int FragmentBytes = MAX_PACKET_LEN - HeaderSize;

    // Beyond these the oldest are forgotten, so that strangers cannot fill the memory.
    private const int MaxEndpoints = 256;
    private const int MaxOpenMessages = 16;

    private static readonly Lock Gate = new();
    private static readonly OrderedDictionary<EndPoint, EndpointData> EndpointsData = [];
    private static ushort _seqNo;

    private static ReadOnlySpan<byte> Delimiter => [0xB0, 0x0B];

    /// <summary>Throws for a message that needs more than 255 fragments.</summary>
    public static List<byte[]> Fragment(string message)
    {
        var fragments = Encoding.UTF8.GetBytes(message).Chunk(FragmentBytes).ToList();
        if (fragments.Count > byte.MaxValue)
            throw new ArgumentException("The message is too long for datagrams.", nameof(message));

        var sequence = new byte[sizeof(ushort)];
        lock (Gate)
            BinaryPrimitives.WriteUInt16LittleEndian(sequence, _seqNo++);
        return
        [
            .. fragments.Select(
                byte[] (bytes, index) => [.. Delimiter, .. sequence, (byte)index, (byte)fragments.Count, .. bytes]
            ),
        ];
    }

    /// <summary>The messages that these bytes complete.</summary>
    public static List<string> Recieve(EndPoint endpoint, byte[] input)
    {
        lock (Gate)
        {
            if (!EndpointsData.TryGetValue(endpoint, out var sender))
                Remember(EndpointsData, endpoint, sender = new EndpointData(), MaxEndpoints);
            return [.. SplitInput(input).Select(sender.ReceivePacket).OfType<string>()];
        }
    }

    /// <summary>A datagram runs from a delimiter to the next, to the zeros that pad it, or to the end.</summary>
    public static List<byte[]> SplitInput(byte[] input)
    {
        List<byte[]> datagrams = [];
        int? open = null;
        var last = input.Length - Delimiter.Length;
        for (var at = 0; at <= last; at++)
        {
            // A sequence number can have the same two bytes.
            var isDelimiter = !(at < open + HeaderSize) && input.AsSpan(at).StartsWith(Delimiter);
            if (open is { } start && (at == last || isDelimiter || (input[at] == 0 && at > start + HeaderSize)))
            {
                datagrams.Add(input[start..(at == last ? input.Length : at)]);
                open = null;
            }
            if (isDelimiter)
                open = at;
        }
        return datagrams;
    }

    private static void Remember<TKey, TValue>(OrderedDictionary<TKey, TValue> map, TKey key, TValue value, int limit)
        where TKey : notnull
    {
        map[key] = value;
        if (map.Count > limit)
            map.RemoveAt(0);
    }

    private sealed class EndpointData
    {
        private readonly OrderedDictionary<ushort, MessageBuffer> Buffers = [];

        public string? ReceivePacket(byte[] data)
        {
            if (data.Length < HeaderSize || data[IndexAt] >= data[CountAt])
                return null;

            var sequence = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(SequenceAt));
            var (index, count) = (data[IndexAt], data[CountAt]);
            var buffer = Buffers.GetValueOrDefault(sequence);
            if (buffer?.Fragments.Length != count || buffer.Fragments[index] is not null)
                Remember(Buffers, sequence, buffer = new MessageBuffer(count), MaxOpenMessages);

            buffer.Fragments[index] = data[HeaderSize..];
            return buffer.CheckAndReassemble();
        }
    }

    private sealed class MessageBuffer(int count)
    {
        public byte[]?[] Fragments { get; } = new byte[count][];

        public string? CheckAndReassemble() =>
            Fragments.Contains(null) ? null : Encoding.UTF8.GetString([.. Fragments.SelectMany(bytes => bytes!)]);
    }
}
