using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The season's track, each step told how many of the player's points reach into it.</summary>
public sealed class SeasonStepsListAdapter : ListAdapter<UserSeasonProgress.SeasonStep>
{
    protected override Widget BuildRow() =>
        ViewsHolder.On(SeasonStepListItemBehaviour.Build(out _), new SeasonStepViewsHolder());

    protected override void Fill(Widget row, UserSeasonProgress.SeasonStep item, int index) =>
        row.Require<SeasonStepViewsHolder>().ItemBehaviour.Init(item, ProgressAt(index));

    /// <summary>The season's points less those that the steps before this one need.</summary>
    public int ProgressAt(int index)
    {
        var progress = StaticManager.Instance.Progress.Value?.PersistentProgress?.SeasonProgress?.CurrentPoints ?? 0;
        for (var before = 0; before < index; before++)
            progress -= Data[before].PointsNeeded;
        return progress;
    }
}

public sealed class SeasonStepViewsHolder : ViewsHolder
{
    public SeasonStepListItemBehaviour ItemBehaviour = null!;

    public override void CollectViews() => ItemBehaviour = Root.Require<SeasonStepListItemBehaviour>();
}
