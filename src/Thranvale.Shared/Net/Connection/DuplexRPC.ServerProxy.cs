/*
 * Gives the server's operations as typed methods, each of which packs its parameters into an array
 * and starts one invocation on the peer. The type argument of InvokeAsync states what the answer
 * is read as, and the returned task is the peer's own, so its outcome goes straight to the caller.
 * Arguments carry no parameter names, so their place in the array is what identifies them, and it
 * has to agree with the receiving side. Calling a method again starts a new invocation, which is
 * how a delegate given to WaitAndRetryAsync makes a fresh call for each attempt.
 */
using Thranvale.Shared.Net.Rpc;
using static BrinServer.UserProgress.VolatileProgressData;

namespace BrinServer;

public sealed partial class DuplexRPC
{
    /// <summary>Makes each operation one call on this connection, with no retry.</summary>
    private sealed class ServerProxy(RpcPeer Rpc) : IServerRPC
    {
        /// <summary>
        /// The task is dropped, so a caller can neither await this call nor learn from it how it
        /// went.
        /// </summary>
        public void AuthenticateClient(AuthRequest authRequest) => Rpc.InvokeAsync([authRequest]);

        public Task<bool> PingServerAsync() => Rpc.InvokeAsync<bool>([]);

        public Task<DataUpdate?> RequestDataUpdateAsync(DataToUpdate dataToUpdate) =>
            Rpc.InvokeAsync<DataUpdate?>([dataToUpdate]);

        public Task<RemoteConfigData?> GetRemoteConfigAsync() => Rpc.InvokeAsync<RemoteConfigData?>([]);

        public Task<bool> RegisterFCMTokenAsync(string token) => Rpc.InvokeAsync<bool>([token]);

        public Task<bool> RegisterReferralAsync(string referallPublicId) => Rpc.InvokeAsync<bool>([referallPublicId]);

        /// <summary>
        /// The request object and the index travel as two arguments, each encoded by itself.
        /// </summary>
        public Task<ArenaCharacter?> UpdateCharacterAsync(
            UpdateCharacterRequest updateCharacterRequest,
            int selectedLoadout
        ) => Rpc.InvokeAsync<ArenaCharacter?>([updateCharacterRequest, selectedLoadout]);

        /// <summary>
        /// Takes the same arguments as UpdateCharacterAsync but reads the answer as another type,
        /// so the two cannot stand in for each other.
        /// </summary>
        public Task<UpdateCharacterResponse?> UpdateCharacterV2Async(
            UpdateCharacterRequest updateCharacterRequest,
            int selectedLoadout
        ) => Rpc.InvokeAsync<UpdateCharacterResponse?>([updateCharacterRequest, selectedLoadout]);

        public Task<bool> UpdateCharacterNameAsync(ChangeDisplayNameRequest changeDisplayNameRequest) =>
            Rpc.InvokeAsync<bool>([changeDisplayNameRequest]);

        public Task<bool> UpdateCharacterTitleAsync(ChangeTitleRequest changeTitleRequest) =>
            Rpc.InvokeAsync<bool>([changeTitleRequest]);

        public Task<ArenaCharacter?> SwitchLoadoutAsync(int loadoutIndex) =>
            Rpc.InvokeAsync<ArenaCharacter?>([loadoutIndex]);

        /// <summary>
        /// Sends what SwitchLoadoutAsync sends; only the operation and the type of its answer
        /// differ.
        /// </summary>
        public Task<UpdateCharacterResponse?> SwitchLoadoutV2Async(int loadoutIndex) =>
            Rpc.InvokeAsync<UpdateCharacterResponse?>([loadoutIndex]);

        public Task<ArenaCharacter?> AcquireSynergyAsync(int skillId) => Rpc.InvokeAsync<ArenaCharacter?>([skillId]);

        public Task<ArenaCharacter?> ResetSynergyAsync(int skillId, bool refundWithDiamonds) =>
            Rpc.InvokeAsync<ArenaCharacter?>([skillId, refundWithDiamonds]);

        public Task<UserInventory?> DeleteItemAsync(DeleteArenaItemRequest deleteArenaItemRequest) =>
            Rpc.InvokeAsync<UserInventory?>([deleteArenaItemRequest]);

