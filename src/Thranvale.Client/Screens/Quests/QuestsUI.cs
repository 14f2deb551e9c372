/*
 * Switches between the season's track and the quest board and keeps both up to date from the
 * player's progress in StaticManager. While enabled it listens for progress, which OnProgress
 * passes to the open tab, and runs a routine that rewrites both countdowns each second. Missing
 * progress data is let through as null: the season and the timers keep what they showed, and the
 * board is emptied.
 */
using Thranvale.Client.Integrations;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The season's track and the day's quests, each on a tab with its countdown.</summary>
public sealed class QuestsUI : Component
{
    public Toggle SeasonHighlight = null!;
    public Toggle QuestsHighlight = null!;
    public Widget SeasonHolder = null!;
    public Widget QuestHolder = null!;
    public SeasonProgressBehaviour SeasonProgress = null!;
    public Label SeasonEndTxt = null!;
    public QuestListAdapter QuestListScroller = null!;
    public Label QuestsTimer = null!;

    private static StaticManager State => StaticManager.Instance;
    private static UserProgress.PersistentProgressData? Persistent => State.Progress.Value?.PersistentProgress;

    public void OnSeason()
    {
        SeasonHolder.SetActive(true);
        SeasonHighlight.SetWithoutNotify(true);
        QuestHolder.SetActive(false);
        QuestsHighlight.SetWithoutNotify(false);
        if (Persistent?.SeasonProgress is { } season)
            SeasonProgress.Init(season);
    }

    /// <summary>The list is always refilled, so that an empty board shows as empty.</summary>
    public void OnQuests()
    {
        QuestHolder.SetActive(true);
        QuestsHighlight.SetWithoutNotify(true);
        SeasonHolder.SetActive(false);
        SeasonHighlight.SetWithoutNotify(false);
        QuestListScroller.SetItems(Persistent?.QuestProgress?.ActiveQuests ?? []);
    }

    public void OnAchievements() => GamesAchievementsManager.Instance.ShowAchievements();

    /// <summary>
    /// The season's track takes the new steps even while its tab is hidden. Calling the open tab's
    /// own method again then refills it from the stored progress.
    /// </summary>
    public void OnProgress(UserProgress updated)
    {
        if (updated.PersistentProgress?.SeasonProgress is { } season)
            SeasonProgress.Init(season);
        if (SeasonHolder.IsActiveSelf)
            OnSeason();
        else if (QuestHolder.IsActiveSelf)
            OnQuests();
    }

    /// <summary>
    /// Each opening starts on the season tab, whichever was open before.
    /// </summary>
    protected override void OnEnable()
    {
        OnSeason();
        State.Progress.OnValueChanged += OnProgress;
        StartRoutine(CountDown());
    }

    protected override void OnDisable()
    {
        State?.Progress.OnValueChanged -= OnProgress;
        SeasonHolder.SetActive(false);
    }

    /// <summary>Both countdowns stop at zero once their time has come.</summary>
    private IEnumerable<Wait> CountDown()
    {
        while (true)
        {
            var now = Utilities.GetCurrentTS();
            // Before the start the time runs to StartTS, and from then on to EndTS. Math.Max hands
            // over now once the end has passed: with an end at 100 and now at 130 it gives 130.
            if (Persistent?.SeasonProgress is { } season)
                SeasonEndTxt.Text =
                    now < season.StartTS
                        ? "Starts in: " + season.StartTS.ToTimeLeft()
                        : "Ends in: " + Math.Max(season.EndTS, now).ToTimeLeft();
            if (Persistent?.QuestProgress is { } quests)
                QuestsTimer.Text = "• Quests refresh in: " + Math.Max(quests.RefreshAt, now).ToTimeLeft();
            yield return Wait.Seconds(1);
        }
    }
}
