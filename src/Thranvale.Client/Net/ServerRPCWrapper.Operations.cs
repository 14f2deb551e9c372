/*
 * Forwards the game's requests to the server interface held in ServerRPC and decides, operation by
 * operation, how failures and answers are treated. Calls through Retried may be repeated, calls
 * through Single get one attempt, and the two void methods go straight to ServerRPC with no result
 * to wait for. Where a write-back such as WriteGuild or WriteHero is passed, the client's state is
 * updated before the caller's task completes. Without one the answer reaches only the caller, who
 * must apply it. A failed call throws to the caller and leaves the state as it was.
 */
using static BrinServer.UserProgress.VolatileProgressData;

namespace Thranvale.Client.Net;

internal sealed partial class ServerRPCWrapper
{
    // Sign-in, account and configuration

    public void AuthenticateClient(AuthRequest authRequest) => ServerRPC.AuthenticateClient(authRequest);

    /// <summary>
    /// One attempt only, so the outcome tells of the connection as it is now and not after some
    /// later reconnect.
    /// </summary>
    public Task<bool> PingServerAsync() => Single(server => server.PingServerAsync());

    /// <summary>
    /// WriteUpdate passes the answer to State.OnDataUpdate, so a caller that awaits this can read
    /// the new state at once. A null answer changes nothing.
    /// </summary>
    public Task<DataUpdate?> RequestDataUpdateAsync(DataToUpdate dataToUpdate) =>
        Retried(server => server.RequestDataUpdateAsync(dataToUpdate), WriteUpdate);

    /// <summary>
    /// The configuration is only returned; nothing is stored here.
    /// </summary>
    public Task<RemoteConfigData?> GetRemoteConfigAsync() => Retried(server => server.GetRemoteConfigAsync());

    public Task<bool> RegisterFCMTokenAsync(string token) => Retried(server => server.RegisterFCMTokenAsync(token));

    public Task<bool> RegisterReferralAsync(string referallPublicId) =>
        Retried(server => server.RegisterReferralAsync(referallPublicId));

    // Hero, loadouts and synergy skills

    public Task<ArenaCharacter?> UpdateCharacterAsync(
        UpdateCharacterRequest updateCharacterRequest,
        int selectedLoadout
    ) => Single(server => server.UpdateCharacterAsync(updateCharacterRequest, selectedLoadout));

    /// <summary>
    /// The slot written is the one the answer names in Index, not selectedLoadout. State.Character
    /// takes the answer's hero as well.
    /// </summary>
    public Task<UpdateCharacterResponse?> UpdateCharacterV2Async(
        UpdateCharacterRequest updateCharacterRequest,
        int selectedLoadout
    ) => Retried(server => server.UpdateCharacterV2Async(updateCharacterRequest, selectedLoadout), WriteLoadout);

    /// <summary>
    /// Success comes back as a bare flag, so State.Character still carries the old name until the
    /// caller or a later update changes it.
    /// </summary>
    public Task<bool> UpdateCharacterNameAsync(ChangeDisplayNameRequest changeDisplayNameRequest) =>
        Retried(server => server.UpdateCharacterNameAsync(changeDisplayNameRequest));

    /// <summary>
    /// As with the name, the title held in State.Character is not touched by this call.
    /// </summary>
    public Task<bool> UpdateCharacterTitleAsync(ChangeTitleRequest changeTitleRequest) =>
        Retried(server => server.UpdateCharacterTitleAsync(changeTitleRequest));

    /// <summary>
    /// The hero is handed to the caller without being written to State.Character;
    /// SwitchLoadoutV2Async is the one that writes.
    /// </summary>
    public Task<ArenaCharacter?> SwitchLoadoutAsync(int loadoutIndex) =>
        Retried(server => server.SwitchLoadoutAsync(loadoutIndex));

