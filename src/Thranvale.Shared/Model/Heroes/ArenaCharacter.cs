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
        var total = new UpdatedCharacterAttributes();
        AddAttributesTo(total);
        return total;
    }

    /// <summary>The same sum, into a record that the caller keeps from frame to frame.</summary>
    public void AddAttributesTo(UpdatedCharacterAttributes total)
    {
        total.Strength += BaseAttributes.Strength;
        total.Dexterity += BaseAttributes.Dexterity;
        total.Intellect += BaseAttributes.Intellect;
        total.Vitality += BaseAttributes.Vitality;
        for (var slot = 0; slot < CharacterEquipedGear.ArmorSlots; slot++)
        {
            if (EquipedGear.ArmorAt(slot) is { } armor)
                total.Add(armor);
        }
        if (EquipedGear.OffHand is ArenaArmorItem shield)
            total.Add(shield);
        if (EquipedGear.MainHand is { } weapon)
            total.Add(weapon);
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
        var (sum, count) = (0f, 0);
        for (var slot = 0; slot < CharacterEquipedGear.ArmorSlots; slot++)
            Count(EquipedGear.ArmorAt(slot));
        if (includeWeapons)
        {
            Count(EquipedGear.MainHand);
            Count(EquipedGear.OffHand);
        }
        return count == 0 ? 0 : sum / count;

        void Count(ArenaEquipmentItem? item)
        {
            if (item is not null)
                (sum, count) = (sum + item.Tier, count + 1);
        }
    }

    public int GetMaxItemTier() => EquipedGear.WornItems().Select(item => item.Tier).Append(0).Max();

    /// <summary>Brings the worn copy of an item up to the upgrade level of the inventory's copy.</summary>
    public void AlignEquippedGearUpgrade(ArenaEquipmentItem? item)
    {
        if (item is not null && EquipedGear.Find(item.ItemInstanceId) is { } worn)
            worn.CurrentUpgradeLevel = item.CurrentUpgradeLevel;
    }
}
