namespace Thranvale.Shared.Net.Rpc;

/// <summary>Carries the messages of one conversation.</summary>
internal interface IMessageHandler
{
    bool CanRead { get; }
    bool CanWrite { get; }

    /// <summary>The next message. Asking for it says that the one before has been dealt with.</summary>
    ValueTask<RpcMessage> ReadAsync();

    /// <summary>Sends a message whole before it returns, or throws and sends nothing. Safe from any thread.</summary>
    void Write(RpcMessage message);
}