    /// <summary>
    /// Writes the hero and then the loadout slot at the answer's Index, through the same
    /// WriteLoadout as UpdateCharacterV2Async.
    /// </summary>
    public Task<UpdateCharacterResponse?> SwitchLoadoutV2Async(int loadoutIndex) =>
        Retried(server => server.SwitchLoadoutV2Async(loadoutIndex), WriteLoadout);

    /// <summary>
    /// The answered hero replaces State.Character whole, so references taken from the earlier hero
    /// go stale.
    /// </summary>
    public Task<ArenaCharacter?> AcquireSynergyAsync(int skillId) =>
        Retried(server => server.AcquireSynergyAsync(skillId), WriteHero);

    /// <summary>
    /// Replaces the hero just as AcquireSynergyAsync does. The answer carries no wallet, so a
    /// refund does not show in State.Wallet through this call.
    /// </summary>
    public Task<ArenaCharacter?> ResetSynergyAsync(int skillId, bool refundWithDiamonds) =>
        Retried(server => server.ResetSynergyAsync(skillId, refundWithDiamonds), WriteHero);

    // Items and appearance

    public Task<UserInventory?> DeleteItemAsync(DeleteArenaItemRequest deleteArenaItemRequest) =>
        Retried(
            server => server.DeleteItemAsync(deleteArenaItemRequest),
            answer => WriteDeletion(answer, [deleteArenaItemRequest.ItemInstanceId])
        );

    /// <summary>
    /// The ids are read from the request again when the answer arrives, so the request's list must
    /// not be changed while the call is under way.
    /// </summary>
    public Task<UserInventory?> DeleteManyItemsAsync(DeleteArenaItemsRequest deleteArenaItemsRequest) =>
        Retried(
            server => server.DeleteManyItemsAsync(deleteArenaItemsRequest),
            answer => WriteDeletion(answer, deleteArenaItemsRequest.ItemInstanceIds)
        );

    /// <summary>
    /// Returns the item alone. Wallet, materials and inventory in the state stay as they were,
    /// unlike with UpgradeItemV2Async.
    /// </summary>
    public Task<ArenaEquipmentItem?> UpgradeItemAsync(ItemUpgradeRequest itemUpgradeRequest) =>
        Retried(server => server.UpgradeItemAsync(itemUpgradeRequest));

    /// <summary>
    /// WriteUpgrade stores the new wallet and upgrade materials only; putting the upgraded item in
    /// place is left to the caller.
    /// </summary>
    public Task<ItemUpgradeResponse?> UpgradeItemV2Async(ItemUpgradeRequest itemUpgradeRequest) =>
        Retried(server => server.UpgradeItemV2Async(itemUpgradeRequest), WriteUpgrade);

    /// <summary>
    /// The flag on the held item is not changed here, only the server's yes or no is returned.
    /// </summary>
    public Task<bool> SetItemFavoriteAsync(string itemInstanceId, bool favorite) =>
        Retried(server => server.SetItemFavoriteAsync(itemInstanceId, favorite));

    public Task<WardrobeData?> GetWardrobeDataAsync() => Retried(server => server.GetWardrobeDataAsync());

    /// <summary>
    /// The answer is a DataUpdate and takes the same way into the state as that of
    /// RequestDataUpdateAsync.
    /// </summary>
    public Task<DataUpdate?> TransmogItemAsync(string itemId, int prefabId) =>
        Retried(server => server.TransmogItemAsync(itemId, prefabId), WriteUpdate);

    // Battles

    public Task<ArenaBattleData?> InitiatePVPBattleAsync(
        InitiateBattleRequest initiateBattleRequest,
        bool consumeABToken
    ) => Retried(server => server.InitiatePVPBattleAsync(initiateBattleRequest, consumeABToken));

    /// <summary>
    /// The number selects the Retried overload that takes an attempt count, so this call uses
    /// ArenaResultAttempts in place of DuplexRPC.UsualAttempts.
    /// </summary>
    public Task<bool> SubmitPVPBattleResultsAsync(
        BattleCompleteRequest battleCompleteRequest,
        BattleStatistics battleStats
    ) => Retried(server => server.SubmitPVPBattleResultsAsync(battleCompleteRequest, battleStats), ArenaResultAttempts);

