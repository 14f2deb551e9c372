using System.Runtime.CompilerServices;

namespace Thranvale.Shared.Net.Rpc;

/// <summary>
/// Values that go out alike in many messages, such as one guild's state pushed to each of its members online: the first
/// message that carries such a value encodes it, and every other carries the same bytes. Mark a value only once it is
/// whole, and change it no more.
/// </summary>
public static class SentAlike
{
    private static readonly ConditionalWeakTable<object, Encoding> Marked = new();

    public static T Mark<T>(T value)
        where T : class
    {
        Marked.TryAdd(value, new Encoding());
        return value;
    }

    /// <summary>
    /// The bytes of a marked value, encoded the first time that they are asked for; null for any other value.
    /// </summary>
    internal static byte[]? BytesOf(object value, Func<object, byte[]> encode) =>
        Marked.TryGetValue(value, out var encoding) ? encoding.Of(value, encode) : null;

    /// <summary>
    /// Messages may be written on several threads at once; whichever encodes first gives the bytes to all.
    /// </summary>
    private sealed class Encoding
    {
        private byte[]? bytes;

        public byte[] Of(object value, Func<object, byte[]> encode)
        {
            if (Volatile.Read(ref bytes) is { } known)
                return known;
            var made = encode(value);
            return Interlocked.CompareExchange(ref bytes, made, null) ?? made;
        }
    }
}
