/*
 * Carries any mix of the player's data in one push, with flags in Updated and a nullable field for
 * each part.
 */
using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>A push of the player's data. Each part that it carries replaces the one the client holds.</summary>
[MessagePackObject]
public sealed class DataUpdate : MessageWrapper
{
    /// <summary>
    /// Not each flag has a field of its own name: Quests and Store, for example, have none.
    /// </summary>
    [Key(0)]
    public DataToUpdate Updated;

    [Key(1)]
    public MapData? Map;

    [Key(2)]
    public User? LoggedUser;

    [Key(3)]
    public PurchasableInventory? UserPurchasableInventory;

    [Key(4)]
    public AdsUpdate? AdsUpdateData;

    [Key(5)]
    public LevelDetailsData? LevelDetails;

    [Key(6)]
    public WalletData? Wallet;

    [Key(7)]
    public ArenaCharacter? Character;

    [Key(8)]
    public UserInventory? Inventory;

    [Key(9)]
    public ImmutableConfigurations? Configurations;

    [Key(10)]
    public UserProgress? Progress;

    [Key(11)]
    public GuildData? Guild;

    [Key(12)]
    public UserMailbox? MailBox;

    /// <summary>
    /// Left out of both MessagePack and JSON, so it stays in the process that set it.
    /// </summary>
    [IgnoreMember, JsonIgnore]
    public DataUpdateDiff? UpdateDiff;
}