        /// <summary>
        /// The whole request is one argument, however many items it names.
        /// </summary>
        public Task<UserInventory?> DeleteManyItemsAsync(DeleteArenaItemsRequest deleteArenaItemsRequest) =>
            Rpc.InvokeAsync<UserInventory?>([deleteArenaItemsRequest]);

        public Task<ArenaEquipmentItem?> UpgradeItemAsync(ItemUpgradeRequest itemUpgradeRequest) =>
            Rpc.InvokeAsync<ArenaEquipmentItem?>([itemUpgradeRequest]);

        /// <summary>
        /// Shares its request type with UpgradeItemAsync, so a change to ItemUpgradeRequest touches
        /// both operations, while the answers are of different types.
        /// </summary>
        public Task<ItemUpgradeResponse?> UpgradeItemV2Async(ItemUpgradeRequest itemUpgradeRequest) =>
            Rpc.InvokeAsync<ItemUpgradeResponse?>([itemUpgradeRequest]);

        public Task<bool> SetItemFavoriteAsync(string itemInstanceId, bool favorite) =>
            Rpc.InvokeAsync<bool>([itemInstanceId, favorite]);

        public Task<WardrobeData?> GetWardrobeDataAsync() => Rpc.InvokeAsync<WardrobeData?>([]);

        public Task<DataUpdate?> TransmogItemAsync(string itemId, int prefabId) =>
            Rpc.InvokeAsync<DataUpdate?>([itemId, prefabId]);

        public Task<ArenaBattleData?> InitiatePVPBattleAsync(
            InitiateBattleRequest initiateBattleRequest,
            bool consumeABToken
        ) => Rpc.InvokeAsync<ArenaBattleData?>([initiateBattleRequest, consumeABToken]);

        public Task<bool> SubmitPVPBattleResultsAsync(
            BattleCompleteRequest battleCompleteRequest,
            BattleStatistics battleStats
        ) => Rpc.InvokeAsync<bool>([battleCompleteRequest, battleStats]);

        public Task<ExpeditionBattleData?> InitiateExpeditionAsync(
            InitiateExpeditionRequest initiateExpeditionRequest,
            bool consumeABToken
        ) => Rpc.InvokeAsync<ExpeditionBattleData?>([initiateExpeditionRequest, consumeABToken]);

        public Task<ExpeditionRewardsProgress?> SubmitExpeditionResultsAsync(
            ExpeditionCompleteRequest expeditionCompleteRequest,
            BattleStatistics battleStats
        ) => Rpc.InvokeAsync<ExpeditionRewardsProgress?>([expeditionCompleteRequest, battleStats]);

        /// <summary>
        /// Unlike InitiateExpeditionAsync, this has no request object around its data: the list
        /// itself is the first argument.
        /// </summary>
        public Task<ExpeditionBattleData?> InitiateBastionDefenseAsync(
            List<string> teammatesPublicIds,
            bool consumeABToken
        ) => Rpc.InvokeAsync<ExpeditionBattleData?>([teammatesPublicIds, consumeABToken]);

        /// <summary>
        /// Either solution may be null and still keeps its place. With solution1 null and solution2
        /// of three bytes, the array has three elements: null, the list, and the statistics.
        /// </summary>
        public Task<GuildData?> SubmitBastionDefenseResultsAsync(
            List<byte>? solution1,
            List<byte>? solution2,
            BattleStatistics battleStats
        ) => Rpc.InvokeAsync<GuildData?>([solution1, solution2, battleStats]);

        public Task<RaidBattleData?> InitiateRaidAsync(List<string> teammatesPublicIds, bool consumeABToken) =>
            Rpc.InvokeAsync<RaidBattleData?>([teammatesPublicIds, consumeABToken]);

        /// <summary>
        /// The stage stands between the solutions and the statistics, so the statistics are at
        /// index 3 here and at index 2 in SubmitBastionDefenseResultsAsync.
        /// </summary>
        public Task<GuildData?> SubmitRaidResultsAsync(
            List<byte>? solution1,
            List<byte>? solution2,
            int stage,
            BattleStatistics battleStats
        ) => Rpc.InvokeAsync<GuildData?>([solution1, solution2, stage, battleStats]);

        public Task<GuildData?> CreateGuildAsync(string name, int foregroundId, int backgroundId) =>
            Rpc.InvokeAsync<GuildData?>([name, foregroundId, backgroundId]);

