using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Content;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Storage;
using Thranvale.LocalServer.Town;
using static BrinServer.ErrorResponse;

namespace Thranvale.LocalServer.Chat;

/// <summary>
/// Chat on two channels: the general one reaches the sender's copy of the town, the guild one the sender's guildmates.
/// Every line goes back to its sender too, which is how a client learns that it was said; one who floods is muted.
/// </summary>
internal sealed class ChatFeature : Feature
{
    private const string Welcome = "Welcome to Thranvale! Be kind to one another in chat.";

    private const string Muted = "You are sending lines faster than anyone types.";

    private readonly ResidentChatter chatter = new();
    private readonly Flood flood = new();

    [Serves(nameof(IServerRPC.SendChatMessage))]
    public void SendUnanswered(Call call, SendChatMessageRequest message) => Send(call, message);

    [Serves(nameof(IServerRPC.SendChatMessageAsync))]
    public bool Send(Call call, SendChatMessageRequest message)
    {
        var (settings, sender) = (GameContent.Settings, call.Account);
        Refusal.Unless(
            sender.Level.Level >= settings.ChatUnlockLevel,
            $"Chat unlocks at level {settings.ChatUnlockLevel}."
        );
        var body = message.MessageBody ?? "";
        Refusal.Unless(body.Trim().Length > 0, "There was nothing to say.");
        Refusal.Unless(
            body.Length <= settings.ChatMaxCharLimit,
            $"A line of chat holds at most {settings.ChatMaxCharLimit} characters."
        );
        if (flood.MutedUntil(sender.Id, call.Realm.Time.GetUtcNow()) is { } end)
        {
            call.Outbox.Send(sender.Id, client =>
                client.OnErrorAsync(new(ErrorIdType.UserMuted, Muted, muteUntil: end))
            );
            return false;
        }
        switch (message.MessageType)
        {
            case ChatMessageType.General:
                Say(call, sender.Card, ChatMessageType.General, body);
                return true;
            case ChatMessageType.Guild:
                Refusal.Unless(GuildOf(sender.Card) is not null, "You are not in a guild.");
                Say(call, sender.Card, ChatMessageType.Guild, body);
                return true;
            default:
                throw new Refusal("That channel is not open.");
        }
    }

    public override void OnSignIn(Call call) =>
        call.Outbox.Send(call.Account.Id, client =>
            client.OnChatMessage(new() { MessageType = ChatMessageType.System, MessageBody = Welcome })
        );

    public override void OnSignOut(Call call) => flood.Forget(call.Account.Id, call.Realm.Time.GetUtcNow());

    public override void OnTick(Transaction world) => chatter.Tick(world);

    /// <summary>What a guild has said lately, oldest first: the history that its record carries.</summary>
    public static List<ChatMessage> HistoryOf(Documents documents, string guildName) =>
        [.. documents.Find<GuildChatLog>(GuildChatLog.Key(guildName))?.Lines ?? []];

    /// <summary>Carries a guild's history over to its new name, or drops it with the guild when there is none.</summary>
    public static void MoveHistory(Documents documents, string guildName, string? newName)
    {
        if (documents.Find<GuildChatLog>(GuildChatLog.Key(guildName)) is not { } log)
            return;
        documents.Remove<GuildChatLog>(GuildChatLog.Key(guildName));
        if (newName is not null)
            documents.Put(GuildChatLog.Key(newName), log);
    }

    /// <summary>Delivers a line from anyone, a resident included, to those who are to hear it.</summary>
    /// <param name="hearers">Who is to hear a guild's line, when the caller knows already.</param>
    public static void Say(
        Transaction world,
        PublicDetails sender,
        ChatMessageType channel,
        string body,
        IReadOnlyCollection<string>? hearers = null
    )
    {
        var line = new ChatMessage
        {
            MessageType = channel,
            MessageBody = body,
            FromDetails = sender.Copy(),
        };
        var guild = channel == ChatMessageType.Guild ? GuildOf(sender) : null;
        if (guild is not null)
            world.Documents.Get<GuildChatLog>(GuildChatLog.Key(guild)).Add(line);

        var heard = guild is null ? hearers ?? GeneralHearers(world, sender) : hearers ?? Hearers(world, guild);
        foreach (var id in heard)
            world.Outbox.Send(id, client => client.OnChatMessage(line));
    }

    /// <summary>The guild's members who are online, found among its members rather than among everyone online.</summary>
    public static IEnumerable<string> Hearers(Transaction world, string guildName) =>
        AccountIndex.Of(world).OnlineIn(guildName, world.Realm.Online);

    /// <summary>The speaker's copy of the town, wherever its players are; a resident speaks to each copy in turn.</summary>
    private static IEnumerable<string> GeneralHearers(Transaction world, PublicDetails sender) =>
        TownFeature.CopyOf(world, sender.PublicId) ?? world.OnlineIds;

    private static string? GuildOf(PublicDetails? card) =>
        string.IsNullOrEmpty(card?.GuildName) ? null : card.GuildName;
}
