/*
 * Extends Building with generated items and a typed view of its properties.
 */
using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

[MessagePackObject]
public sealed class ProductionBuilding : Building
{
    /// <summary>
    /// Must stay clear of keys 0 to 2, which Building uses in the same array.
    /// </summary>
    [Key(4)]
    public OrderedDictionary<int, int>? GeneratedItems;

    /// <summary>
    /// Null passes through, but properties of another kind make the cast throw.
    /// </summary>
    [IgnoreMember, JsonIgnore]
    public ProductionBuildingProperties? ProductionProperties => (ProductionBuildingProperties?)Properties;
}
