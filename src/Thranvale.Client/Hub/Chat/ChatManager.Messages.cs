using Thranvale.Client.Net;

namespace Thranvale.Client.Hub;

/// <summary>
/// The chat window. It keeps every line that the server pushes in this run, shows those of the open view, and sends the
/// player's own, which show only once the server has pushed them back.
/// </summary>
public sealed partial class ChatManager : IChat
{
    public List<ChatMessage> IncomingMessages { get; } = [];

    /// <summary><see cref="ChatMessageType.General"/> shows everything, <see cref="ChatMessageType.Guild"/> the guild alone.</summary>
    public ChatMessageType SelectedChat { get; private set; } = ChatMessageType.General;

    /// <summary>Raised by every connection, on its thread: the next guild that arrives brings history to merge.</summary>
    public volatile bool ShouldHandleGuildHistory;

    private static StaticManager State => StaticManager.Instance;

    /// <summary>A line that names no sender can only be the server's own.</summary>
    public void HandleChatMessage(ChatMessage message)
    {
        if (
            message.MessageBody is null
            || (message.FromDetails is null && message.MessageType != ChatMessageType.System)
        )
            return;

        IncomingMessages.Add(message);
        if (
            IsWired
            && (
                SelectedChat == ChatMessageType.General
                || message.MessageType is ChatMessageType.System or ChatMessageType.Guild
            )
        )
            _chatListAdapater.AddItemsAt(_chatListAdapater.Data.Count, [message], ChatFormatter);
        ShowIngameChatMessage(message);
    }

    /// <summary>Party and private lines have no text here.</summary>
    public static string ChatFormatter(ChatMessage message) =>
        message.MessageType switch
        {
            ChatMessageType.General or ChatMessageType.Guild =>
                $"[{message.FromDetails?.DisplayName}]: {message.MessageBody}",
            ChatMessageType.System => $"[SYSTEM]: {message.MessageBody}",
            _ => "",
        };

    public void OnTextSubmited(string text)
    {
        if (text.Trim().Length > 0)
            SendGeneralChatMessage(text);
        HiddenInput.Value = "";
    }

    private void SendGeneralChatMessage(string text) =>
        _ = NetworkManager
            .Server.SendChatMessageAsync(new SendChatMessageRequest { MessageType = SelectedChat, MessageBody = text })
            .OrDefault();

    private void UpdateChatview() =>
        _chatListAdapater.SetItems(
            SelectedChat == ChatMessageType.Guild
                ? IncomingMessages.FindAll(message => message.MessageType == ChatMessageType.Guild)
                : IncomingMessages,
            ChatFormatter
        );

    private void OnConnected() => ShouldHandleGuildHistory = true;

    /// <summary>Merges the history once per connection, skipping the lines that have come in already.</summary>
    private void OnGuildUpdated(GuildData? guild)
    {
        if (guild is null || !ShouldHandleGuildHistory)
            return;

        ShouldHandleGuildHistory = false;
        var missed = (guild.GuildChatHistory ?? []).FindAll(old =>
            !IncomingMessages.Exists(had =>
                had.MessageType == ChatMessageType.Guild
                && had.FromDetails?.PublicId == old.FromDetails?.PublicId
                && had.MessageBody == old.MessageBody
            )
        );
        missed.ForEach(HandleChatMessage);
    }
}
