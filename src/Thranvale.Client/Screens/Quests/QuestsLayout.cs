/*
 * Builds the quests screen and hands back its QuestsUI, whose fields are filled as the widgets are
 * made. The season and board columns share one stack, and the tabs call OnSeason or OnQuests to
 * show one and hide the other. The screen is returned hidden, with the board's column hidden
 * inside it.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Two tabs, the season's track and the quest board, and a button for the achievements.</summary>
internal static class QuestsLayout
{
    public static Widget Build(out QuestsUI quests)
    {
        var q = quests = new QuestsUI();
        var tabs = Kit.Row(
                Kit.Tab("Season", out q.SeasonHighlight, "Season"),
                Kit.Tab("QuestsTab", out q.QuestsHighlight, "Quests"),
                Kit.Spacer(),
                Kit.Button("Achievements", "Achievements", q.OnAchievements)
            )
            .Align(vertical: Alignment.Center);
        // Only the tab that is turned on acts. OnSeason and OnQuests then set both tabs with
        // SetWithoutNotify, so the handlers are not set off again.
        q.SeasonHighlight.ValueChanged += on =>
        {
            if (on)
                q.OnSeason();
        };
        q.QuestsHighlight.ValueChanged += on =>
        {
            if (on)
                q.OnQuests();
        };
        var season = Kit.Column(
                Kit.Row(
                        Kit.Icon(IconArt.Of(Icon.Season), 48),
                        Kit.Heading("", "Season track").Grow(),
                        Kit.Icon(IconArt.Of(Icon.Time), 36),
                        Kit.Value("SeasonEnd", out q.SeasonEndTxt)
                    )
                    .Align(vertical: Alignment.Center),
                ListRows.List("Steps", q.SeasonProgressAdapter(), "The season's steps will show here once it begins.")
            )
            .Gap(1.5f)
            .Named("SeasonHolder")
            .Fill()
            .Ref(out q.SeasonHolder);
        var board = Kit.Column(
                Kit.Row(Kit.Icon(IconArt.Of(Icon.Time), 36), Kit.Value("QuestsTimer", out q.QuestsTimer).Grow())
                    .Align(vertical: Alignment.Center),
                ListRows.List(
                    "QuestList",
                    q.QuestListScroller = new(),
                    "No quests right now. New ones are posted daily."
                )
            )
            .Gap(1.5f)
            .Named("QuestHolder")
            .Fill()
            .Hidden()
            .Ref(out q.QuestHolder);
        // q.SeasonProgress exists by now only because the season column above called
        // SeasonProgressAdapter, so that column must be built first.
        return new Widget("Quests")
            .Holding(Kit.Column(tabs, Kit.Stack(season, board).Grow()).Gap(2).Fill())
            .With(q.SeasonProgress)
            .Fill()
            .With(q)
            .Hidden();
    }

    /// <summary>
    /// Makes the behaviour and its list adapter together. The adapter goes to the list, while the
    /// behaviour is kept on q for Build to attach to the screen.
    /// </summary>
    private static SeasonStepsListAdapter SeasonProgressAdapter(this QuestsUI q)
    {
        q.SeasonProgress = new SeasonProgressBehaviour { StepsScroller = new() };
        return q.SeasonProgress.StepsScroller;
    }
}
