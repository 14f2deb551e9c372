using System.Buffers;
using BrinServer.BlockingCollections;
using Thranvale.Shared.Net.Connection;
using Thranvale.Shared.Net.Rpc;

namespace BrinServer;

public sealed partial class DuplexRPC
{
    /// <summary>
    /// Carries one conversation over one channel, and drops a message whose id it has lately seen. With an intake, each
    /// message is held as what decoding it took rather than as its bytes, since a few bytes can stand for many objects.
    /// </summary>
    private sealed class QUENRpcHandler(
        BlockingQueue<byte[]?> inboundQueue,
        Action<ReadOnlyMemory<byte>> writerCallback,
        IMessageFormatter formatter,
        Func<Task> nextTurn,
        IIntake? intake
    ) : IMessageHandler
    {
        private const int RememberedIds = 20;
        private const long NoId = -1;

        /// <summary>A thread keeps its buffer for the next message unless one has made it larger than this.</summary>
        private const int ScratchKept = 1024 * 1024;

        [ThreadStatic]
        private static ArrayBufferWriter<byte>? scratch;

        private readonly Lock writing = new();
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
                var message = Take(inboundQueue.DeQueue());
                var id = message.Id ?? NoId;
                if (id != NoId && ReceivedIds.Contains(id))
                {
                    intake?.Release(message.HeldBytes);
                    continue;
                }

                ReceivedIds[ReceivedIdsCounter++ % RememberedIds] = id;
                return message;
            }
        }

        /// <summary>
        /// A message is encoded in a buffer of the writing thread's, and goes on as a frame of its own: no connection
        /// keeps a buffer as large as its largest message, and a push that goes alike to many costs each of them one
        /// copy. The buffer is taken while in use, so a write that the send sets off on the same thread takes another.
        /// </summary>
        public void Write(RpcMessage message)
        {
            lock (writing)
            {
                var bytes = scratch ?? new ArrayBufferWriter<byte>();
                scratch = null;
                try
                {
                    formatter.Serialize(bytes, message);
                    writerCallback(bytes.WrittenMemory);
                }
                finally
                {
                    bytes.ResetWrittenCount();
                    if (bytes.Capacity <= ScratchKept)
                        scratch = bytes;
                }
            }
        }

        private RpcMessage Take(byte[]? payload)
        {
            if (intake is null || payload is null)
                return Decode(payload);

            var before = GC.GetAllocatedBytesForCurrentThread();
            var message = Decode(payload);
            var held = GC.GetAllocatedBytesForCurrentThread() - before;
            intake.Release(payload.Length);
            if (!intake.TryHold(held))
                throw new InvalidDataException("The peer sent more than it may have waiting.");
            return message with { HeldBytes = held };
        }

        /// <summary>The end marker, null, reads as an empty request.</summary>
        private RpcMessage Decode(byte[]? payload) =>
            payload is null
                ? new RpcRequest(null, null, null)
                : formatter.Deserialize(payload) ?? throw new InvalidDataException("A frame holds no message.");
    }
}
