using MessagePack;
using Thranvale.Shared.Formats;

namespace BrinServer;

/// <summary>A recipe that turns materials into an item.</summary>
[WireUnion(typeof(WeaponSchematic), typeof(ArmorSchematic))]
[MessagePackObject]
public class ArenaForgingEquipmentSchematic
{
    [Key(0)]
    public int Tier;

    [Key(1)]
    public OrderedDictionary<int, int> Materials = null!;

    /// <summary>The item whose picture stands for the schematic.</summary>
    [Key(2)]
    public int ImageOf;
}
