/*
 * Describes one order to craft an amount of an item, under a randomly drawn id.
 */
namespace BrinServer;

public sealed class CraftingOrder(int itemId, long amountToCraft, long completionTS, long timeRequired)
{
    private const int OrderIdLimit = 99999;

    /// <summary>
    /// Ranges from 0 to 99998, since Next excludes its upper bound.
    /// </summary>
    public int OrderId = Utilities.RandomInstance.Next(OrderIdLimit);
    public int CraftableId = itemId;
    public long AmountToCraft = amountToCraft;
    public long CompletionTS = completionTS;
    public long TimeRequired = timeRequired;
}
