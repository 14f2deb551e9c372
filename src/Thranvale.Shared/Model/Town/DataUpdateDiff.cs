/*
 * Defines the difference record of a push and the five types it groups. DataState.AppendData fills
 * four of them through constructors that take the push and the previous state. Those constructors
 * have empty bodies, so the field initializers alone decide what a reader finds: zeros, and
 * collections that are empty rather than null.
 */
namespace BrinServer;

/// <summary>
/// What a push changed in the town. The differences keep their shape, but nothing is compared: each is
/// built empty, whatever it is built from.
/// </summary>
public sealed class DataUpdateDiff
{
    /// <summary>
    /// This and the four fields below are all null in a record from DataUpdateUtils.GetDiff, so a
    /// reader must allow for that.
    /// </summary>
    public MapDataDiff? MapDiff;
    public MapInventoryDiff? InventoryDiff;
    public LoggedUserDiff? UserDiff;
    public CraftingQueueDiff? CraftingQDiff;
    public OrderQuestsDiff? OrderQDiff;
}

public sealed class MapDataDiff;

public sealed class MapInventoryDiff
{
    /// <summary>
    /// Counted from the enum, so a new resource type lengthens both arrays below; the present three
    /// give each 3 slots.
    /// </summary>
    private static readonly int ResourceCount = Enum.GetValues<Resource.ResourceType>().Length;

    public long[] ResourcesDiff = new long[ResourceCount];
    public long[] ResourcesLimitDiff = new long[ResourceCount];
    public long MetusCrystalsDiff;
    public OrderedDictionary<int, long> CraftedItemsChange = [];

    /// <summary>
    /// Neither argument is read, so a null previous inventory is accepted.
    /// </summary>
    public MapInventoryDiff(DataUpdate current, UserInventory? previous) { }
}

public sealed class LoggedUserDiff
{
    public long MoneyCurrencyDiff;
    public long TokenCurrencyDiff;
    public int LevelDiff;
    public long ExpInLevelDiff;
    public long ExpReqDiff;

    public LoggedUserDiff(DataUpdate current, User? previous) { }
}

public sealed class CraftingQueueDiff
{
    public List<CraftingOrder> NewCraftingOrders = [];
    public List<CraftingOrder> RemovedCraftingOrders = [];

    public CraftingQueueDiff(DataUpdate current, CraftingQueue? previous) { }
}

public sealed class OrderQuestsDiff
{
    public List<OrderQuest> NewOrderQuests = [];
    public List<OrderQuest> CompletedOrderQuests = [];
    public List<OrderQuest> RemovedOrderQuests = [];

    public OrderQuestsDiff(DataUpdate current, OrderQuests? previous) { }
}
