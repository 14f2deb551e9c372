/*
 * Switches between the player and guild rankings and loads the one selected. OnEnable and the tabs
 * both call OnLeaderboardSelect, which sets highlights and panels at once and then starts the
 * matching request. When the answer arrives, it fills that panel's list and its fixed row; an
 * answer that comes after the tab was changed still goes to its own panel. The layout must have
 * set the public fields before the component is enabled.
 */
using Thranvale.Client.Net;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>
/// The arena's rankings, of players and of guilds. Each tab asks afresh whenever it is shown, and below its list keeps
/// a row for where the player, or the player's guild, stands.
/// </summary>
public sealed class LeaderboardsUI : Component
{
    public Widget PlayerPvPHighlight = null!;
    public Widget GuildPvPHighlight = null!;
    public Widget PlayersPvPLeaderboard = null!;
    public Widget GuildsPvPLeaderboard = null!;
    public PlayerLeaderboardListAdapter PlayerPvPScroller = null!;
    public GuildLeaderboardListAdapter GuildPvPScroller = null!;
    public PlayerLeaderboardItemViewsHolder PlayersRanking = null!;
    public GuildLeaderboardItemViewsHolder PlayersGuildRanking = null!;

    private static StaticManager State => StaticManager.Instance;

    /// <summary>
    /// An index other than 0 or 1 hides both panels and loads nothing.
    /// </summary>
    public void OnLeaderboardSelect(int index)
    {
        PlayerPvPHighlight.SetActive(index == 0);
        PlayersPvPLeaderboard.SetActive(index == 0);
        GuildPvPHighlight.SetActive(index == 1);
        GuildsPvPLeaderboard.SetActive(index == 1);
        if (index == 0)
            PopulatePlayerPvPLeaderboard();
        else if (index == 1)
            PopulateGuildsPvPLeaderboard();
    }

    public async void PopulatePlayerPvPLeaderboard()
    {
        var board = await NetworkManager.Server.GetPlayerLeaderboardPvPAsync().OrDefault();
        // The screen may have been destroyed during the wait, so this is checked before any widget
        // is touched. Without an answer, the panel keeps what it showed before.
        if (IsDestroyed || board is null)
            return;
        var row = PlayersRanking;
        // A rank of -1 means the player has no place, so the fixed row is hidden. The parent is
        // laid out again at once, as the row's coming or going changes the room in the column.
        row.Root.SetActive(board.OwnRank != -1);
        ((Widget)row.Node.Parent!).RebuildLayoutNow();
        if (board.OwnRank != -1 && State.Character.Value?.Copy() is { } me)
        {
            // The card is taken from the logged-in user and put on a copy, so the character held
            // in the shared state is not changed.
            me.PublicDets = State.LoggedUser.Value.PublicDets;
            PlayerLeaderboardListAdapter.Show(row, new() { Character = me, Guild = State.Guild.Value }, board.OwnRank);
        }
        StartRoutine(DelayedPlayerPopulate(board));
    }

    public async void PopulateGuildsPvPLeaderboard()
    {
        var board = await NetworkManager.Server.GetGuildLeaderboardPvPAsync().OrDefault();
        if (IsDestroyed || board is null)
            return;
        // Unlike the players' list, this one is filled straight away, without waiting a frame.
        GuildPvPScroller.SetItems(board.LeaderboardEntries);
        var guild = State.Guild.Value;
        // Needs both a rank and a guild. With a guild but rank -1, the row is still filled below,
        // but stays hidden.
        PlayersGuildRanking.Root.SetActive(board.OwnRank != -1 && guild is not null);
        if (guild is not null)
            GuildLeaderboardListAdapter.Show(
                PlayersGuildRanking,
                new() { Guild = guild, GuildRating = board.OwnRating },
                board.OwnRank
            );
    }

    /// <summary>
    /// Waits a frame before filling the list, so that this happens after the fixed row has been
    /// shown or hidden and the column laid out.
    /// </summary>
    public IEnumerable<Wait> DelayedPlayerPopulate(LeaderboardTopPlayersPvP leaderboardTopPlayersPvP)
    {
        yield return Wait.Frame;
        PlayerPvPScroller.SetItems(leaderboardTopPlayersPvP.LeaderboardEntries);
    }

    /// <summary>
    /// Goes back to the players' tab and asks again whenever the component is enabled.
    /// </summary>
    protected override void OnEnable() => OnLeaderboardSelect(0);
}
