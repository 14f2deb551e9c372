/*
 * Builds and fills the rows of an arena ranking of players: place, avatar, name and rating, with
 * the guild's badge and name beside the card. BuildRow and Fill only pass on to the static Row and
 * Show, which a row outside the list can use directly. Show first completes an entry that lacks a
 * character or its details, then writes through the views holder, whose paths depend on the names
 * given in Row.
 */
using System.Globalization;
using Thranvale.Art;
using Thranvale.Client.Battle;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The players with the highest arena rating, with their guilds, the player's own row lit.</summary>
public sealed class PlayerLeaderboardListAdapter : ListAdapter<LeaderboardTopPlayersPvP.Entry>
{
    /// <summary>
    /// The guild column keeps this width even when its content is hidden, so the cards of players
    /// with and without a guild line up.
    /// </summary>
    private const float GuildWidth = 240;

    protected override Widget BuildRow() => Row();

    /// <summary>A row of the list, or the player's own row beneath it.</summary>
    public static Widget Row() =>
        ViewsHolder.On(
            Kit.Row(
                    ListRows.Ranking(),
                    ListRows
                        .Row(
                            "GuildMemberListItemRow",
                            ListRows.Avatar(),
                            ListRows.Name(),
                            ListRows.InfoPanel("InfoPanel", ListRows.Rating())
                        )
                        .Grow(),
                    Kit.Row(
                            GuildBadgeBehaviour.Build("GuildBadge", out _, ListRows.BadgeSize),
                            Kit.Value("GuildName", "").Literal().Grow()
                        )
                        .Gap(1)
                        .Wide(GuildWidth)
                )
                .Named("PlayerEntry")
                .Gap(1),
            new PlayerLeaderboardItemViewsHolder()
        );

    protected override void Fill(Widget row, LeaderboardTopPlayersPvP.Entry item, int index) =>
        Show(row.Require<PlayerLeaderboardItemViewsHolder>(), item, index);

    /// <param name="index">The place in the ranking, counted from 0.</param>
    public static void Show(PlayerLeaderboardItemViewsHolder views, LeaderboardTopPlayersPvP.Entry item, int index)
    {
        // Missing parts are created and written back into the item, so the lines below can read
        // the card and the character without null checks.
        var card = (item.Character ??= new ArenaCharacter()).PublicDets ??= new PublicDetails
        {
            PublicId = "",
            DisplayName = "",
        };
        // Switched on each fill, so a row filled again for a player without a guild does not show
        // the former one. The old badge and text then stay in place, hidden.
        views.GuildBadge.Node.SetActive(item.Guild is not null);
        views.GuildName.Node.SetActive(item.Guild is not null);
        if (item.Guild is { } guild)
        {
            views.GuildBadge.Init(guild.EmblemFGId, guild.EmblemBGId, guild.Tag);
            views.GuildName.Text = guild.Name;
        }
        views.Ranking.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        views.Name.Text = card.DisplayName;
        // The avatar's rank is worked out from the rating, not from the place in the list.
        views.CharacterAvatar.Init(item.Character, Utilities.GetRankByRating(card.Rating));
        views.Rating.Text = card.Rating.ToShortFormat();
        // Without details of a logged-in player the right side is null, which matches no row that
        // has an id.
        views.Highlight.SetActive(card.PublicId == StaticManager.Instance.LoggedUser.Value?.PublicDets?.PublicId);
    }
}

public sealed class PlayerLeaderboardItemViewsHolder : ViewsHolder
{
    public Label Ranking = null!;
    public Label Name = null!;
    public Label GuildName = null!;
    public Label Rating = null!;
    public GuildBadgeBehaviour GuildBadge = null!;
    public CharacterAvatarBehaviour CharacterAvatar = null!;
    public Widget Highlight = null!;

    public override void CollectViews()
    {
        // Ranking, GuildName and GuildBadge stand beside the card, so their paths start at the row
        // itself; the others lie inside GuildMemberListItemRow.
        Ranking = Child<Label>("Ranking");
        Name = Child<Label>("GuildMemberListItemRow/Name");
        GuildName = Child<Label>("GuildName");
        Rating = Child<Label>("GuildMemberListItemRow/InfoPanel/Rating");
        GuildBadge = Child<GuildBadgeBehaviour>("GuildBadge");
        CharacterAvatar = Child<CharacterAvatarBehaviour>("GuildMemberListItemRow/CharacterAvatar");
        Highlight = Child("GuildMemberListItemRow/BackgroundImage/HighLight");
    }
}
