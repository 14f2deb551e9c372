using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The player's quests, each marked with the tier of its reward.</summary>
public sealed class QuestListAdapter : ListAdapter<Quest>
{
    protected override Widget BuildRow() =>
        ViewsHolder.On(QuestListItemBehaviour.Build(out _), new QuestItemViewsHolder());

    protected override void Fill(Widget row, Quest item, int index) =>
        row.Require<QuestItemViewsHolder>().QuestListItem.Init(item, Difficulty(item), index);

    /// <summary>The position of the first reward tier that pays what the quest pays, or 0.</summary>
    public static int Difficulty(Quest quest)
    {
        var tiers = StaticManager.Instance.Progress.Value?.PersistentProgress?.QuestProgress?.AllRewards ?? [];
        var tier = Array.FindIndex(tiers, bundle =>
            bundle.Coins == quest.Reward.Coins && bundle.Diamonds == quest.Reward.Diamonds
        );
        return Math.Max(tier, 0);
    }
}

public sealed class QuestItemViewsHolder : ViewsHolder
{
    public QuestListItemBehaviour QuestListItem = null!;

    public override void CollectViews() => QuestListItem = Root.Require<QuestListItemBehaviour>();
}
