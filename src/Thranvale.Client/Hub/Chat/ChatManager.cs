using Thranvale.Client.Battle;

namespace Thranvale.Client.Hub;

public sealed partial class ChatManager : InstancedManager<ChatManager>
{
    public Dictionary<string, NamePlateBehaviour> RegisteredInFightCharacters { get; } = [];

    /// <summary>That player's lines then show as bubbles on the plate. The first registration stays.</summary>
    public void RegisterInFightCharacter(string publicUserId, NamePlateBehaviour nameplate) =>
        RegisteredInFightCharacters.TryAdd(publicUserId, nameplate);

    public void UnregisterInFightCharacter(string publicUserId) => RegisteredInFightCharacters.Remove(publicUserId);

    /// <summary>A line from a player who fights here shows as a bubble over that player.</summary>
    public void ShowIngameChatMessage(ChatMessage message)
    {
        if (
            message.MessageType != ChatMessageType.System
            && message.FromDetails?.PublicId is { } sender
            && RegisteredInFightCharacters.TryGetValue(sender, out var plate)
        )
            plate.EnqueueChatMessage(message.MessageBody);
    }
}
