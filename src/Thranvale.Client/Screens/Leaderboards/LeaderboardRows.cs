/*
 * Builds and fills the rows that rank players and guilds. LeaderboardRowLayout makes the widgets
 * for either kind and stores the changing parts in a LeaderboardRow component attached to the row.
 * Each adapter builds its rows through that layout, then in Fill fetches the component back and
 * writes one entry into it. The place shown is not part of the entry: it is found from the entry's
 * position in Data, so the list must already be in ranking order.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Battle;
using Thranvale.Engine.UI;
using Guilds = BrinServer.LeaderboardTopGuildsPvP;
using Players = BrinServer.LeaderboardTopPlayersPvP;

namespace Thranvale.Client.Screens;

/// <summary>The parts of a leaderboard row, whichever list or fixed row it is in.</summary>
public sealed class LeaderboardRow : Component
{
    public Label Ranking = null!;
    public Label Name = null!;
    public Label GuildName = null!;
    public Label Rating = null!;
    public Image EmblemSymbol = null!;
    public Image EmblemBackground = null!;
    public Widget GuildBadge = null!;
    /// <summary>
    /// Set only in rows built for players; in a guild's row it stays null.
    /// </summary>
    public CharacterAvatarBehaviour Avatar = null!;
    public Widget HighLight = null!;

    /// <summary>
    /// Hides both the badge and the name when there is no guild, and returns with the old text and
    /// sprites still in place but out of sight. Showing them again has to go through here, so that
    /// they are rewritten.
    /// </summary>
    public void ShowGuild(GuildData? guild)
    {
        GuildBadge.SetActive(guild is not null);
        GuildName.Node.SetActive(guild is not null);
        if (guild is null)
            return;
        GuildName.Text = guild.Name;
        // An emblem id outside the list gives a null sprite instead of an exception.
        EmblemSymbol.Sprite = IconArt.GuildSymbols.ElementAtOrDefault(guild.EmblemFGId);
        EmblemBackground.Sprite = IconArt.GuildBackgrounds.ElementAtOrDefault(guild.EmblemBGId);
    }
}

/// <summary>
/// Lays out a row and records its parts as it goes, through out arguments that write straight into
/// the LeaderboardRow's fields.
/// </summary>
public static class LeaderboardRowLayout
{
    /// <summary>Every name in it is another player's, and shown as written.</summary>
    public static Widget Build(bool player, string name = "Row")
    {
        var row = new LeaderboardRow();
        var emblem = Kit.Stack(
                Kit.Picture("Background", null).Fill().With(out row.EmblemBackground),
                Kit.Picture("Symbol", null).Fill(1).With(out row.EmblemSymbol)
            )
            .Named("GuildBadge")
            .Sized(64)
            .Ref(out row.GuildBadge);
        var names = Kit.Column(
                Kit.Value("Name", out row.Name).Literal(),
                Kit.Caption("GuildName", out row.GuildName).Literal()
            )
            .Gap(0)
            .Grow();
        var ranking = Kit.Value("Ranking", out row.Ranking).Wide(90).Centered();
        var highlight = new Widget("BackgroundImage")
            .Fill()
            .Holding(CharScreenLayout.Highlight().Named("HighLight").Hidden().Ref(out row.HighLight));
        // Only the chosen branch is evaluated, so Rating runs once for each row and the avatar is
        // made for players alone. A part added to one branch leaves its field null in the other
        // kind of row.
        var entry = player
            ? Kit.Row(PortraitLayout.Avatar(out row.Avatar, 80).Named("CharacterAvatar"), names, emblem, Rating(row))
                .Named("GuildMemberListItemRow")
            : Kit.Row(emblem, names, Rating(row)).Named("GuildListItemRow");
        return Kit.Card(name, Kit.Row(ranking, entry.Gap(3).Grow().Holding(highlight)).Gap(3)).With(row);
    }

    /// <summary>
    /// Also stores the rating label in the row's component, so a row built without this call would
    /// have no label for Fill to write to.
    /// </summary>
    private static Widget Rating(LeaderboardRow row) =>
        Kit.Row(Kit.Icon(IconArt.Of(Icon.Arena), 36), Kit.Value("Rating", out row.Rating).Wide(120))
            .Gap(1)
            .Named("InfoPanel");
}

/// <summary>The arena's best players.</summary>
public sealed class PlayerLeaderboardListAdapter : ListAdapter<Players.Entry>
{
    protected override Widget BuildRow() => LeaderboardRowLayout.Build(player: true);

    protected override void Fill(Widget row, Players.Entry item)
    {
        var parts = row.Require<LeaderboardRow>();
        // Places count from 0 here and from 1 on screen: the third entry has index 2 and shows
        // "3". An empty list gives 0, and so "1".
        var place = Data.Count > 0 ? IndexOf(item) : 0;
        parts.Ranking.Text = (place + 1).ToString();
        parts.Name.Text = item.Character.PublicDets.DisplayName;
        parts.Rating.Text = item.Character.PublicDets.Rating.ToMoneyFormat();
        parts.ShowGuild(item.Guild);
        parts.Avatar.Init(item.Character, Utilities.GetRankByRating(item.Character.PublicDets.Rating));
        // Marks the logged-in player's own row by public id. It is set on every fill, both ways,
        // so a row given another entry loses an old highlight.
        parts.HighLight.SetActive(
            item.Character.PublicDets.PublicId == StaticManager.Instance.LoggedUser.Value?.PublicDets.PublicId
        );
    }

    /// <summary>
    /// Looks for the same object, not an equal one, so a copy of an entry is not found and falls
    /// back to 0. The search is linear and runs for each row filled.
    /// </summary>
    private int IndexOf(Players.Entry item)
    {
        for (var i = 0; i < Data.Count; i++)
        {
            if (ReferenceEquals(Data[i], item))
                return i;
        }
        return 0;
    }
}

/// <summary>The arena's best guilds.</summary>
public sealed class GuildLeaderboardListAdapter : ListAdapter<Guilds.Entry>
{
    protected override Widget BuildRow() => LeaderboardRowLayout.Build(player: false);

    protected override void Fill(Widget row, Guilds.Entry item)
    {
        var parts = row.Require<LeaderboardRow>();
        // Searched by reference as for players; an entry that isn't found keeps place 0 and shows
        // "1".
        var place = 0;
        for (var i = 0; i < Data.Count; i++)
        {
            if (ReferenceEquals(Data[i], item))
                place = i;
        }
        parts.Ranking.Text = (place + 1).ToString();
        parts.Name.Text = item.Guild.Name;
        parts.Rating.Text = item.GuildRating.ToMoneyFormat();
        parts.ShowGuild(item.Guild);
        // The main label already carries the guild's name, so the smaller one is hidden. This must
        // follow ShowGuild, which turns it on.
        parts.GuildName.Node.SetActive(false);
        // Guilds are matched by name, against the guild name on the logged-in user's card.
        parts.HighLight.SetActive(item.Guild.Name == StaticManager.Instance.LoggedUser.Value?.PublicDets.GuildName);
    }
}
