/*
 * Lists the types that JSON text may name, and holds the Newtonsoft settings that write and read
 * those names. The one binder serves NetworkUtils, through these settings, and
 * JsonMessageFormatter, which builds its own serializer around it, so a type added to the list
 * becomes readable by both. The binder keys its dictionary by short name: two listed types of the
 * same name would make the static initializer throw, and a type left out can be written but not
 * read back by name.
 */
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>The JSON text form of messages, in which a first member "$type" holds a record's short name.</summary>
public static class NetworkSerializerSettings
{
    // csharpier-ignore
    internal static KnownTypesBinder Binder { get; } = new(
    [
        typeof(AuthRequest), typeof(AuthResponse), typeof(DataUpdate), typeof(ErrorResponse), typeof(DebugMessage),
        typeof(AppVersionUpdateResponse), typeof(Building), typeof(MessageWrapper), typeof(Resource.ResourceType),
        typeof(CraftingOrderReq), typeof(User), typeof(CraftingOrderCancelation), typeof(UpgradeBuildingRequest),
        typeof(LevelDetailsData), typeof(OrderQuests), typeof(CompleteQuestRequest), typeof(Auction),
        typeof(AuctionsData), typeof(GetAuctionsReqeust), typeof(CreateAuctionRequest), typeof(PurchaseItemRequest),
        typeof(GetUserAuctionsRequest), typeof(RemoveAuctionRequest), typeof(OrderQuest), typeof(MapQuests),
        typeof(MapQuest), typeof(CompleteMapQuestRequest), typeof(Purchasable), typeof(UserAvatar),
        typeof(PurchasableInventory), typeof(PublicDetails), typeof(BuyAndSetAvatarRequest),
        typeof(ChangeDisplayNameRequest), typeof(PaintInfo), typeof(PaintBuildingRequest), typeof(GatherMetusRequest),
        typeof(AdsUpdate), typeof(AdStartRequest), typeof(AdCompletedRequest), typeof(PingRequest),
        typeof(PingResponse), typeof(LeaderboardRequest), typeof(ArenaDataUpdate), typeof(UpdateCharacterRequest),
        typeof(ArenaArmorItem), typeof(ArenaWeaponItem), typeof(DeleteArenaItemRequest),
        typeof(DynamicResolutionSettings), typeof(DPILimits), typeof(InitiateBattleRequest), typeof(ArenaBattleData),
        typeof(BattleCompleteRequest), typeof(ArenaDataConfiguration), typeof(ArenaForgingData),
        typeof(ArenaForgingEquipmentSchematic), typeof(WeaponSchematic), typeof(ArmorSchematic),
        typeof(ArenaForgingUserProgression), typeof(ForgeItemRequest), typeof(DeleteArenaItemsRequest),
        typeof(UDPMessageWrapper), typeof(UpdateCharPositionRequest), typeof(PingMessage), typeof(UpdateCharPosition),
        typeof(SocialHubCharacterUpdate), typeof(SocialHubCharacterUpdateRequest), typeof(ChatMessage),
        typeof(SendChatMessageRequest), typeof(InitiateExpeditionRequest), typeof(ExpeditionCompleteRequest),
        typeof(ChangeTitleRequest), typeof(UpdateCharEmoteRequest), typeof(UpdateCharEmote),
    ]);

    /// <summary>
    /// Must stay below Binder, because static initializers run in textual order: above it, this
    /// would store a null binder, and Newtonsoft would fall back on its default one, which is not
    /// limited to the list. Null members are left out of the text, so a reader leaves them at
    /// whatever the new object starts with. A member that refers back to an object still being
    /// written is skipped instead of throwing.
    /// </summary>
    public static JsonSerializerSettings CustomJsonSerializerSettings { get; } =
        new()
        {
            TypeNameHandling = TypeNameHandling.Auto,
            NullValueHandling = NullValueHandling.Ignore,
            ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
            SerializationBinder = Binder,
        };

    /// <summary>No record is of the type declared here, so the outermost object always names its own.</summary>
    internal static string ToJson(object message) =>
        JsonConvert.SerializeObject(message, typeof(MessageIdentifier), CustomJsonSerializerSettings);
}
