using System.Buffers;

namespace Thranvale.Shared.Net.Rpc;

/// <summary>Turns the messages of a conversation into payloads and back.</summary>
public interface IMessageFormatter
{
    void Serialize(IBufferWriter<byte> writer, RpcMessage message);

    /// <summary>Null for a payload that is well formed but holds no message. A malformed one throws.</summary>
    RpcMessage? Deserialize(ReadOnlyMemory<byte> bytes);

    string GetJsonText(RpcMessage message);
}
