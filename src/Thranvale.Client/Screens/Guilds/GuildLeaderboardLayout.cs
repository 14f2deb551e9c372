/*
 * Builds a leaderboard either as a modal window or as a plain widget to be set into another panel,
 * and hands out the behaviour that runs it. Both ways use Buckets for the scrolling column and
 * Templates for the parts. Templates makes no sections or rows itself: it stores functions on the
 * behaviour that make them when they are called. The two forms differ in their frame, the width of
 * the chests and whether ranks are shown.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Battle;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The milestones of a guild event, each a chest beside the members who reached it.</summary>
public static class GuildLeaderboardLayout
{
    /// <summary>
    /// Also the width of the label beside those below every milestone, so that both kinds of
    /// section line up.
    /// </summary>
    private const float ChestWidth = 200;
    private const float NarrowChestWidth = 150;
    private const float RankWidth = 130;

    /// <summary>A window of its own, over the guild's screen.</summary>
    public static Widget Build(out GuildLeaderboardBehaviour leaderboard)
    {
        var l = leaderboard = new GuildLeaderboardBehaviour();
        // The reward dialog comes back from here and must still be placed in the tree, which the
        // last line does.
        var rewards = Templates(l, ChestWidth, RankWidth);
        var panel = Kit.Panel(
                "Panel",
                Kit.Row(Kit.Heading("Title", out l.Title).Grow(), Kit.CloseButton(l.OnClose)),
                Kit.Divider(),
                Buckets(l).Grow()
            )
            .Sized(900, 820)
            .Anchor(0.5f, 0.5f);
        // The window starts hidden, so whoever fills it must also activate its node, as
        // GuildMainUI.ShowLeaderboard does.
        return Kit.Modal("GuildLeaderboard", panel).Holding(rewards).With(l).Hidden().WithClickSounds();
    }

    /// <summary>The same milestones laid into a narrower panel that has its own title, with no ranks to show.</summary>
    public static Widget Inline(out GuildLeaderboardBehaviour leaderboard)
    {
        var l = leaderboard = new GuildLeaderboardBehaviour();
        // A rank width of 0 does more than narrow the column: the row template switches the rank
        // label off.
        var rewards = Templates(l, NarrowChestWidth, rankWidth: 0);
        return new Widget("GuildLeaderboard").Holding(Buckets(l).Fill(), rewards).With(l).WithClickSounds();
    }

    /// <summary>
    /// The column starts empty; it is handed to the behaviour as the place for the sections.
    /// </summary>
    private static Widget Buckets(GuildLeaderboardBehaviour l) =>
        Kit.Scroll("Scroll View", out l.ScrollView, Kit.Column().Gap(2).Named("Buckets").Ref(out l.Buckets));

    /// <summary>Sets the templates of the sections and rows, and gives the dialog that shows a chest's reward.</summary>
    private static Widget Templates(GuildLeaderboardBehaviour l, float chestWidth, float rankWidth)
    {
        // The dialog is made once and shared by the chests, each of which opens it through
        // OnChestClicked.
        var rewards = RewardBundleBehaviour.Dialog("ChestRewards", "Milestone chest", out l.RewardPanel);
        // Each call captures its own index for the click. OnChestClicked counts from the lowest
        // milestone, so index 0 has to be the section of the smallest one. The chest and the
        // column of rankings are returned beside the section, so that the caller can fill them
        // without searching for them.
        l.MilestoneTemplate = index =>
        {
            var chest = Kit.Pressable(
                    "Chest",
                    () => l.OnChestClicked(index),
                    Kit.Column(
                            Kit.Icon(IconArt.Of(Icon.Treasure), 96),
                            Kit.Value("Requirement", "").Tinted(Theme.Primary).Centered()
                        )
                        .Gap(1)
                        .Align(Alignment.Center)
                        .Pad(1)
                )
                .Wide(chestWidth);
            // This takes the width that the fixed chest leaves over.
            var rankings = Kit.Column().Gap(1).Named("Rankings").Grow();
            var section = Kit.Well(
                    $"Milestone{index}",
                    Kit.Row(chest, rankings).Gap(2).Align(vertical: Alignment.Start)
                )
                .Named($"Milestone{index}");
            return (section, chest, rankings);
        };
        // The section for those below every milestone has a label where the others have a chest,
        // so there is nothing to press and no index to pass. The label is as wide as a chest,
        // which keeps its rows in line with the rest.
        l.RestTemplate = () =>
        {
            var rankings = Kit.Column().Gap(1).Named("Rankings").Grow();
            var label = Kit.Column(
                    Kit.Icon(IconArt.Of(Icon.Bastion), 72).Tinted(Theme.DimText),
                    Kit.Caption("", "Below every milestone").Centered()
                )
                .Gap(1)
                .Align(Alignment.Center)
                .Wide(chestWidth);
            return (
                Kit.Well("BelowMilestones", Kit.Row(label, rankings).Gap(2).Align(vertical: Alignment.Start))
                    .Named("BelowMilestones"),
                rankings
            );
        };
        // The flag picks the row's name and the tint of the player's name: plain text for a
        // member, a lightened red for an opponent. The portrait is returned with the row, because
        // it is still empty and only the caller knows whom it should show.
        l.RowTemplate = ally =>
        {
            var avatar = PortraitLayout.Avatar(out var portrait, ListRows.AvatarSize).Named("CharacterAvatar");
            var row = ListRows.Row(
                ally ? "Member" : "Opponent",
                avatar,
                ListRows.Name().Tinted(ally ? Theme.Text : Theme.Bad.Lighter(0.35f)),
                ListRows.InfoPanel(
                    "InfoPanel",
                    Kit.Value("Rank", "")
                        .Tinted(Theme.DimText)
                        .Wide(rankWidth)
                        .Set(rank => rank.SetActive(rankWidth > 0)),
                    Kit.Value("Rating", "").Tinted(Theme.Primary).Wide(110)
                )
            );
            return (row, portrait);
        };
        return rewards;
    }
}
