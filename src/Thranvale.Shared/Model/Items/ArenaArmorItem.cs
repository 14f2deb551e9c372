/*
 * Adds armour and magic resistance to the shared equipment data, keeping the base bonuses in the
 * fields and passing them through the inherited increment on each read. Its keys share one number
 * space with the base class.
 */
using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>Anything worn that is no weapon: armour, shields, backs, amulets and rings.</summary>
[MessagePackObject]
public sealed class ArenaArmorItem : ArenaEquipmentItem
{
    [Key(18)]
    public ArmorClass AClass;

    [Key(19)]
    public ArmorEquipmentType ArmorEquipType;

    [Key(20)]
    public int BonusArmor;

    [Key(21)]
    public int BonusMagicRes;

    [IgnoreMember, JsonIgnore]
    public int BonusArmorUpdated => GetUpdatedValueWithForcedIncrement(BonusArmor);

    [IgnoreMember, JsonIgnore]
    public int BonusMagicResUpdated => GetUpdatedValueWithForcedIncrement(BonusMagicRes);
}