    /// <summary>
    /// A repeated attempt sends the same request object and the same token flag, so the request
    /// must stay unchanged until the task ends.
    /// </summary>
    public Task<ExpeditionBattleData?> InitiateExpeditionAsync(
        InitiateExpeditionRequest initiateExpeditionRequest,
        bool consumeABToken
    ) => Retried(server => server.InitiateExpeditionAsync(initiateExpeditionRequest, consumeABToken));

    /// <summary>
    /// The rewards progress goes to the caller only; State.Progress is not updated by it.
    /// </summary>
    public Task<ExpeditionRewardsProgress?> SubmitExpeditionResultsAsync(
        ExpeditionCompleteRequest expeditionCompleteRequest,
        BattleStatistics battleStats
    ) => Retried(server => server.SubmitExpeditionResultsAsync(expeditionCompleteRequest, battleStats));

    public Task<ExpeditionBattleData?> InitiateBastionDefenseAsync(
        List<string> teammatesPublicIds,
        bool consumeABToken
    ) => Retried(server => server.InitiateBastionDefenseAsync(teammatesPublicIds, consumeABToken));

    /// <summary>
    /// The answer is the guild after the defence and replaces State.Guild. Either solution may be
    /// null and is passed on as such.
    /// </summary>
    public Task<GuildData?> SubmitBastionDefenseResultsAsync(
        List<byte>? solution1,
        List<byte>? solution2,
        BattleStatistics battleStats
    ) => Retried(server => server.SubmitBastionDefenseResultsAsync(solution1, solution2, battleStats), WriteGuild);

    /// <summary>
    /// Battle data is returned and not stored; the guild changes only with the answer to
    /// SubmitRaidResultsAsync.
    /// </summary>
    public Task<RaidBattleData?> InitiateRaidAsync(List<string> teammatesPublicIds, bool consumeABToken) =>
        Retried(server => server.InitiateRaidAsync(teammatesPublicIds, consumeABToken));

    public Task<GuildData?> SubmitRaidResultsAsync(
        List<byte>? solution1,
        List<byte>? solution2,
        int stage,
        BattleStatistics battleStats
    ) => Retried(server => server.SubmitRaidResultsAsync(solution1, solution2, stage, battleStats), WriteGuild);

    // Guild and leaderboards

    public Task<GuildData?> CreateGuildAsync(string name, int foregroundId, int backgroundId) =>
        Retried(server => server.CreateGuildAsync(name, foregroundId, backgroundId), WriteGuild);

    /// <summary>
    /// On a null answer State.Guild keeps the guild as it was before the edit, because Retried
    /// skips the write-back.
    /// </summary>
    public Task<GuildData?> EditGuildAsync(string name, int foregroundId, int backgroundId) =>
        Retried(server => server.EditGuildAsync(name, foregroundId, backgroundId), WriteGuild);

    public Task<GuildData?> EditGuildInfoAsync(string desc, string notice, GuildData.GuildJoinType joinType) =>
        Retried(server => server.EditGuildInfoAsync(desc, notice, joinType), WriteGuild);

    /// <summary>
    /// The found guilds are not the player's own, so they must not be written to State.Guild.
    /// </summary>
    public Task<GuildData[]?> SearchGuildAsync(string nameOrTag) =>
        Retried(server => server.SearchGuildAsync(nameOrTag));

    /// <summary>
    /// Can concern any user, so writing the answer to State.Guild would put a stranger's guild in
    /// place of the player's.
    /// </summary>
    public Task<GuildData?> GetGuildOfUserAsync(string publicId) =>
        Retried(server => server.GetGuildOfUserAsync(publicId));

    /// <summary>
    /// A guild in the answer becomes the player's own in State.Guild, whereas ApplyToGuildAsync
    /// reports only whether the application was taken.
    /// </summary>
    public Task<GuildData?> RequestJoinGuildAsync(string guildTag, string applicationText) =>
        Retried(server => server.RequestJoinGuildAsync(guildTag, applicationText), WriteGuild);

