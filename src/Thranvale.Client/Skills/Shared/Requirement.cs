/*
 * Pairs a tooltip's wording with a test of a hero's gear. ActiveSkill.CanBeCast runs the test for
 * manual and automatic casts alike, and Tooltip.Requires prints the text. The shared instances
 * that ask for melee weapons build on the two type tests at the end, which an empty hand fails.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Gear without which the automatic choice passes a skill over, and how a tooltip words it.</summary>
public sealed record Requirement(string Text, Func<CharacterEquipedGear, bool> IsMet)
{
    public static readonly Requirement OneHanded = new("One handed weapon", gear => IsOneHanded(gear.MainHand));
    public static readonly Requirement DualWield = new("Dual Wield", gear =>
        IsOneHanded(gear.MainHand) && IsOneHanded(gear.OffHand)
    );
    public static readonly Requirement Bow = new("Bow", gear => gear.MainHand?.WType is WeaponType.Bow);
    /// <summary>
    /// Goes by the item's class: any armor item in the off hand counts.
    /// </summary>
    public static readonly Requirement Shield = new("Shield", gear => gear.OffHand is ArenaArmorItem);
    public static readonly Requirement MeleeWeapon = new("Melee Weapon", gear =>
        IsOneHanded(gear.MainHand) || IsGreat(gear.MainHand)
    );
    public static readonly Requirement TwoHanded = new("Two-Handed Weapon", gear => IsGreat(gear.MainHand));

    /// <summary>
    /// Null fails the pattern, so DualWield is not met with an empty off hand.
    /// </summary>
    public static bool IsOneHanded(ArenaEquipmentItem? item) =>
        item is ArenaWeaponItem { WType: WeaponType.Axe or WeaponType.Sword or WeaponType.Mace };

    public static bool IsGreat(ArenaEquipmentItem? item) =>
        item is ArenaWeaponItem { WType: WeaponType.GreatSword or WeaponType.GreatAxe or WeaponType.GreatHammer };
}