        /// <summary>
        /// The arguments match those of CreateGuildAsync in type and order, so nothing in the array
        /// tells an edit from a creation. The two ids are both int, and swapping them would still
        /// compile.
        /// </summary>
        public Task<GuildData?> EditGuildAsync(string name, int foregroundId, int backgroundId) =>
            Rpc.InvokeAsync<GuildData?>([name, foregroundId, backgroundId]);

        /// <summary>
        /// The join type is passed as the enum and not as a number, so the formatter sends the
        /// enum's type name with it.
        /// </summary>
        public Task<GuildData?> EditGuildInfoAsync(string desc, string notice, GuildData.GuildJoinType joinType) =>
            Rpc.InvokeAsync<GuildData?>([desc, notice, joinType]);

        /// <summary>
        /// A null answer and an empty array are different results, since the formatter sends null
        /// without a type name and an empty array with one.
        /// </summary>
        public Task<GuildData[]?> SearchGuildAsync(string nameOrTag) => Rpc.InvokeAsync<GuildData[]?>([nameOrTag]);

        public Task<GuildData?> GetGuildOfUserAsync(string publicId) => Rpc.InvokeAsync<GuildData?>([publicId]);

        public Task<GuildData?> RequestJoinGuildAsync(string guildTag, string applicationText) =>
            Rpc.InvokeAsync<GuildData?>([guildTag, applicationText]);

        /// <summary>
        /// Sends the same two strings as RequestJoinGuildAsync, but is answered with a bool instead
        /// of guild data.
        /// </summary>
        public Task<bool> ApplyToGuildAsync(string guildTag, string applicationText) =>
            Rpc.InvokeAsync<bool>([guildTag, applicationText]);

        public Task<GuildData?> LeaveGuildAsync() => Rpc.InvokeAsync<GuildData?>([]);

        public Task<ArenaCharacter[]?> SearchUsersWithCharAsync(string searchText) =>
            Rpc.InvokeAsync<ArenaCharacter[]?>([searchText]);

        public Task<GuildData?> InviteUserToGuildAsync(string publicId) => Rpc.InvokeAsync<GuildData?>([publicId]);

        public Task<GuildData?> CancelInviteToGuildAsync(string publicId) => Rpc.InvokeAsync<GuildData?>([publicId]);

        public Task<GuildData[]?> GetPendingGuildInvitesAsync() => Rpc.InvokeAsync<GuildData[]?>([]);

        public Task<GuildData?> AcceptOrDeclineGuildInvitationAsync(string guildTag, bool accept) =>
            Rpc.InvokeAsync<GuildData?>([guildTag, accept]);

        public Task<GuildData?> AcceptOrDenyApplicationAsync(string publicId, bool accept) =>
            Rpc.InvokeAsync<GuildData?>([publicId, accept]);

        /// <summary>
        /// A null reason is sent as the second argument and not left out, so the array has two
        /// elements either way.
        /// </summary>
        public Task<GuildData?> KickUserFromGuildAsync(string publicId, string? reason) =>
            Rpc.InvokeAsync<GuildData?>([publicId, reason]);

        public Task<GuildData?> PromoteOrDemoteGuildMemberAsync(string publicId, bool promote) =>
            Rpc.InvokeAsync<GuildData?>([publicId, promote]);

        public Task<LeaderboardTopPlayersPvP?> GetPlayerLeaderboardPvPAsync() =>
            Rpc.InvokeAsync<LeaderboardTopPlayersPvP?>([]);

        public Task<LeaderboardTopGuildsPvP?> GetGuildLeaderboardPvPAsync() =>
            Rpc.InvokeAsync<LeaderboardTopGuildsPvP?>([]);

        public Task<GuildDominionData?> GetGuildDominionDataAsync() => Rpc.InvokeAsync<GuildDominionData?>([]);

        public Task<bool> GuildDominionMoveActionAsync(int targetCellIndex) => Rpc.InvokeAsync<bool>([targetCellIndex]);

        /// <summary>
        /// Eight arguments are told apart by position alone. The two solutions share a type, and so
        /// do survivingUnits and deadUnits, so exchanging either pair would compile and decode
        /// without an error. The solutions and the statistics may be null and are sent in their
        /// places all the same.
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
            Rpc.InvokeAsync<bool>([
                battleId,
                solution1,
                solution2,
                forfeit,
                battleStats,
                survivingUnits,
                deadUnits,
                deadHeroes,
            ]);

