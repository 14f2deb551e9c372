/*
 * Describes one map quest, with its rewards, time limit and items.
 */
namespace BrinServer;

public sealed class MapQuest
{
    public QuestType Type;
    public long Coins;
    public long Tokens;
    public long ExperienceReward;
    public long AvailableUntil;
    /// <summary>
    /// Stamped in Unix seconds when the object is built; a value read from JSON overwrites it.
    /// </summary>
    public long TimeCreated = Utilities.GetCurrentTS();
    /// <summary>
    /// MapQuests.GetQuestById finds a quest by this text.
    /// </summary>
    public string? QuestGuid;
    public bool Completed;
    public OrderedDictionary<int, int>? Items;
    public long TokensTwo;

    public enum QuestType
    {
        MetusToDiamonds,
        MetusToItems,
        MetusToGold,
    }
}
