using BrinServer;

namespace Thranvale.LocalServer.Content;

/// <summary>What it costs to upgrade an item, and what comes of breaking one up.</summary>
public static class Smithing
{
    private const int CoinsPerStep = 40;
    private const int FirstLevelWithShards = 5;
    private const int FirstLevelWithScales = 8;

    /// <summary>Raises the item by one level. Paying for it is the caller's business.</summary>
    public static void Upgrade(ArenaEquipmentItem item)
    {
        item.CurrentUpgradeLevel++;
        PriceNextUpgrade(item);
    }

    /// <summary>The materials that an item breaks into, by id. Upgrades give back part of what they took.</summary>
    public static OrderedDictionary<int, int> Salvage(ArenaEquipmentItem item)
    {
        var yield = new OrderedDictionary<int, int>
        {
            [(int)MadeOf(item)] = item.Tier * (1 + item.CurrentUpgradeLevel / 2) + (int)item.Rarity,
        };
        if (item.Rarity >= ItemRarity.Epic)
            yield[(int)Material.ArcaneShard] = item.Tier;
        if (item.Rarity == ItemRarity.Legendary)
            yield[(int)Material.DragonScale] = 1;
        return yield;
    }

    internal static void PriceNextUpgrade(ArenaEquipmentItem item)
    {
        var next = item.CurrentUpgradeLevel + 1;
        (item.UpgradeCost, item.UpgradeMaterials) = (0, []);
        if (next > item.MaxUpgrades)
            return;

        item.UpgradeCost = CoinsPerStep * item.Tier * next;
        item.AddExtraMaterials((int)MadeOf(item), item.Tier + next);
        if (next >= FirstLevelWithShards)
            item.AddExtraMaterials((int)Material.ArcaneShard, next - FirstLevelWithShards + 1);
        if (next >= FirstLevelWithScales)
            item.AddExtraMaterials((int)Material.DragonScale, next - FirstLevelWithScales + 1);
    }

    private static Material MadeOf(ArenaEquipmentItem item) =>
        item is ArenaWeaponItem weapon
            ? GearDesigns.Weapons[weapon.WType].Material
            : GearDesigns.Outfits[((ArenaArmorItem)item).AClass].Material;
}
