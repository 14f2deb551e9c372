/*
 * Translates between the peer's messages and the envelopes that travel as MessagePack. Serialize
 * lets Wrap choose the envelope, adds the id and encodes the whole; Deserialize decodes the
 * envelope and rebuilds the message from its kind. Values inside are encoded separately, each
 * beside a type name, so the envelope can be read before the type of any value is known.
 */
using System.Buffers;
using MessagePack;
using Thranvale.Shared.Formats;
using Thranvale.Shared.Net.Envelope;
using Thranvale.Shared.Net.Rpc;

namespace BrinServer;

public sealed partial class DuplexRPC
{
    /// <summary>
    /// Puts messages into call envelopes, with each value encoded by itself by its run-time type, once for all the
    /// messages of a value marked <see cref="SentAlike"/>.
    /// </summary>
    private sealed class QUENMessagePackFormatter : IMessageFormatter
    {
        public void Serialize(IBufferWriter<byte> writer, RpcMessage message)
        {
            if (Wrap(message) is not { } envelope)
                return;

            // Wrap leaves the id out for all three kinds, so it must be set before the envelope is
            // encoded. QUENRpcHandler tells a duplicate by it.
            envelope.Id = message.Id;
            MessagePackSerializer.Serialize(writer, envelope, WireFormat.Options);
        }

        public RpcMessage? Deserialize(ReadOnlyMemory<byte> bytes) =>
            MessagePackSerializer.Deserialize<JsonRPCMessageWrapped?>(bytes, WireFormat.Options) switch
            {
                JsonRPCRequestWrapped request => new RpcRequest(
                    request.Id,
                    request.Method,
                    request
                        .ArgumentTypes?.Select(
                            (name, at) => Decode(name, request.ArgumentBytes?.ElementAtOrDefault(at))
                        )
                        .ToArray()
                ),
                JsonRPCResultWrapped result => new RpcResult(result.Id, Decode(result.ResultType, result.ResultBytes)),
                JsonRPCErrorWrapped { Error: var detail } error => new RpcError(
                    error.Id,
                    detail is null ? null : new RpcErrorDetail(detail.Code, detail.Message)
                ),
                _ => null,
            };

        public string GetJsonText(RpcMessage message) => "GetJsonText not implemented for QUENMessagePackFormatter";

        /// <summary>
        /// The two argument lists run in parallel: "abc" and null give the names [string's name,
        /// null] and the bytes [encoded text, one nil byte]. Null arguments leave both lists null.
        /// </summary>
        private static JsonRPCMessageWrapped? Wrap(RpcMessage message) =>
            message switch
            {
                RpcRequest request => new JsonRPCRequestWrapped
                {
                    Method = request.Method,
                    ArgumentTypes = request.Arguments?.Select(TypeNameOf).ToList(),
                    ArgumentBytes = request
                        .Arguments?.Select(each => Encode(each) ?? [MessagePackCode.Nil])
                        .ToList<byte[]?>(),
                },
                RpcResult { Value: var value } => new JsonRPCResultWrapped
                {
                    ResultType = TypeNameOf(value),
                    ResultBytes = Encode(value),
                },
                RpcError { Detail: var detail } => new JsonRPCErrorWrapped
                {
                    Error = detail is null ? null : new() { Code = detail.Code, Message = detail.Message },
                },
                _ => null,
            };

        private static string? TypeNameOf(object? value) =>
            value is null ? null : WireTypeNames.NameOf(value.GetType());

        /// <summary>
        /// Null comes back as null bytes, which a result keeps and an argument replaces with a nil
        /// byte. A value for which SentAlike gives no bytes is encoded here.
        /// </summary>
        private static byte[]? Encode(object? value) =>
            value is null ? null : SentAlike.BytesOf(value, EncodeAnew) ?? EncodeAnew(value);

        private static byte[] EncodeAnew(object value) =>
            MessagePackSerializer.Serialize(value.GetType(), value, WireFormat.Options);

        /// <summary>
        /// A missing type name alone means null; the bytes are then not looked at, not even the nil
        /// byte of a null argument.
        /// </summary>
        private static object? Decode(string? typeName, byte[]? bytes) =>
            typeName is null
                ? null
                : MessagePackSerializer.Deserialize(WireTypeNames.Resolve(typeName), bytes, WireFormat.Options);
    }
}
