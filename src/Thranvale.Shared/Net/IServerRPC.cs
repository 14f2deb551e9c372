using static BrinServer.UserProgress.VolatileProgressData;

namespace BrinServer;

/// <summary>Everything that a client can ask of the server. A refusal is an error push and a null or false result.</summary>
public interface IServerRPC
{
    // Sign-in, account and configuration

    /// <summary>The server answers with a call of its own: the sign-in, a place in the queue, an update or an error.</summary>
    void AuthenticateClient(AuthRequest authRequest);
    Task<bool> PingServerAsync();
    Task<DataUpdate?> RequestDataUpdateAsync(DataToUpdate dataToUpdate);
    Task<RemoteConfigData?> GetRemoteConfigAsync();
    Task<bool> RegisterFCMTokenAsync(string token);
    Task<bool> RegisterReferralAsync(string referallPublicId);

    // Hero, loadouts and synergy skills

    Task<ArenaCharacter?> UpdateCharacterAsync(UpdateCharacterRequest updateCharacterRequest, int selectedLoadout);

    /// <summary>Saves the parts of the hero that are filled in, into the given loadout.</summary>
    Task<UpdateCharacterResponse?> UpdateCharacterV2Async(
        UpdateCharacterRequest updateCharacterRequest,
        int selectedLoadout
    );
    Task<bool> UpdateCharacterNameAsync(ChangeDisplayNameRequest changeDisplayNameRequest);
    Task<bool> UpdateCharacterTitleAsync(ChangeTitleRequest changeTitleRequest);
    Task<ArenaCharacter?> SwitchLoadoutAsync(int loadoutIndex);
    Task<UpdateCharacterResponse?> SwitchLoadoutV2Async(int loadoutIndex);
    Task<ArenaCharacter?> AcquireSynergyAsync(int skillId);
    Task<ArenaCharacter?> ResetSynergyAsync(int skillId, bool refundWithDiamonds);

    // Items and appearance

    Task<UserInventory?> DeleteItemAsync(DeleteArenaItemRequest deleteArenaItemRequest);
    Task<UserInventory?> DeleteManyItemsAsync(DeleteArenaItemsRequest deleteArenaItemsRequest);
    Task<ArenaEquipmentItem?> UpgradeItemAsync(ItemUpgradeRequest itemUpgradeRequest);
    Task<ItemUpgradeResponse?> UpgradeItemV2Async(ItemUpgradeRequest itemUpgradeRequest);

    /// <summary>Answers whether the item is now a favourite.</summary>
    Task<bool> SetItemFavoriteAsync(string itemInstanceId, bool favorite);
    Task<WardrobeData?> GetWardrobeDataAsync();

    /// <summary>Gives an item the looks of another archetype; its own archetype restores them.</summary>
    Task<DataUpdate?> TransmogItemAsync(string itemId, int prefabId);

    // Battles

    Task<ArenaBattleData?> InitiatePVPBattleAsync(InitiateBattleRequest initiateBattleRequest, bool consumeABToken);
    Task<bool> SubmitPVPBattleResultsAsync(BattleCompleteRequest battleCompleteRequest, BattleStatistics battleStats);
    Task<ExpeditionBattleData?> InitiateExpeditionAsync(
        InitiateExpeditionRequest initiateExpeditionRequest,
        bool consumeABToken
    );
    Task<ExpeditionRewardsProgress?> SubmitExpeditionResultsAsync(
        ExpeditionCompleteRequest expeditionCompleteRequest,
        BattleStatistics battleStats
    );
    Task<ExpeditionBattleData?> InitiateBastionDefenseAsync(List<string> teammatesPublicIds, bool consumeABToken);
    Task<GuildData?> SubmitBastionDefenseResultsAsync(
        List<byte>? solution1,
        List<byte>? solution2,
        BattleStatistics battleStats
    );
    Task<RaidBattleData?> InitiateRaidAsync(List<string> teammatesPublicIds, bool consumeABToken);
    Task<GuildData?> SubmitRaidResultsAsync(
        List<byte>? solution1,
        List<byte>? solution2,
        int stage,
        BattleStatistics battleStats
    );

