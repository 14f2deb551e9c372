using System.Buffers;
using MessagePack;
using Thranvale.Shared.Formats;

namespace Thranvale.LocalServer.Hosting;

/// <summary>
/// What a call carried, measured as it travels. The server keeps no more of it than its digest, and refuses a call that
/// carries far more than the game ever sends.
/// </summary>
/// <param name="Digest">Null for arguments that cannot be encoded, whose call is never taken for a repeat.</param>
internal readonly record struct CallArguments(CallDigest? Digest, int Bytes)
{
    /// <summary>
    /// Eight times the game's largest call, the sale of a bag as full as a bag grows (200 items, about 8 KB). Its
    /// usual calls carry a few hundred bytes.
    /// </summary>
    public const int MostBytes = 64 * 1024;

    public const string TooLarge = "That request carries far more than the game ever sends.";

    public bool AreTooLarge => Bytes > MostBytes;

    public static CallArguments Of(object?[] arguments)
    {
        var bytes = new ArrayBufferWriter<byte>();
        try
        {
            foreach (var argument in arguments)
            {
                if (argument is null)
                    bytes.Write([MessagePackCode.Nil]);
                else
                    MessagePackSerializer.Serialize(argument.GetType(), bytes, argument, WireFormat.Options);
            }
            return new(CallDigest.Of(bytes.WrittenSpan), bytes.WrittenCount);
        }
        catch (MessagePackSerializationException)
        {
            return new(null, bytes.WrittenCount);
        }
    }
}
