using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>The map of the older town-builder mode. A push can still carry it, but no screen reads it.</summary>
[MessagePackObject]
public sealed class MapData
{
    [Key(0)]
    public MapType MapInstance;

    [Key(1)]
    public Building? Keep;

    [Key(2)]
    public Building? Market;

    [Key(3)]
    public Building? Cartographer;

    [Key(4)]
    public Building? Forge;

    [Key(5)]
    public ProductionBuilding? WorkShop;

    [IgnoreMember, JsonIgnore]
    public Resource.ResourceType FavorResource;

    public enum MapType
    {
        None,
        Main,
    }
}
