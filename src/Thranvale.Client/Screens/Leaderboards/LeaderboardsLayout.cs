/*
 * Puts together the leaderboards screen: two tabs above a stack of two panels, each panel a list
 * with one fixed row after it. While building, it hands the widgets and list adapters to the
 * fields of a LeaderboardsUI, which does the switching and loading afterwards. That component is
 * attached to the finished column at the end, since its OnEnable already uses those fields.
 */
using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The leaderboards screen, to be shown in the town's side panel.</summary>
public static class LeaderboardsLayout
{
    public static Widget Build()
    {
        var ui = new LeaderboardsUI();
        var tabs = Kit.Row(
                Tab(ui, 0, "Players", out ui.PlayerPvPHighlight),
                Tab(ui, 1, "Guilds", out ui.GuildPvPHighlight)
            )
            .Gap(2);
        // The adapter is stored in the ui's field and attached to the list in one expression, so
        // both refer to the same object. The fixed row sits outside the list and does not scroll
        // with it.
        var players = Kit.Column(
                Kit.List("Players", out _, "No one has fought in the arena yet.")
                    .With(ui.PlayerPvPScroller = new PlayerLeaderboardListAdapter())
                    .Grow(),
                PlayerLeaderboardListAdapter
                    .Row()
                    .Named("PlayersRanking")
                    .Set(row => ui.PlayersRanking = row.Require<PlayerLeaderboardItemViewsHolder>())
            )
            .Named("PlayersPvPLeaderboard")
            .Grow()
            .Ref(out ui.PlayersPvPLeaderboard);
        // Starts hidden because the screen opens on the players' tab; both panels share one stack,
        // so just one should be visible at a time.
        var guilds = Kit.Column(
                Kit.List("Guilds", out _, "No guild has fought in the arena yet.")
                    .With(ui.GuildPvPScroller = new GuildLeaderboardListAdapter())
                    .Grow(),
                GuildLeaderboardListAdapter
                    .Row()
                    .Named("PlayersGuildRanking")
                    .Set(row => ui.PlayersGuildRanking = row.Require<GuildLeaderboardItemViewsHolder>())
            )
            .Named("GuildsPvPLeaderboard")
            .Grow()
            .Hidden()
            .Ref(out ui.GuildsPvPLeaderboard);
        return Kit.Column(tabs.Centered(), Kit.Stack(players, guilds).Grow())
            .Gap(2)
            .Named("Leaderboards")
            .Fill()
            .With(ui)
            .WithClickSounds();
    }

    /// <summary>
    /// The index must be one OnLeaderboardSelect knows: 0 for players, 1 for guilds. The highlight
    /// starts hidden and goes back to the caller, because selecting a tab has to change both
    /// highlights, not only the one pressed.
    /// </summary>
    private static Widget Tab(LeaderboardsUI ui, int index, string text, out Widget highlight) =>
        Kit.Pressable(text, () => ui.OnLeaderboardSelect(index), Kit.Value("", text))
            .Pad(4, 0)
            .Tall(64)
            .Holding(CharScreenLayout.Highlight().Hidden().Ref(out highlight));
}