    // Guild and leaderboards

    Task<GuildData?> CreateGuildAsync(string name, int foregroundId, int backgroundId);
    Task<GuildData?> EditGuildAsync(string name, int foregroundId, int backgroundId);
    Task<GuildData?> EditGuildInfoAsync(string desc, string notice, GuildData.GuildJoinType joinType);
    Task<GuildData[]?> SearchGuildAsync(string nameOrTag);
    Task<GuildData?> GetGuildOfUserAsync(string publicId);
    Task<GuildData?> RequestJoinGuildAsync(string guildTag, string applicationText);
    Task<bool> ApplyToGuildAsync(string guildTag, string applicationText);
    Task<GuildData?> LeaveGuildAsync();
    Task<ArenaCharacter[]?> SearchUsersWithCharAsync(string searchText);
    Task<GuildData?> InviteUserToGuildAsync(string publicId);
    Task<GuildData?> CancelInviteToGuildAsync(string publicId);
    Task<GuildData[]?> GetPendingGuildInvitesAsync();
    Task<GuildData?> AcceptOrDeclineGuildInvitationAsync(string guildTag, bool accept);
    Task<GuildData?> AcceptOrDenyApplicationAsync(string publicId, bool accept);
    Task<GuildData?> KickUserFromGuildAsync(string publicId, string? reason);
    Task<GuildData?> PromoteOrDemoteGuildMemberAsync(string publicId, bool promote);
    Task<LeaderboardTopPlayersPvP?> GetPlayerLeaderboardPvPAsync();
    Task<LeaderboardTopGuildsPvP?> GetGuildLeaderboardPvPAsync();

    // Guild war map (the guild dominion)

    Task<GuildDominionData?> GetGuildDominionDataAsync();
    Task<bool> GuildDominionMoveActionAsync(int targetCellIndex);
    Task<bool> SubmitGuildDominionBattleResultAsync(
        string battleId,
        List<byte>? solution1,
        List<byte>? solution2,
        bool forfeit,
        BattleStatistics? battleStats,
        List<int> survivingUnits,
        List<int> deadUnits,
        List<string> deadHeroes
    );
    Task<bool> SubmitUnitDeathAsync(string battleId, List<int> mobId, List<string>? arenaCharId);

    /// <summary>Buys a squad of the archetype when the squad is null, and otherwise upgrades that squad.</summary>
    Task<bool> PurchaseOrUpgradeMercSquadAsync(int archetypeId, string? squadId);
    Task<bool> DismissMercSquadAsync(string squadId);
    Task<bool> ChangeMercPositionsAsync(List<int> newPositions);
    Task<bool> ContributeCastleUpgradeAsync(string upgradeId);
    Task<bool> UpgradeOrReplenishAllAsync();

    // Hub town and chat

    Task<SocialHubCharacterUpdate?> RequestSocialHubCharUpdateAsync();
    Task<SocialHubCharacterUpdate?> RequestGuildHubCharUpdateAsync();
    void SendChatMessage(SendChatMessageRequest message);
    Task<bool> SendChatMessageAsync(SendChatMessageRequest message);

    // Mail

    Task<UserMailbox?> MarkMailReadAsync(string mailId);
    Task<RewardBundle?> ClaimMailRewardAsync(string mailId);
    Task<RewardBundle?> MassClaimMailRewardAsync(
        bool salvageCommon,
        bool salvageRare,
        bool salvageEpic,
        bool salvageLegendary,
        bool forceSalvage
    );

    // Market, rewards and adverts

    Task<RewardBundle?> PurchaseProductAsync(string productId);
    Task<RewardBundle?> ClaimDailyBundleAsync();
    Task<RewardBundle?> ClaimDiamondAdAsync(bool end);

    /// <summary>Announces an advert before it plays, and with <paramref name="end"/> claims its reward.</summary>
    Task<RewardBundle?> ClaimRewardedAdAsync(string productId, bool end);
    Task<RewardBundle?> RedeemCodeAsync(string code);
    Task<bool> ProgressOfferAsync(string offerId, int step);
}
