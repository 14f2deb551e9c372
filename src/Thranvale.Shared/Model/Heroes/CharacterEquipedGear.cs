using MessagePack;

namespace BrinServer;

/// <summary>The twelve slots of a hero's gear. Two items are the same when their instance ids are.</summary>
[MessagePackObject]
public sealed class CharacterEquipedGear
{
    internal const int ArmorSlots = 10;

    [Key(0)]
    public ArenaArmorItem? Helmet;

    [Key(1)]
    public ArenaArmorItem? Shoulders;

    [Key(2)]
    public ArenaArmorItem? Chest;

    [Key(3)]
    public ArenaArmorItem? Gloves;

    [Key(4)]
    public ArenaArmorItem? Boots;

    [Key(5)]
    public ArenaArmorItem? Pants;

    [Key(6)]
    public ArenaArmorItem? Back;

    [Key(7)]
    public ArenaArmorItem? Amulet;

    [Key(8)]
    public ArenaArmorItem? RingOne;

    [Key(9)]
    public ArenaArmorItem? RingTwo;

    [Key(10)]
    public ArenaWeaponItem? MainHand;

    /// <summary>A shield or a one-handed weapon.</summary>
    [Key(11)]
    public ArenaEquipmentItem? OffHand;

    /// <summary>The items in the ten armour slots, which leave out both hands.</summary>
    public IEnumerable<ArenaArmorItem> WornArmor() =>
        Enumerable.Range(0, ArmorSlots).Select(ArmorAt).OfType<ArenaArmorItem>();

    /// <summary>The items in all twelve slots, in the order in which the server searches them.</summary>
    public IEnumerable<ArenaEquipmentItem> WornItems() =>
        new[]
        {
            Amulet,
            Back,
            Boots,
            Chest,
            Gloves,
            Helmet,
            MainHand,
            OffHand,
            Pants,
            RingOne,
            RingTwo,
            Shoulders,
        }.OfType<ArenaEquipmentItem>();

    public bool IsItemEquiped(string? itemInstanceId) => Find(itemInstanceId) is not null;

    public bool IsItemEquiped(ArenaEquipmentItem item) => IsItemEquiped(item.ItemInstanceId);

    /// <summary>Drops the names and upgrade materials, to keep a save request small. Use it on a copy.</summary>
    public void StripData()
    {
        foreach (var item in WornItems())
        {
            item.Name = null!;
            item.UpgradeMaterials = null;
        }
    }

    /// <summary>For the rules that a battle asks every frame, which must not allocate.</summary>
    internal ArenaArmorItem? ArmorAt(int slot) =>
        (
            (ReadOnlySpan<ArenaArmorItem?>)
                [Helmet, Shoulders, Chest, Gloves, Boots, Pants, Back, Amulet, RingOne, RingTwo]
        )[slot];

    internal ArenaEquipmentItem? Find(string? itemInstanceId) =>
        WornItems().FirstOrDefault(item => item.ItemInstanceId == itemInstanceId);

    internal void Wear(ArenaArmorItem armor)
    {
        switch (armor.ArmorEquipType)
        {
            case ArmorEquipmentType.Helmet:
                Helmet = armor;
                break;
            case ArmorEquipmentType.Shoulders:
                Shoulders = armor;
                break;
            case ArmorEquipmentType.Chest:
                Chest = armor;
                break;
            case ArmorEquipmentType.Gloves:
                Gloves = armor;
                break;
            case ArmorEquipmentType.Back:
                Back = armor;
                break;
            case ArmorEquipmentType.Shoes:
                Boots = armor;
                break;
            case ArmorEquipmentType.Pants:
                Pants = armor;
                break;
            case ArmorEquipmentType.Shield:
                OffHand = armor;
                break;
            case ArmorEquipmentType.Amulet:
                Amulet = armor;
                break;
            case ArmorEquipmentType.Ring:
                RingOne = armor;
                break;
        }
    }

    internal void Wield(ArenaWeaponItem weapon, bool offHand)
    {
        if (weapon.IsTwoHanded)
            (MainHand, OffHand) = (weapon, null);
        else if (offHand)
            OffHand = weapon;
        else
            MainHand = weapon;
    }
}
