/*
 * Ties each place on the hero to the gear record and the inventory. A slot's Worn function reads
 * its item, Candidates lists what the inventory offers for it, and Equip writes a choice straight
 * into the gear it is handed. Armor is placed by its own type, while a weapon needs the slot to
 * choose a hand.
 */
using Thranvale.Art.Icons;

namespace Thranvale.Client.Screens;

/// <summary>A place on the hero: what it is called, what is worn there, and what could be.</summary>
public sealed record GearSlot(
    int Code,
    string Name,
    Icon Silhouette,
    ArmorEquipmentType ArmorType,
    Func<CharacterEquipedGear, ArenaEquipmentItem?> Worn
)
{
    public static readonly GearSlot MainHand = new(171, "MainHand", Icon.MainHand, ArmorEquipmentType.None, gear =>
        gear.MainHand
    );
    public static readonly GearSlot OffHand = new(172, "OffHand", Icon.OffHand, ArmorEquipmentType.Shield, gear =>
        gear.OffHand
    );

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below MainHand and
    /// OffHand, or it would hold nulls in their places.
    /// </summary>
    public static readonly GearSlot[] All =
    [
        new(7, "Helmet", Icon.Helmet, ArmorEquipmentType.Helmet, gear => gear.Helmet),
        new(9, "Shoulders", Icon.Shoulders, ArmorEquipmentType.Shoulders, gear => gear.Shoulders),
        new(10, "Chest", Icon.Chest, ArmorEquipmentType.Chest, gear => gear.Chest),
        new(16, "Back", Icon.Back, ArmorEquipmentType.Back, gear => gear.Back),
        MainHand,
        OffHand,
        new(12, "Gloves", Icon.Gloves, ArmorEquipmentType.Gloves, gear => gear.Gloves),
        new(8, "Pants", Icon.Pants, ArmorEquipmentType.Pants, gear => gear.Pants),
        new(11, "Shoes", Icon.Boots, ArmorEquipmentType.Shoes, gear => gear.Boots),
    ];

    /// <summary>
    /// The off hand offers one-handed weapons first, then shields, which are its ArmorType.
    /// </summary>
    public IEnumerable<ArenaEquipmentItem> Candidates(ArenaInventory inventory) =>
        this == MainHand ? inventory.Weapons
        : this == OffHand
            ? [.. inventory.Weapons.Where(weapon => !weapon.IsTwoHanded), .. inventory.GetArmor(ArmorType)]
        : inventory.GetArmor(ArmorType);

    /// <summary>Puts one of its candidates on, and takes off what cannot be worn with that.</summary>
    public void Equip(CharacterEquipedGear gear, ArenaEquipmentItem item)
    {
        if (item is ArenaWeaponItem weapon)
            EquipWeapon(gear, weapon);
        else if (item is ArenaArmorItem armor)
            EquipArmor(gear, armor);
    }

    private static void EquipArmor(CharacterEquipedGear gear, ArenaArmorItem armor)
    {
        // A shield drops a two-handed weapon from the main hand; a one-handed one stays.
        if (armor.ArmorEquipType == ArmorEquipmentType.Shield)
            (gear.MainHand, gear.OffHand) = (gear.MainHand is { IsTwoHanded: true } ? null : gear.MainHand, armor);
        else
            new ArenaCharacter { EquipedGear = gear }.EquipItem(armor, offHand: false);
    }

    private void EquipWeapon(CharacterEquipedGear gear, ArenaWeaponItem weapon)
    {
        // One instance must not fill both hands, so it leaves its old place first: a sword moved
        // to the off hand leaves the main hand empty.
        if (gear.MainHand?.ItemInstanceId == weapon.ItemInstanceId)
            gear.MainHand = null;
        if (
            gear.OffHand?.ItemInstanceId == weapon.ItemInstanceId
            || weapon.WeaponEquipType == WeaponEquipmentType.TwoHands
        )
            gear.OffHand = null;

        // An off-hand choice replaces a two-handed weapon in the main hand instead of joining it.
        if (
            this == MainHand
            || weapon.WeaponEquipType == WeaponEquipmentType.TwoHands
            || gear.MainHand is { IsTwoHanded: true }
        )
            gear.MainHand = weapon;
        else
            gear.OffHand = weapon;
    }
}
