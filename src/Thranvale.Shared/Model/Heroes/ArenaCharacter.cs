using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>One hero, as the server stores and sends it. A save request fills only the parts to be saved.</summary>
[MessagePackObject]
public sealed class ArenaCharacter
{
    [Key(0)]
    public PublicDetails PublicDets = null!;

    [Key(1)]
    public CharacterClasses CharacterClass;

    [Key(2)]
    public CharacterAppearance Appearance = null!;

    [Key(3)]
    public CharacterEquipedGear EquipedGear = null!;

    [Key(4)]
    public CharacterAttributes BaseAttributes = null!;

    [Key(5)]
    public CharacterSkills Skills = new();

    [Key(6)]
    public CharacterSynergySkills SynergySkills = new();

    [Key(7)]
    public bool HideHelmet;

    /// <summary>The skill objects that the battle made for this hero. They belong to a live scene.</summary>
    [NotCopied]
    [IgnoreMember, JsonIgnore]
    public IReadOnlyList<IArenaSkill>? ArenaSkills;

    [Flags]
    public enum CharacterClasses
    {
        None = 0,
        Warrior = 1,
        Guardian = 2,
        Paladin = 4,
        Mage = 8,
        Warlock = 16,
        Priest = 32,
        Assassin = 64,
        Druid = 128,
        Ranger = 256,
    }

    public enum CharacterAttributesEnum
    {
        Strength,
        Intellect,
        Dexterity,
        Vitality,
    }

    /// <summary>Worked out anew on every read, so keep the result rather than read it each frame.</summary>
    [IgnoreMember, JsonIgnore]
    public UpdatedCharacterAttributes UpdatedAttributes => UpdateAttributes();

    /// <summary>The hero's attributes with its gear. A weapon in the off hand adds nothing.</summary>
    public UpdatedCharacterAttributes UpdateAttributes()
    {
        var total = new UpdatedCharacterAttributes
        {
            Strength = BaseAttributes.Strength,
            Dexterity = BaseAttributes.Dexterity,
            Intellect = BaseAttributes.Intellect,
            Vitality = BaseAttributes.Vitality,
        };
        foreach (var armor in EquipedGear.WornArmor())
            total.Add(armor);
        if (EquipedGear.OffHand is ArenaArmorItem shield)
            total.Add(shield);
        if (EquipedGear.MainHand is { } weapon)
            total.Add(weapon);
        return total;
    }

    public int GetPowerRating()
    {
        var total = UpdateAttributes();
        return total.Strength
            + (total.MagicResistance + total.Armor) / 4
            + total.Dexterity
            + total.Intellect
            + total.Vitality;
    }

    /// <summary>
    /// Puts an item into its slot, owned or not. Only a one-handed weapon heeds <paramref name="offHand"/>.
    /// </summary>
    public void EquipItem(ArenaEquipmentItem? item, bool offHand)
    {
        if (item is ArenaArmorItem armor)
            EquipedGear.Wear(armor);
        else if (item is ArenaWeaponItem weapon)
            EquipedGear.Wield(weapon, offHand);
    }

    public bool IsEquipped(ArenaEquipmentItem? item) => item is not null && EquipedGear.IsItemEquiped(item);

    /// <summary>The mean tier of the armour, and of both hands if asked; 0 when nothing is worn.</summary>
    public float GetAvgTier(bool includeWeapons)
    {
        var items = (includeWeapons ? EquipedGear.WornItems() : EquipedGear.WornArmor()).ToList();
        return items.Count == 0 ? 0 : items.Sum(item => (float)item.Tier) / items.Count;
    }

    public int GetMaxItemTier() => EquipedGear.WornItems().Select(item => item.Tier).Append(0).Max();

    /// <summary>Brings the worn copy of an item up to the upgrade level of the inventory's copy.</summary>
    public void AlignEquippedGearUpgrade(ArenaEquipmentItem? item)
    {
        if (item is not null && EquipedGear.Find(item.ItemInstanceId) is { } worn)
            worn.CurrentUpgradeLevel = item.CurrentUpgradeLevel;
    }
}
