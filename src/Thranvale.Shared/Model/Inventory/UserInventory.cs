using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>Everything the player owns apart from the wallet.</summary>
[MessagePackObject]
public sealed class UserInventory
{
    /// <summary>A push may leave this out; the client then keeps the store it has.</summary>
    [Key(0)]
    public ArenaInventory Arena = null!;

    [Key(1)]
    public UpgradeMaterialsInventory UpgradeMaterials = null!;

    [Key(3)]
    public List<int> Titles = [];

    [Key(4)]
    public List<GuildData.GuildInvite> GuildInvites = [];

    [Key(5)]
    public int AutoBattleTokens;

    [Key(6)]
    public int SynergyTokens;

    [Key(7)]
    public int RenameCost;

    /// <summary>The player's politeness, from 0 to 1.</summary>
    [Key(8)]
    public float PoliteFactor;

    [Key(9)]
    public long BundleNextTS;

    [Key(10)]
    public long DiamondAdNextTS;

    [Key(11)]
    public BoostersInventory Boosters = new();

    [IgnoreMember, JsonIgnore]
    public OrderedDictionary<string, string> OrderHistory = [];

    /// <summary>The codes already redeemed.</summary>
    [IgnoreMember, JsonIgnore]
    public List<string> CodeHistory = [];

    /// <summary>The news letters already delivered.</summary>
    [IgnoreMember, JsonIgnore]
    public List<string> NewsMailHistory = [];
}
