namespace Thranvale.Client.Screens;

/// <summary>The season's track, scrolled so that the step in progress sits in the middle.</summary>
public sealed class SeasonProgressBehaviour : Component
{
    public SeasonStepsListAdapter StepsScroller = null!;

    public void Init(UserSeasonProgress userSeason)
    {
        StepsScroller.SetItems(userSeason.Steps);
        if (userSeason.Steps.Count == 0)
            return;
        var current = StaticManager.Instance.Progress.Value?.PersistentProgress?.SeasonProgress?.GetCurrentIndex() ?? 0;
        StepsScroller.ScrollTo(Math.Min(current, userSeason.Steps.Count - 1), 0.5f, 0.5f);
    }
}
