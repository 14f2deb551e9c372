using MessagePack;

namespace BrinServer;

/// <summary>The looks that transmog offers, and the price of changing one.</summary>
[MessagePackObject]
public sealed class WardrobeData
{
    [Key(0)]
    public List<WardrobeRecord> Records = null!;

    [Key(1)]
    public int DiamondCost;

    [MessagePackObject]
    public sealed class WardrobeRecord
    {
        [Key(0)]
        public int ItemId;

        [Key(1)]
        public ArmorEquipmentType EquipmentType;

        [Key(2)]
        public ArmorClass Class;

        [Key(3)]
        public WeaponType Weapon;

        /// <summary>Whether the item is of the kind that can wear this look.</summary>
        public bool Fits(ArenaEquipmentItem item) =>
            item is ArenaArmorItem armor
                ? (EquipmentType, Class) == (armor.ArmorEquipType, armor.AClass)
                : Weapon == (item as ArenaWeaponItem)?.WType;
    }
}
