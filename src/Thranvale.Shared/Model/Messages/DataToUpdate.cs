/*
 * Gives each part of the player's data its own bit, so that parts combine with | and are tested
 * with &.
 */
namespace BrinServer;

/// <summary>The parts that a <see cref="DataUpdate"/> carries.</summary>
[Flags]
public enum DataToUpdate
{
    None = 0,
    /// <summary>
    /// Minus one has all 32 bits set, including those no member names.
    /// </summary>
    All = -1,
    Map = 1 << 0,
    User = 1 << 1,
    AvailiableBuildings = 1 << 2,
    Inventory = 1 << 3,
    AvailableCraftables = 1 << 4,
    CraftingQueue = 1 << 5,
    Quests = 1 << 6,
    Auctions = 1 << 7,
    AvailablePurchasables = 1 << 8,
    PurchasableInventory = 1 << 9,
    Ads = 1 << 10,
    Leaderboard = 1 << 11,
    Wallet = 1 << 12,
    LevelDetails = 1 << 13,
    Character = 1 << 14,
    ImmutableConfigurations = 1 << 15,
    UserProgress = 1 << 16,
    Guild = 1 << 17,
    Mailbox = 1 << 18,
    Store = 1 << 19,
    InventoryNoArena = 1 << 20,
}
