/*
 * Stores the hero's items in one mixed list, Gear, and derives the armour, weapon and tier views
 * from it on each read. Items are matched by instance id rather than by reference, so a separately
 * deserialized copy still counts as the same item. Loadouts carry their own gear objects and are
 * searched by that same id.
 */
using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>The hero's item store and saved loadouts.</summary>
[MessagePackObject]
public sealed class ArenaInventory
{
    /// <summary>Every item owned, worn ones included.</summary>
    [Key(0)]
    public List<ArenaEquipmentItem> Gear = [];

    [Key(1)]
    public int InventoryLimit;

    [Key(2)]
    public int SelectedLoadout;

    [Key(3)]
    public CharacterLoadout?[] Loadouts = null!;

    [IgnoreMember, JsonIgnore]
    public List<int> UnlockedLookIds = [];

    /// <summary>
    /// A new list on each read: adding to it or removing from it leaves Gear unchanged, and a loop
    /// should read it once.
    /// </summary>
    [IgnoreMember, JsonIgnore]
    public List<ArenaArmorItem> Armors => [.. Gear.OfType<ArenaArmorItem>()];

    [IgnoreMember, JsonIgnore]
    public List<ArenaWeaponItem> Weapons => [.. Gear.OfType<ArenaWeaponItem>()];

    /// <summary>
    /// Null entries are ignored by the maximum, and a store that is null or has no items gives 0.
    /// </summary>
    [IgnoreMember, JsonIgnore]
    public int GearMaxTier => Gear?.Max(item => item?.Tier) ?? 0;

    public bool HasItem(ArenaEquipmentItem item) => GetItemByInstanceId(item.ItemInstanceId) is not null;

    public ArenaEquipmentItem? GetItemByInstanceId(string? itemInstanceId) =>
        Gear.Find(item => item is not null && item.ItemInstanceId == itemInstanceId);

    public List<ArenaArmorItem> GetArmor(ArmorEquipmentType armorType) =>
        Armors.FindAll(armor => armor.ArmorEquipType == armorType);

    /// <summary>Whether any loadout, selected or not, wears the item.</summary>
    public bool IsItemUsedInLoadout(ArenaEquipmentItem? item) =>
        item is not null
        && Loadouts is not null
        && Loadouts.Any(loadout => loadout?.EquippedGear?.IsItemEquiped(item) == true);

    /// <summary>One saved set-up of the hero.</summary>
    [MessagePackObject]
    public sealed class CharacterLoadout
    {
        [Key(0)]
        public CharacterEquipedGear EquippedGear = null!;

        [Key(1)]
        public OrderedDictionary<int, int> SelectedSkills = null!;

        [Key(2)]
        public CharacterAttributes Attributes = null!;
    }
}
