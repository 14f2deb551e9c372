/*
 * Holds the crafting orders of one user's map, with their limit and the last processing time.
 */
using Newtonsoft.Json;

namespace BrinServer;

public sealed class CraftingQueue
{
    [JsonIgnore]
    public string? UserId;
    public long LastProcessingTime;
    public List<CraftingOrder> CraftingOrders = [];
    public MapData.MapType MapInstance;
    public int MaxOrders;
}
