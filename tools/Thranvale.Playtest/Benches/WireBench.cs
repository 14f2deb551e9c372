/*
 * Times our RPC codec and hash puzzle against MessagePack and SHA-512 working alone. Each figure
 * is the median of many ratios, the two times in a ratio being taken one right after the other.
 * The codec's payload is an account update taken once from a bundled server, while the puzzle is
 * made anew for each run.
 */
using System.Buffers;
using System.Security.Cryptography;
using BrinServer;
using MessagePack;
using Thranvale.LocalServer;
using Thranvale.Playtest.Driving;
using Thranvale.Shared.Formats;
using Thranvale.Shared.Net.Rpc;

namespace Thranvale.Playtest.Benches;

/// <summary>What our code adds to the libraries beneath it. The two sides take turns, so that load falls on both.</summary>
internal static class WireBench
{
    private const int CodecRuns = 3000;
    private const int PuzzleRuns = 200;
    private const byte Difficulty = 12;

    public static Figure[] Figures =>
        [new("wire.codec_ratio", "x", _ => CodecRatio()), new("wire.puzzle_ratio", "x", _ => PuzzleRatio())];

    /// <summary>The library alone cannot write our unions, so it keeps the formatters and drops the envelope and the checks.</summary>
    private static double CodecRatio()
    {
        var update = VeteransFirstPush();
        var push = new RpcRequest(1, nameof(IClientRPC.OnDataUpdateAsync), [update]);
        var formatter = DuplexRPC.CreateFormatter(useJson: false);
        var stock = MessagePackSerializerOptions.Standard.WithResolver(WireFormat.Options.Resolver);
        var buffer = new ArrayBufferWriter<byte>();
        return Bench.Median(CodecRuns, () => Bench.Milliseconds(Ours) / Bench.Milliseconds(Stock));

        void Ours()
        {
            // Rewinds the shared buffer and keeps its memory. Without this, the messages would
            // pile up and Deserialize would be handed the earlier ones too.
            buffer.ResetWrittenCount();
            formatter.Serialize(buffer, push);
            formatter.Deserialize(buffer.WrittenMemory);
        }

        void Stock() =>
            MessagePackSerializer.Deserialize<DataUpdate>(MessagePackSerializer.Serialize(update, stock), stock);
    }

    private static double PuzzleRatio()
    {
        var digest = new byte[SHA512.HashSizeInBytes];
        return Bench.Median(PuzzleRuns, () =>
        {
            var puzzle = new HashPuzzle(HashPuzzle.Sha512, Difficulty, null);
            var ours = Bench.Milliseconds(() => puzzle.FindSolution());
            // The library has to compute as many digests as the search tried. Counters start at 0,
            // so a solution of 41 stands for 42 digests; without a solution, the count is the
            // maximum for this difficulty.
            var digests = puzzle.Solution is { } counter
                ? BitConverter.ToUInt32(counter) + 1
                : HashPuzzle.GetMaxCounter(Difficulty);
            byte[] message = [0, 0, 0, 0, .. puzzle.Challenge];
            return Bench.Milliseconds(() =>
                {
                    for (var done = 0; done < digests; done++)
                        SHA512.HashData(message, digest);
                }) / ours;
        });
    }

    private static DataUpdate VeteransFirstPush()
    {
        // Filled in by the callback, so the return relies on Prepare having run it by then. The
        // update is built after the veteran's setup, or it would describe a fresh account.
        DataUpdate? update = null;
        using var server = GameServer.Start(new ServerOptions());
        server.Prepare("bench", call =>
        {
            Veteran.Prepare(call);
            update = call.Account.ToUpdate(DataToUpdate.All);
        });
        return update!;
    }
}
