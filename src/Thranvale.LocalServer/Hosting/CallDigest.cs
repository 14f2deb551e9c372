using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Thranvale.LocalServer.Hosting;

/// <summary>
/// What a call carried, as a digest of its arguments as they travel: enough to tell a repeat of the call, and the same
/// size whatever the call carried.
/// </summary>
internal readonly record struct CallDigest(UInt128 Front, UInt128 Back)
{
    public static CallDigest Of(ReadOnlySpan<byte> encoded)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(encoded, hash);
        return new(
            BinaryPrimitives.ReadUInt128LittleEndian(hash),
            BinaryPrimitives.ReadUInt128LittleEndian(hash[16..])
        );
    }
}
