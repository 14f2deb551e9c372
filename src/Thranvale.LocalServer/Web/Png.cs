/*
 * Turns a paint function into the bytes of a PNG, all in memory. Encode averages four samples for
 * each pixel and compresses the rows as it goes, then joins the signature and three chunks, in the
 * order that PNG demands. Chunk frames each of them with its length and checksum.
 */
using System.IO.Compression;
using BrinServer;

namespace Thranvale.LocalServer.Web;

/// <summary>Writes a picture in the plainest form of PNG: eight bits of red, green and blue, unfiltered.</summary>
internal static class Png
{
    private const byte BitDepth = 8;
    private const byte TrueColor = 2;
    private const byte NoFilter = 0;
    private const uint CrcPolynomial = 0xEDB88320;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <param name="paint">The colour, from 0 to 255, at a point measured in heights from the top left corner.</param>
    public static byte[] Encode(int width, int height, Func<Vector2, Vector3> paint)
    {
        using var packed = new MemoryStream();
        // The inner block must end before packed is read: closing the streams flushes the buffer
        // and writes the end of the zlib data. ToArray still works on the closed MemoryStream.
        using (var rows = new BufferedStream(new ZLibStream(packed, CompressionLevel.Optimal)))
        {
            for (var y = 0; y < height; y++)
            {
                rows.WriteByte(NoFilter);
                for (var x = 0; x < width; x++)
                {
                    var color =
                        (
                            Sample(x, y, 0.125f, 0.375f)
                            + Sample(x, y, 0.375f, 0.875f)
                            + Sample(x, y, 0.625f, 0.125f)
                            + Sample(x, y, 0.875f, 0.625f)
                        ) / 4;
                    // The casts drop the fraction and do not clamp, so paint has to stay within 0
                    // to 255.
                    rows.Write([(byte)color.X, (byte)color.Y, (byte)color.Z]);
                }
            }
        }

        byte[] header = [.. DuplexRPC.IntToByte(width), .. DuplexRPC.IntToByte(height), BitDepth, TrueColor, 0, 0, 0];
        return [.. Signature, .. Chunk("IHDR"u8, header), .. Chunk("IDAT"u8, packed.ToArray()), .. Chunk("IEND"u8, [])];

        // Four to a pixel smooth the edges.
        Vector3 Sample(int x, int y, float right, float down) => paint(new Vector2(x + right, y + down) / height);
    }

    /// <summary>
    /// The length counts the data alone, but the checksum covers the type as well, so an empty
    /// chunk still has one.
    /// </summary>
    private static byte[] Chunk(ReadOnlySpan<byte> type, byte[] data)
    {
        byte[] body = [.. type, .. data];
        var crc = uint.MaxValue;
        foreach (var value in body)
        {
            crc ^= value;
            // Takes the lowest bit first, as the reversed polynomial needs; the product is the
            // polynomial when that bit is set, otherwise zero.
            for (var bit = 0; bit < BitDepth; bit++)
                crc = (crc >> 1) ^ ((crc & 1) * CrcPolynomial);
        }
        return [.. DuplexRPC.IntToByte(data.Length), .. body, .. DuplexRPC.IntToByte((int)~crc)];
    }
}
