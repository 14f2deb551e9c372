using System.Buffers.Binary;
using System.Security.Cryptography;

namespace BrinServer;

/// <summary>
/// The proof of work that goes with a battle's result: four bytes whose digest, with the challenge behind them,
/// begins with enough zero bits. One thread at a time may use a puzzle.
/// </summary>
public sealed class HashPuzzle
{
    /// <summary>The digest of every battle's puzzle.</summary>
    public const string Sha512 = "SHA512";

    public const int MaxDifficulty = 30;
    private const int SolutionBytes = sizeof(uint);
    private const int NonceBytes = 16;
    private const int BitsPerByte = 8;

    private readonly HashAlgorithm hash;

    public HashPuzzle(string hashAlgorithmName, byte difficulty, byte[]? challenge)
        : this((CryptoConfig.CreateFromName(hashAlgorithmName) as HashAlgorithm)!, difficulty, challenge) { }

    public HashPuzzle(HashAlgorithm hashAlgorithm, byte difficulty, byte[]? challenge)
    {
        ArgumentNullException.ThrowIfNull(hashAlgorithm);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(difficulty, Math.Min(MaxDifficulty, hashAlgorithm.HashSize));
        hash = hashAlgorithm;
        Difficulty = difficulty;
        Challenge = challenge ?? CreateNonce(NonceBytes);
    }

    public byte[]? Solution { get; private set; }
    public byte[] Challenge { get; }
    public byte Difficulty { get; }

    /// <summary>A random challenge that ends in a zero byte.</summary>
    public static byte[] CreateNonce(int length) => [.. RandomNumberGenerator.GetBytes(length - 1), 0];

    /// <summary>Three times the expected work, so about one search in twenty gives up.</summary>
    public static uint GetMaxCounter(int bits) => 3u << bits;

    /// <summary>Counts from the first byte's top bit, and stops at a whole byte once the limit is reached.</summary>
    public static int CountLeadingZeroBits(byte[] data, int limit)
    {
        ArgumentNullException.ThrowIfNull(data);
        var count = 0;
        foreach (var value in data)
        {
            count += byte.LeadingZeroCount(value);
            if (value != 0 || count >= limit)
                break;
        }
        return count;
    }

    public bool FindSolution()
    {
        if (Solution is not null)
            return true;

        byte[] message = [.. new byte[SolutionBytes], .. Challenge];
        var digest = NewDigest();
        var counters = GetMaxCounter(Difficulty);
        for (var counter = 0u; counter < counters; counter++)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(message, counter);
            if (Solves(message, digest))
            {
                Solution = message[..SolutionBytes];
                return true;
            }
        }
        return false;
    }

    public bool VerifySolution(byte[]? solution) =>
        solution is { Length: SolutionBytes } && Solves([.. solution, .. Challenge], NewDigest());

    private byte[] NewDigest() => new byte[hash.HashSize / BitsPerByte];

    private bool Solves(byte[] message, byte[] digest) =>
        hash.TryComputeHash(message, digest, out _) && CountLeadingZeroBits(digest, Difficulty) >= Difficulty;
}
