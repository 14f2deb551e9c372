/*
 * Accumulates six attribute totals in place, one item at a time. Clear zeroes them and each Add
 * puts an item's updated bonuses on top, so a recount must start with Clear or earlier items count
 * twice.
 */
using MessagePack;

namespace BrinServer;

/// <summary>A hero's effective attributes, gear included.</summary>
[MessagePackObject]
public sealed class UpdatedCharacterAttributes
{
    [Key(0)]
    public int Strength;

    [Key(1)]
    public int Dexterity;

    [Key(2)]
    public int Intellect;

    [Key(3)]
    public int Vitality;

    [Key(4)]
    public int Armor;

    [Key(5)]
    public int MagicResistance;

    public void Clear() => Strength = Dexterity = Intellect = Vitality = Armor = MagicResistance = 0;

    internal void Add(ArenaEquipmentItem item)
    {
        Strength += item.StrBonusUpdated;
        Dexterity += item.DexBonusUpdated;
        Intellect += item.IntBonusUpdated;
        Vitality += item.VitBonusUpdated;
        // Armour and magic resistance are read from ArenaArmorItem alone, so a weapon adds just
        // the four above.
        if (item is ArenaArmorItem armor)
        {
            Armor += armor.BonusArmorUpdated;
            MagicResistance += armor.BonusMagicResUpdated;
        }
    }
}
