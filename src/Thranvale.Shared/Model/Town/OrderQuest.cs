/*
 * Describes one order quest, with its rewards, time limit and required items.
 */
namespace BrinServer;

public sealed class OrderQuest
{
    public QuestType Type;
    public long CoinReward;
    public long TokensReward;
    public long ExperienceReward;
    public long AvailableUntil;
    public long TimeCreated = Utilities.GetCurrentTS();
    /// <summary>
    /// OrderQuests.GetQuestById searches by this number and returns the first match.
    /// </summary>
    public int QuestId;
    public bool Completed;
    public OrderedDictionary<int, int>? RequiredItems;

    public enum QuestType
    {
        Personal,
        Daily,
        Weekly,
    }
}
