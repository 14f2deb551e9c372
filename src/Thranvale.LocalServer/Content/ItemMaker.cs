/*
 * Turns the designs in GearDesigns into finished items. Weapon and Armor work out what is
 * particular to their kind, then hand the item to Finish, which adds its identity, attribute
 * bonuses and upgrade terms; Any chooses between the two. Stats that vary go through Roll, which
 * applies rarity and luck to a value its caller has already scaled by tier. The tier must stay in
 * range because it also indexes the lists of name words.
 */
using BrinServer;
using Thranvale.Shared.Catalog;
using static BrinServer.ArenaCharacter;

namespace Thranvale.LocalServer.Content;

/// <summary>Makes new gear of one tier, from 1 to <see cref="MaxTier"/>, and one rarity. No two pieces roll quite alike.</summary>
public sealed class ItemMaker(int tier, ItemRarity rarity, Random random)
{
    public const int MaxTier = 6;

    /// <summary>
    /// Added for each step on top of the common value, not compounded: two steps above common give
    /// 1.44 times.
    /// </summary>
    private const float PowerPerRarity = 0.22f;
    private const float DamagePerTier = 0.7f;
    private const float DamageSpread = 0.2f;
    private const float RollSpread = 0.12f;
    private const float VitalityPerTier = 0.8f;
    private const float UpgradeBonus = 0.06f;
    private const int ShieldArmorFactor = 3;
    private const double WeaponShareOfDrops = 0.25;

    private int StepsAboveCommon => rarity - ItemRarity.Common;
    /// <summary>
    /// Selects a weapon's name and the look of any gear, rising once for every two steps of tier or
    /// rarity: tier 4 at two steps above common is (3 + 2) / 2 = 2, if there are that many grades.
    /// </summary>
    private int Grade => Math.Min((tier - 1 + StepsAboveCommon) / 2, GearLooks.Grades - 1);

    /// <summary>A weapon or a piece of armour of any kind, as an expedition drops it.</summary>
    public ArenaEquipmentItem Any()
    {
        if (random.NextDouble() < WeaponShareOfDrops)
            return Weapon(random.Pick(Enum.GetValues<WeaponType>()));

        var (slot, weight, _) = random.Pick([.. GearLooks.AllArmor]);
        return Armor(slot, weight);
    }

    public ArenaWeaponItem Weapon(WeaponType type)
    {
        var design = GearDesigns.Weapons[type];
        var damage = Roll(design.Damage * (1 + DamagePerTier * (tier - 1)));
        // A damage of 50 gives a spread of 10, and so a range of 40 to 60.
        var spread = (int)MathF.Round(damage * DamageSpread);
        var weapon = new ArenaWeaponItem
        {
            Name = $"{GearDesigns.Words.WeaponMakes[tier - 1]} {design.Names[Grade]}",
            WType = type,
            MinDamage = damage - spread,
            MaxDamage = damage + spread,
            AttackSpeed = design.AttackSpeed,
            Range = design.Range,
            ScalingAttributePrimary = design.Primary,
            ScalingAttributeSecondary = design.Secondary,
        };
        weapon.WeaponEquipType = weapon.IsTwoHanded ? WeaponEquipmentType.TwoHands : WeaponEquipmentType.OneHand;
        // A two-handed weapon takes the place of an off hand too, so its bonuses count for two
        // slots.
        Finish(weapon, GearLooks.Weapon(type, Grade), design.Primary, weapon.IsTwoHanded ? 2 : 1);
        return weapon;
    }

    /// <summary>Jewellery has no weight of its own: it takes only the attribute that the weight favours.</summary>
    public ArenaArmorItem Armor(ArmorEquipmentType slot, ArmorClass weight)
    {
        // Taken from the weight asked for, before the design falls back to None for a slot that
        // does not come in that weight.
        var favoured = random.Pick(GearDesigns.Outfits[weight].Attributes);
        var design = GearDesigns.Outfits[GearLooks.ClassesOf(slot).Contains(weight) ? weight : ArmorClass.None];
        var bulk = tier * (slot == ArmorEquipmentType.Shield ? ShieldArmorFactor : 1);
        var armor = new ArenaArmorItem
        {
            Name = $"{design.Makes[tier - 1]} {design.Names[slot]}",
            ArmorEquipType = slot,
            AClass = design.Class,
            BonusArmor = Roll(design.Armor * bulk),
            BonusMagicRes = Roll(design.MagicRes * bulk),
        };
        Finish(armor, GearLooks.Armor(slot, design.Class, Grade), favoured, 1);
        return armor;
    }

    private void Finish(ArenaEquipmentItem item, int look, CharacterAttributesEnum favoured, int slotsFilled)
    {
        item.ItemInstanceId = Utilities.NewId();
        item.ArchetypeId = item.PrefabId = item.ImageId = look;
        (item.Tier, item.Rarity) = (tier, rarity);
        if (GearDesigns.Words.Epithets.TryGetValue(rarity, out var epithets))
            item.Name += $" {random.Pick(epithets)}";

        var bonus = Roll(tier * slotsFilled);
        item.StrBonus = favoured == CharacterAttributesEnum.Strength ? bonus : 0;
        item.DexBonus = favoured == CharacterAttributesEnum.Dexterity ? bonus : 0;
        item.IntBonus = favoured == CharacterAttributesEnum.Intellect ? bonus : 0;
        item.VitBonus = Roll(VitalityPerTier * tier * slotsFilled);

        item.UpgradeBonus = UpgradeBonus;
        item.MaxUpgrades = 4 + 2 * StepsAboveCommon;
        // Comes last, since the price depends on the tier and MaxUpgrades set above.
        Smithing.PriceNextUpgrade(item);
    }

    private int Roll(float typical)
    {
        // Luck runs from 0.88 to just under 1.12, so a typical 10 at two steps above common lands
        // between 13 and 16.
        var luck = 1 + RollSpread * (2 * random.NextSingle() - 1);
        return (int)MathF.Round(typical * (1 + PowerPerRarity * StepsAboveCommon) * luck);
    }
}
