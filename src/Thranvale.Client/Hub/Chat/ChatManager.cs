using Thranvale.Client.Battle;

namespace Thranvale.Client.Hub;

public sealed partial class ChatManager : InstancedManager<ChatManager>
{
    private readonly Dictionary<string, NamePlateBehaviour> inFightPlates = [];

    /// <summary>That player's lines then show as bubbles on the plate. The first registration stays.</summary>
    public void RegisterInFightCharacter(string publicUserId, NamePlateBehaviour nameplate) =>
        inFightPlates.TryAdd(publicUserId, nameplate);

    public void UnregisterInFightCharacter(string publicUserId) => inFightPlates.Remove(publicUserId);

    private void BubbleInFight(ChatMessage message)
    {
        if (
            message.MessageType != ChatMessageType.System
            && message.FromDetails?.PublicId is { } sender
            && inFightPlates.TryGetValue(sender, out var plate)
        )
            plate.EnqueueChatMessage(message.MessageBody);
    }
}
