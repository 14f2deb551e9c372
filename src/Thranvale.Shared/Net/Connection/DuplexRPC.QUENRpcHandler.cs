using System.Buffers;
using BrinServer.BlockingCollections;
using Thranvale.Shared.Net.Rpc;

namespace BrinServer;

public sealed partial class DuplexRPC
{
    /// <summary>Carries one conversation over one channel, and drops a message whose id it has lately seen.</summary>
    private sealed class QUENRpcHandler(
        BlockingQueue<byte[]?> inboundQueue,
        Action<ReadOnlyMemory<byte>> writerCallback,
        IMessageFormatter formatter,
        Func<Task> nextTurn
    ) : IMessageHandler
    {
        private const int RememberedIds = 20;
        private const long NoId = -1;

        private readonly Lock writing = new();
        private readonly ArrayBufferWriter<byte> OutWriter = new();
        private readonly long[] ReceivedIds = Utilities.Fill(new long[RememberedIds], NoId);
        private long ReceivedIdsCounter;

        public bool CanRead => true;
        public bool CanWrite => true;

        public async ValueTask<RpcMessage> ReadAsync()
        {
            while (true)
            {
                // A turn means that the queue holds something, so an idle connection holds no thread.
                await nextTurn().ConfigureAwait(false);
                var message = Decode(inboundQueue.DeQueue());
                var id = message.Id ?? NoId;
                if (id != NoId && ReceivedIds.Contains(id))
                    continue;

                ReceivedIds[ReceivedIdsCounter++ % RememberedIds] = id;
                return message;
            }
        }

        public void Write(RpcMessage message)
        {
            lock (writing)
            {
                OutWriter.ResetWrittenCount();
                formatter.Serialize(OutWriter, message);
                writerCallback(OutWriter.WrittenMemory);
            }
        }

        /// <summary>The end marker, null, reads as an empty request.</summary>
        private RpcMessage Decode(byte[]? payload) =>
            payload is null
                ? new RpcRequest(null, null, null)
                : formatter.Deserialize(payload) ?? throw new InvalidDataException("A frame holds no message.");
    }
}
