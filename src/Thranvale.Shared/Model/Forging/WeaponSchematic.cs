/*
 * Extends the base recipe, whose keys end at 2, with a weapon type.
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class WeaponSchematic : ArenaForgingEquipmentSchematic
{
    [Key(3)]
    public WeaponType WeaponType;
}