    public Task<bool> ApplyToGuildAsync(string guildTag, string applicationText) =>
        Retried(server => server.ApplyToGuildAsync(guildTag, applicationText));

    /// <summary>
    /// Uses WrittenBack directly, because the Retried overload with a write-back skips null
    /// answers. Here the guild is cleared whatever the answer holds, and kept only if the call
    /// itself fails.
    /// </summary>
    public Task<GuildData?> LeaveGuildAsync() =>
        WrittenBack(Retried(server => server.LeaveGuildAsync()), _ => State.Guild.Value = null);

    /// <summary>
    /// Gets a single attempt, so a failed search surfaces to the caller at once rather than after a
    /// round of retries.
    /// </summary>
    public Task<ArenaCharacter[]?> SearchUsersWithCharAsync(string searchText) =>
        Single(server => server.SearchUsersWithCharAsync(searchText));

    public Task<GuildData?> InviteUserToGuildAsync(string publicId) =>
        Retried(server => server.InviteUserToGuildAsync(publicId), WriteGuild);

    public Task<GuildData?> CancelInviteToGuildAsync(string publicId) =>
        Retried(server => server.CancelInviteToGuildAsync(publicId), WriteGuild);

    /// <summary>
    /// Invitations are not kept in the state; the caller holds the list and answers one through
    /// AcceptOrDeclineGuildInvitationAsync.
    /// </summary>
    public Task<GuildData[]?> GetPendingGuildInvitesAsync() => Retried(server => server.GetPendingGuildInvitesAsync());

    /// <summary>
    /// Serves both replies with one write-back: a guild in the answer is stored, and a null answer
    /// leaves State.Guild alone.
    /// </summary>
    public Task<GuildData?> AcceptOrDeclineGuildInvitationAsync(string guildTag, bool accept) =>
        Retried(server => server.AcceptOrDeclineGuildInvitationAsync(guildTag, accept), WriteGuild);

    public Task<GuildData?> AcceptOrDenyApplicationAsync(string publicId, bool accept) =>
        Retried(server => server.AcceptOrDenyApplicationAsync(publicId, accept), WriteGuild);

    public Task<GuildData?> KickUserFromGuildAsync(string publicId, string? reason) =>
        Retried(server => server.KickUserFromGuildAsync(publicId, reason), WriteGuild);

    public Task<GuildData?> PromoteOrDemoteGuildMemberAsync(string publicId, bool promote) =>
        Retried(server => server.PromoteOrDemoteGuildMemberAsync(publicId, promote), WriteGuild);

    public Task<LeaderboardTopPlayersPvP?> GetPlayerLeaderboardPvPAsync() =>
        Retried(server => server.GetPlayerLeaderboardPvPAsync());

    public Task<LeaderboardTopGuildsPvP?> GetGuildLeaderboardPvPAsync() =>
        Retried(server => server.GetGuildLeaderboardPvPAsync());

    // Guild war map (the guild dominion)

    public Task<GuildDominionData?> GetGuildDominionDataAsync() =>
        Retried(server => server.GetGuildDominionDataAsync(), LinkCells);

    /// <summary>
    /// Returns only whether the move was accepted. The dominion data the caller holds is not
    /// altered, so the map needs its new state from elsewhere.
    /// </summary>
    public Task<bool> GuildDominionMoveActionAsync(int targetCellIndex) =>
        Retried(server => server.GuildDominionMoveActionAsync(targetCellIndex));

    /// <summary>
    /// Solutions and statistics may be null, but the lists of survivors and dead are not nullable,
    /// so pass empty lists when there are none.
    /// </summary>
    public Task<bool> SubmitGuildDominionBattleResultAsync(
        string battleId,
        List<byte>? solution1,
        List<byte>? solution2,
        bool forfeit,
        BattleStatistics? battleStats,
        List<int> survivingUnits,
        List<int> deadUnits,
        List<string> deadHeroes
    ) =>
        Retried(server =>
            server.SubmitGuildDominionBattleResultAsync(
                battleId,
                solution1,
                solution2,
                forfeit,
                battleStats,
                survivingUnits,
                deadUnits,
                deadHeroes
            )
        );

