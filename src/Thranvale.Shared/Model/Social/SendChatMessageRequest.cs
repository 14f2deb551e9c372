/*
 * Carries one outgoing line of chat: its channel, its text and a recipient id that may be null.
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class SendChatMessageRequest : MessageWrapper
{
    [Key(0)]
    public ChatMessageType MessageType;

    [Key(1)]
    public string MessageBody = null!;

    /// <summary>The recipient of a private message.</summary>
    [Key(2)]
    public string? ToPublicId;
}
