namespace Thranvale.Client.Net;

// A push goes to the component of the loaded scenes that has the role, and is dropped when there is none.

/// <summary>The manager of a hub's avatars.</summary>
public interface ISocialHub
{
    void HandleCharactersData(SocialHubCharacterUpdate characterUpdate);
    void HandleChatMessage(ChatMessage message);
}

/// <summary>The chat. It hears of a message after the hub has.</summary>
public interface IChat
{
    void HandleChatMessage(ChatMessage message);
}

/// <summary>The manager of the war map, which is told even while it is hidden.</summary>
public interface IGuildDominion
{
    /// <summary>The cells are linked already. Null when the guild is in no war.</summary>
    void OnGuildDominionData(GuildDominionData? guildDominionData);

    void OnGuildDominionWarbandsUpdate(OrderedDictionary<string, GuildDominionData.Warband> warbands);
}
