/*
 * Gathers the town objects of one player and takes in pushes through AppendData, which builds a
 * new DataDiff each time.
 */
namespace BrinServer;

/// <summary>The state of a player's town. Of a push it keeps only the map.</summary>
public sealed class DataState
{
    public MapData? Map;
    public List<Building>? AvailiableBuildings;
    public UserInventory? Inventory;
    public User? LoggedUser;
    public CraftingQueue? CraftingQ;
    public List<CraftableItem>? AvailiableCraftables;
    public OrderQuests? Quests;
    public AuctionsData? AuctionData;
    public DataUpdateDiff? DataDiff;

    public void AppendData(DataUpdate update)
    {
        // Built from the fields as they stood before the push. MapDiff is not set here and stays
        // null.
        DataDiff = new DataUpdateDiff
        {
            CraftingQDiff = new(update, CraftingQ),
            InventoryDiff = new(update, Inventory),
            OrderQDiff = new(update, Quests),
            UserDiff = new(update, LoggedUser),
        };
        // A push without a map leaves the current one in place.
        Map = update.Map ?? Map;
    }

    /// <summary>
    /// Wraps the user in a push and takes the same path, so DataDiff is replaced here too.
    /// </summary>
    public void AppendData(User user) => AppendData(new DataUpdate { LoggedUser = user });
}
