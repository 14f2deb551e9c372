/*
 * Pairs an item id with the amount of it that is required.
 */
namespace BrinServer;

public sealed class CraftableRequirements(int requiredItemId, long amountRequired)
{
    public int RequiredItemId = requiredItemId;
    public long AmountRequired = amountRequired;
}
