/*
 * Builds and fills the rows of an arena ranking of guilds. The list goes through BuildRow and
 * Fill, which only pass on to the static Row and Show; a row that stands outside the list can use
 * those two directly. Row attaches a views holder to the widgets it makes, and Show writes through
 * that holder. The names given in Row must match the paths in CollectViews.
 */
using System.Globalization;
using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The guilds with the highest arena rating, the player's own lit.</summary>
public sealed class GuildLeaderboardListAdapter : ListAdapter<LeaderboardTopGuildsPvP.Entry>
{
    protected override Widget BuildRow() => Row();

    /// <summary>A row of the list, or the player's guild's own row beneath it.</summary>
    public static Widget Row() =>
        ViewsHolder.On(
            Kit.Row(
                    ListRows.Ranking(),
                    ListRows
                        .Row(
                            "GuildListItemRow",
                            GuildBadgeBehaviour.Build("GuildBadge", out _, ListRows.BadgeSize),
                            ListRows.Name(),
                            ListRows.InfoPanel("InfoPanel", ListRows.Rating())
                        )
                        .Grow()
                )
                .Named("GuildEntry")
                .Gap(1),
            new GuildLeaderboardItemViewsHolder()
        );

    protected override void Fill(Widget row, LeaderboardTopGuildsPvP.Entry item, int index) =>
        Show(row.Require<GuildLeaderboardItemViewsHolder>(), item, index);

    /// <param name="index">The place in the ranking, counted from 0.</param>
    public static void Show(GuildLeaderboardItemViewsHolder views, LeaderboardTopGuildsPvP.Entry item, int index)
    {
        var guild = item.Guild;
        views.Rating.Text = item.GuildRating.ToShortFormat();
        // The first guild has index 0 and reads "1".
        views.Ranking.Text = (index + 1).ToString(CultureInfo.InvariantCulture);
        views.Name.Text = guild.Name;
        views.GuildBadge.Init(guild.EmblemFGId, guild.EmblemBGId, guild.Tag);
        // Compares tags on each fill and switches the light both ways, so a row filled again does
        // not keep it. A player without a guild gives null here, which matches no guild that has a
        // tag.
        views.Highlight.SetActive(StaticManager.Instance.Guild.Value?.Tag == guild.Tag);
    }
}

public sealed class GuildLeaderboardItemViewsHolder : ViewsHolder
{
    public Label Ranking = null!;
    public Label Rating = null!;
    public Label Name = null!;
    public GuildBadgeBehaviour GuildBadge = null!;
    public Widget Highlight = null!;

    public override void CollectViews()
    {
        // The paths leave out the unnamed row that ListRows.Row wraps around its content.
        Ranking = Child<Label>("Ranking");
        Rating = Child<Label>("GuildListItemRow/InfoPanel/Rating");
        Name = Child<Label>("GuildListItemRow/Name");
        GuildBadge = Child<GuildBadgeBehaviour>("GuildListItemRow/GuildBadge");
        Highlight = Child("GuildListItemRow/BackgroundImage/HighLight");
    }
}
