using MessagePack;

namespace BrinServer;

/// <summary>A line of chat, as the server delivers it.</summary>
[MessagePackObject]
public sealed class ChatMessage : MessageWrapper
{
    [Key(0)]
    public ChatMessageType MessageType;

    [Key(1)]
    public string MessageBody = null!;

    /// <summary>The sender; a system message may have none.</summary>
    [Key(2)]
    public PublicDetails? FromDetails;
}
