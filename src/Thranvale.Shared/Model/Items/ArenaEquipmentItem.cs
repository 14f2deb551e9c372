using MessagePack;
using Newtonsoft.Json;
using Thranvale.Shared.Formats;

namespace BrinServer;

/// <summary>
/// What armour and weapons have in common. The server applies the same upgrade arithmetic, so its precision
/// and rounding must not change.
/// </summary>
[WireUnion(typeof(ArenaArmorItem), typeof(ArenaWeaponItem))]
[MessagePackObject]
public class ArenaEquipmentItem
{
    [Key(0)]
    public string ItemInstanceId = null!;

    /// <summary>The base design, whose look a transmog reset brings back.</summary>
    [Key(1)]
    public int ArchetypeId;

    /// <summary>The model shown; it differs from the archetype after a transmog.</summary>
    [Key(2)]
    public int PrefabId;

    [Key(3)]
    public int ImageId;

    [Key(4)]
    public ItemRarity Rarity = ItemRarity.Common;

    [Key(5)]
    public int Tier;

    /// <summary>The fraction of a base value that each upgrade level adds.</summary>
    [Key(6)]
    public float UpgradeBonus;

    [Key(7)]
    public int MaxUpgrades;

    [Key(8)]
    public int CurrentUpgradeLevel;

    [Key(9)]
    public WalletData.GameCurrency UpgradeCurrency;

    [Key(10)]
    public int StrBonus;

    [Key(11)]
    public int DexBonus;

    [Key(12)]
    public int IntBonus;

    [Key(13)]
    public int VitBonus;

    [Key(14)]
    public string Name = null!;

    [Key(15)]
    public long UpgradeCost;

    /// <summary>What the next upgrade needs, by material id.</summary>
    [Key(16)]
    public OrderedDictionary<int, int>? UpgradeMaterials;

    /// <summary>Favourites are spared by "delete all".</summary>
    [Key(17)]
    public bool Favorite;

    [IgnoreMember, JsonIgnore]
    public int StrBonusUpdated => GetUpdatedValue(StrBonus);

    [IgnoreMember, JsonIgnore]
    public int DexBonusUpdated => GetUpdatedValue(DexBonus);

    [IgnoreMember, JsonIgnore]
    public int IntBonusUpdated => GetUpdatedValue(IntBonus);

    [IgnoreMember, JsonIgnore]
    public int VitBonusUpdated => GetUpdatedValue(VitBonus);

    /// <summary>A base value after this item's upgrades.</summary>
    public int GetUpdatedValue(int baseValue) => baseValue + GainOverAllLevels(UpgradeBonus * baseValue);

    /// <summary>A base value after this item's upgrades, each of which adds at least one point.</summary>
    public int GetUpdatedValueWithForcedIncrement(int baseValue) =>
        baseValue + GainOverAllLevels(MathF.Max(UpgradeBonus * baseValue, 1f));

    /// <summary>Sets how much of a material the next upgrade needs, replacing any earlier count.</summary>
    public void AddExtraMaterials(int materialId, int count) => (UpgradeMaterials ??= [])[materialId] = count;

    private int GainOverAllLevels(float gainPerLevel) =>
        (int)Math.Round(gainPerLevel * CurrentUpgradeLevel, MidpointRounding.AwayFromZero);
}
