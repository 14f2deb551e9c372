namespace BrinServer;

/// <summary>The calls that the server makes on a client. They start in the order in which they were sent.</summary>
public interface IClientRPC
{
    Task TestClientRPCAsync(string name, int amount);
    Task OnAuthenticateAsync(AuthResponse response);
    Task ReceiveServerMessageAsync(MessageWrapper message);

    /// <summary>The server wants a newer build.</summary>
    Task OnAppUpdateAsync();

    /// <summary>Every part that is present replaces the one held.</summary>
    Task OnDataUpdateAsync(DataUpdate update);
    Task OnErrorAsync(ErrorResponse error);
    void OnSocialHubCharacterUpdate(SocialHubCharacterUpdate characterUpdate);
    void OnChatMessage(ChatMessage message);
    void InformGuildUpdate(GuildData? guild);
    void InformGuildMembersOnlineStatus(string[] onlinePublicIds);
    void InformGuildDominionUpdate(GuildDominionData? guildDominionData);
    void InformWarbandUpdate(OrderedDictionary<string, GuildDominionData.Warband> warbands);
    void InformSpecialOffers(SpecialOffers? offers);
    void InformLoginQueuePosition(int position);
    void KillApp();
}
