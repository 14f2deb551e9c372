/*
 * Adds the weapon fields to the shared equipment record. Keys go on from 18 because the base class
 * takes 0 to 17 of the same key space. The upgraded damage is worked out on every read from the
 * stored base damage and upgrade level.
 */
using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>A weapon, whose damage and hidden bonuses scale with two of its bearer's attributes.</summary>
[MessagePackObject]
public sealed class ArenaWeaponItem : ArenaEquipmentItem
{
    [Key(18)]
    public WeaponEquipmentType WeaponEquipType;

    [Key(19)]
    public WeaponType WType;

    [Key(20)]
    public int MinDamage;

    [Key(21)]
    public int MaxDamage;

    [Key(22)]
    public float AttackSpeed;

    [Key(23)]
    public float Range;

    [Key(24)]
    public ArenaCharacter.CharacterAttributesEnum ScalingAttributePrimary;

    [Key(25)]
    public ArenaCharacter.CharacterAttributesEnum ScalingAttributeSecondary;

    /// <summary>
    /// With base 5, UpgradeBonus 0.1 and level 3 this gives 5 + 3 = 8, where GetUpdatedValue would
    /// give 5 + 2 = 7.
    /// </summary>
    [IgnoreMember, JsonIgnore]
    public int MinDamageUpdated => GetUpdatedValueWithForcedIncrement(MinDamage);

    [IgnoreMember, JsonIgnore]
    public int MaxDamageUpdated => GetUpdatedValueWithForcedIncrement(MaxDamage);

    /// <summary>Whether equipping this weapon empties the off hand.</summary>
    [IgnoreMember, JsonIgnore]
    public bool IsTwoHanded =>
        WType
            is WeaponType.Bow
                or WeaponType.GreatSword
                or WeaponType.GreatAxe
                or WeaponType.GreatHammer
                or WeaponType.Staff;
}