        /// <summary>
        /// Both mobId and arenaCharId are lists in spite of their singular names, so one call can
        /// report several at once. Only the second may be null.
        /// </summary>
        public Task<bool> SubmitUnitDeathAsync(string battleId, List<int> mobId, List<string>? arenaCharId) =>
            Rpc.InvokeAsync<bool>([battleId, mobId, arenaCharId]);

        /// <summary>
        /// A null squadId is passed on as it is; this side does not treat the two cases
        /// differently.
        /// </summary>
        public Task<bool> PurchaseOrUpgradeMercSquadAsync(int archetypeId, string? squadId) =>
            Rpc.InvokeAsync<bool>([archetypeId, squadId]);

        public Task<bool> DismissMercSquadAsync(string squadId) => Rpc.InvokeAsync<bool>([squadId]);

        /// <summary>
        /// The list goes as a single argument, so its order reaches the server as the caller gave
        /// it.
        /// </summary>
        public Task<bool> ChangeMercPositionsAsync(List<int> newPositions) => Rpc.InvokeAsync<bool>([newPositions]);

        public Task<bool> ContributeCastleUpgradeAsync(string upgradeId) => Rpc.InvokeAsync<bool>([upgradeId]);

        public Task<bool> UpgradeOrReplenishAllAsync() => Rpc.InvokeAsync<bool>([]);

        public Task<SocialHubCharacterUpdate?> RequestSocialHubCharUpdateAsync() =>
            Rpc.InvokeAsync<SocialHubCharacterUpdate?>([]);

        /// <summary>
        /// Has the same empty arguments and the same answer type as
        /// RequestSocialHubCharUpdateAsync, so only the operation invoked separates them.
        /// </summary>
        public Task<SocialHubCharacterUpdate?> RequestGuildHubCharUpdateAsync() =>
            Rpc.InvokeAsync<SocialHubCharacterUpdate?>([]);

        /// <summary>
        /// Drops the task, and with it the outcome; SendChatMessageAsync sends the same request for
        /// a caller that wants the answer.
        /// </summary>
        public void SendChatMessage(SendChatMessageRequest message) => Rpc.InvokeAsync([message]);

        public Task<bool> SendChatMessageAsync(SendChatMessageRequest message) => Rpc.InvokeAsync<bool>([message]);

        public Task<UserMailbox?> MarkMailReadAsync(string mailId) => Rpc.InvokeAsync<UserMailbox?>([mailId]);

        public Task<RewardBundle?> ClaimMailRewardAsync(string mailId) => Rpc.InvokeAsync<RewardBundle?>([mailId]);

        /// <summary>
        /// Five bools in a row can be told apart only by their order. With salvageRare alone set,
        /// the array is false, true, false, false, false, so a new flag in the middle would shift
        /// the meaning of those after it.
        /// </summary>
        public Task<RewardBundle?> MassClaimMailRewardAsync(
            bool salvageCommon,
            bool salvageRare,
            bool salvageEpic,
            bool salvageLegendary,
            bool forceSalvage
        ) => Rpc.InvokeAsync<RewardBundle?>([salvageCommon, salvageRare, salvageEpic, salvageLegendary, forceSalvage]);

        public Task<RewardBundle?> PurchaseProductAsync(string productId) =>
            Rpc.InvokeAsync<RewardBundle?>([productId]);

        public Task<RewardBundle?> ClaimDailyBundleAsync() => Rpc.InvokeAsync<RewardBundle?>([]);

        public Task<RewardBundle?> ClaimDiamondAdAsync(bool end) => Rpc.InvokeAsync<RewardBundle?>([end]);

        /// <summary>
        /// Here the flag comes second, after the product id, while in ClaimDiamondAdAsync it is the
        /// only argument.
        /// </summary>
        public Task<RewardBundle?> ClaimRewardedAdAsync(string productId, bool end) =>
            Rpc.InvokeAsync<RewardBundle?>([productId, end]);

        public Task<RewardBundle?> RedeemCodeAsync(string code) => Rpc.InvokeAsync<RewardBundle?>([code]);

        /// <summary>
        /// The step is the caller's number, sent without a range check on this side.
        /// </summary>
        public Task<bool> ProgressOfferAsync(string offerId, int step) => Rpc.InvokeAsync<bool>([offerId, step]);
    }
}
