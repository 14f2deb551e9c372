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
    public LeaderboardRow PlayersRanking = null!;
    public LeaderboardRow PlayersGuildRanking = null!;

    private static StaticManager State => StaticManager.Instance;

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
        if (IsDestroyed || board is null)
            return;
        var row = PlayersRanking;
        row.Node.SetActive(board.OwnRank != -1);
        ((Widget)row.Node.Parent!).RebuildLayoutNow();
        if (board.OwnRank != -1)
        {
            var me = State.LoggedUser.Value.PublicDets;
            row.Ranking.Text = (board.OwnRank + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            row.Name.Text = me.DisplayName;
            row.ShowGuild(State.Guild.Value);
            row.Avatar.Init(State.Character.Value, Utilities.GetRankByRating(me.Rating));
            row.Rating.Text = me.Rating.ToMoneyFormat();
            row.HighLight.SetActive(true);
        }
        StartRoutine(DelayedPlayerPopulate(board));
    }

    public async void PopulateGuildsPvPLeaderboard()
    {
        var board = await NetworkManager.Server.GetGuildLeaderboardPvPAsync().OrDefault();
        if (IsDestroyed || board is null)
            return;
        GuildPvPScroller.SetItems(board.LeaderboardEntries);
        var guild = State.Guild.Value;
        PlayersGuildRanking.Node.SetActive(board.OwnRank != -1 && guild is not null);
        if (guild is not null)
        {
            PlayersGuildRanking.Rating.Text = board.OwnRating.ToMoneyFormat();
            PlayersGuildRanking.Ranking.Text = (board.OwnRank + 1).ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );
            PlayersGuildRanking.Name.Text = guild.Name;
            PlayersGuildRanking.ShowGuild(guild);
            PlayersGuildRanking.GuildName.Node.SetActive(false);
        }
        PlayersGuildRanking.HighLight.SetActive(true);
    }

    public IEnumerable<Wait> DelayedPlayerPopulate(LeaderboardTopPlayersPvP leaderboardTopPlayersPvP)
    {
        yield return Wait.Frame;
        PlayerPvPScroller.SetItems(leaderboardTopPlayersPvP.LeaderboardEntries);
    }

    protected override void OnEnable() => OnLeaderboardSelect(0);
}