    public Task<bool> SubmitUnitDeathAsync(string battleId, List<int> mobId, List<string>? arenaCharId) =>
        Retried(server => server.SubmitUnitDeathAsync(battleId, mobId, arenaCharId));

    public Task<bool> PurchaseOrUpgradeMercSquadAsync(int archetypeId, string? squadId) =>
        Retried(server => server.PurchaseOrUpgradeMercSquadAsync(archetypeId, squadId));

    public Task<bool> DismissMercSquadAsync(string squadId) => Retried(server => server.DismissMercSquadAsync(squadId));

    public Task<bool> ChangeMercPositionsAsync(List<int> newPositions) =>
        Retried(server => server.ChangeMercPositionsAsync(newPositions));

    public Task<bool> ContributeCastleUpgradeAsync(string upgradeId) =>
        Retried(server => server.ContributeCastleUpgradeAsync(upgradeId));

    public Task<bool> UpgradeOrReplenishAllAsync() => Retried(server => server.UpgradeOrReplenishAllAsync());

    // Hub town and chat

    public Task<SocialHubCharacterUpdate?> RequestSocialHubCharUpdateAsync() =>
        Retried(server => server.RequestSocialHubCharUpdateAsync());

    public Task<SocialHubCharacterUpdate?> RequestGuildHubCharUpdateAsync() =>
        Retried(server => server.RequestGuildHubCharUpdateAsync());

    /// <summary>
    /// Sent without a task: there is no retry, and the caller does not learn of a failed delivery.
    /// Use SendChatMessageAsync where the outcome matters.
    /// </summary>
    public void SendChatMessage(SendChatMessageRequest message) => ServerRPC.SendChatMessage(message);

    public Task<bool> SendChatMessageAsync(SendChatMessageRequest message) =>
        Retried(server => server.SendChatMessageAsync(message));

    // Mail

    public Task<UserMailbox?> MarkMailReadAsync(string mailId) =>
        Retried(server => server.MarkMailReadAsync(mailId), WriteMailBox);

    /// <summary>
    /// The bundle is for the caller to show or apply. State.MailBox is not written, unlike with
    /// MarkMailReadAsync, so the mail there still looks unclaimed.
    /// </summary>
    public Task<RewardBundle?> ClaimMailRewardAsync(string mailId) =>
        Retried(server => server.ClaimMailRewardAsync(mailId));

    public Task<RewardBundle?> MassClaimMailRewardAsync(
        bool salvageCommon,
        bool salvageRare,
        bool salvageEpic,
        bool salvageLegendary,
        bool forceSalvage
    ) =>
        Retried(server =>
            server.MassClaimMailRewardAsync(salvageCommon, salvageRare, salvageEpic, salvageLegendary, forceSalvage)
        );

    // Market, rewards and adverts

    public Task<RewardBundle?> PurchaseProductAsync(string productId) =>
        Retried(server => server.PurchaseProductAsync(productId));

    public Task<RewardBundle?> ClaimDailyBundleAsync() => Retried(server => server.ClaimDailyBundleAsync());

    public Task<RewardBundle?> ClaimDiamondAdAsync(bool end) => Retried(server => server.ClaimDiamondAdAsync(end));

    public Task<RewardBundle?> ClaimRewardedAdAsync(string productId, bool end) =>
        Retried(server => server.ClaimRewardedAdAsync(productId, end));

    public Task<RewardBundle?> RedeemCodeAsync(string code) => Retried(server => server.RedeemCodeAsync(code));

    public Task<bool> ProgressOfferAsync(string offerId, int step) =>
        Retried(server => server.ProgressOfferAsync(offerId, step));
}
