/*
 * Adds the armour type and class by which ArenaForgingData picks unlock slots.
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class ArmorSchematic : ArenaForgingEquipmentSchematic
{
    [Key(3)]
    public ArmorEquipmentType ArmorType;

    [Key(4)]
    public ArmorClass ArmorClass;
}
