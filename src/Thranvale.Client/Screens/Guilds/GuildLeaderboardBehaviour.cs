/*
 * Shows milestones as chests over rows of players, and opens the reward of the chest that is
 * tapped. GuildDominionInit empties Tiers, adds each chest with an empty column under it, fills
 * the columns from the rankings, then lays out the list and scrolls to the player's row. Chests
 * and requirement texts are counted from the top, but rankings and their holders from the bottom,
 * with 0 for players below every chest. OnChestClicked relies on the Rewards stored by the last
 * fill.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Battle;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>
/// A leaderboard of milestones: the chests from the highest down, each over the players who reached it, and below them
/// those who reached none, with the player's own row picked out and scrolled to.
/// </summary>
public sealed class GuildLeaderboardBehaviour : Component
{
    public RewardBundleBehaviour RewardPanel = null!;
    public Widget Tiers = null!;
    public ScrollView ScrollView = null!;
    /// <summary>
    /// Counted from the top, as Requirements is: index 0 is the highest milestone.
    /// </summary>
    public Widget[] ChestHolders = [];
    public Label[] Requirements = [];
    /// <summary>
    /// Counted from the bottom, as the rankings are: index 0 holds those below every chest.
    /// </summary>
    public Widget[] RankingsHolders = [];
    public Dictionary<long, RewardBundle> Rewards = [];
    /// <summary>
    /// The player's own row after a fill, or null when the player is in no bucket.
    /// </summary>
    public Widget? UserObject;

    /// <summary>
    /// The tiers and chests of a war, with rows of both sides; a flag true is the player's side. There is a chest for
    /// each requirement, highest first, over its bucket, and the lowest bucket comes last.
    /// </summary>
    public void GuildDominionInit(
        Dictionary<long, RewardBundle> rewards,
        string[] requirementsText,
        List<(ArenaCharacter, bool)>[] rankings,
        List<string>[] displayedScores
    )
    {
        Rewards = rewards;
        UserObject = null;
        Tiers.DestroyChilldrenImmediate();
        var userId = StaticManager.Instance.LoggedUser.Value?.PublicDets?.PublicId;
        // The arrays must have their new sizes before Chest runs, since its out arguments write
        // straight into them by index.
        ChestHolders = new Widget[requirementsText.Length];
        Requirements = new Label[requirementsText.Length];
        // At least one holder is kept, so that bucket 0 has a place even without rankings.
        // Otherwise rankings needs one entry more than requirementsText, because the top chest
        // uses bucket requirementsText.Length.
        RankingsHolders = new Widget[Math.Max(rankings.Length, 1)];
        for (var i = 0; i < requirementsText.Length; i++)
        {
            Tiers.AddChild(Chest(i, requirementsText.Length));
            Requirements[i].Text = requirementsText[i];
            // With three requirements, i = 0, 1, 2 gives buckets 3, 2, 1; bucket 0 is added after
            // the loop, under its own caption.
            var bucket = requirementsText.Length - i;
            Tiers.AddChild(Kit.Column().Gap(1).Named($"Tier{bucket}").Ref(out RankingsHolders[bucket]));
        }
        Tiers.AddChild(Kit.Caption("", requirementsText.Length > 0 ? "Not yet rewarded" : "Players"));
        Tiers.AddChild(Kit.Column().Gap(1).Named("Tier0").Ref(out RankingsHolders[0]));
        // The holders are walked, not the rankings, so that a column without a ranking still gets
        // its note for an empty bucket.
        for (var k = 0; k < RankingsHolders.Length; k++)
        {
            var holder = RankingsHolders[k];
            var bucket = k < rankings.Length ? rankings[k] : [];
            if (bucket.Count == 0)
                holder.AddChild(
                    Kit.EmptyState(k == 0 ? "Nobody is below every chest" : "Nobody has reached this chest yet")
                );
            foreach (var (j, (hero, ally)) in bucket.Index())
            {
                // Scores are matched to players by position in the same bucket; a missing list or
                // entry leaves the score blank rather than throwing.
                var score = displayedScores.ElementAtOrDefault(k)?.ElementAtOrDefault(j) ?? "";
                // A character without public details is never taken for the player, even when the
                // player's own id is missing too.
                var own = hero.PublicDets?.PublicId is { } id && id == userId;
                var row = Row(hero, ally, score, own);
                holder.AddChild(row);
                if (own)
                    UserObject = row;
            }
        }
        // The new rows have no final place until the layout has run, and ScrollToUser reads their
        // screen rectangles, so this must come first.
        ScrollView.Widget.RebuildLayoutNow();
        ScrollToUser(UserObject);
    }

    /// <summary>The chest of a milestone counted from the lowest.</summary>
    public void OnChestClicked(int index)
    {
        // The keys are sorted upwards to match an index counted from the lowest. Of three chests,
        // the top one (i = 0) passes 3 - 1 - 0 = 2, which is the highest key.
        var milestones = Rewards.Keys.Order().ToList();
        if (index < 0 || index >= milestones.Count)
            return;
        RewardPanel.Init(Rewards[milestones[index]]);
        RewardPanel.Node.SetActive(true);
    }

    public void OnClose() => RewardPanel.Node.SetActive(false);

    public void ScrollToUser(Widget? userObject)
    {
        if (userObject is null)
            return;
        var (row, content) = (userObject.ScreenRect, ScrollView.Content.ScreenRect);
        // Here h is the row's height and b its distance from the content's edge.
        var (h, b, height) = (row.Height, row.Y - content.Y, content.Height);
        // A row of 50 at 550 in a content of 1100 gives (550 - 50) / (1100 - 100) = 0.5, the
        // middle. The first row gives a negative value, which the clamp turns to 0. A content no
        // taller than two rows is left where it is, which also keeps the divisor above zero.
        if (height - 2 * h > 0)
            ScrollView.NormalizedPosition = new Vector2(0, Maths.Clamp01((b - h) / (height - 2 * h)));
    }

    public static Widget Build(out GuildLeaderboardBehaviour board)
    {
        var b = board = new GuildLeaderboardBehaviour();
        var list = Kit.Scroll("Scroll View", out b.ScrollView, Kit.Column().Gap(2).Named("Rankings").Ref(out b.Tiers));
        return Kit.Stack(list.Fill(), RewardBundleBehaviour.Dialog("RewardPanel", "Chest", out b.RewardPanel))
            .Named("GuildLeaderboard")
            .With(b);
    }

    /// <summary>The i-th chest from the top, which opens the reward of its milestone.</summary>
    private Widget Chest(int i, int count) =>
        Kit.Pressable(
                "Chest",
                () => OnChestClicked(count - 1 - i),
                Kit.Row(
                        Kit.Icon(IconArt.Of(Icon.Treasure), 64),
                        Kit.Heading("Requirement", out Requirements[i]).Tinted(Theme.Primary).Grow()
                    )
                    .Gap(2)
                    .Align(vertical: Alignment.Center)
                    .Pad(1)
            )
            .Ref(out ChestHolders[i]);

    /// <summary>A player's row: allies in blue, opponents in red, and the player's own lit.</summary>
    private static Widget Row(ArenaCharacter hero, bool ally, string score, bool own)
    {
        // The portrait is only handed out while the row is being built, so it is filled
        // afterwards.
        var row = Kit.Card(
                ally ? "AllyRow" : "EnemyRow",
                Kit.Row(
                        PortraitLayout.Avatar(out var avatar, 80).Named("CharacterAvatar"),
                        Kit.Value("Name", RichText.Literal(hero.PublicDets?.DisplayName)).Grow(),
                        Kit.Column(Kit.Value("Rank", ""), Kit.Value("Rating", score).Tinted(Theme.Primary))
                            .Gap(0)
                            .Named("InfoPanel")
                    )
                    .Gap(2)
                    .Align(vertical: Alignment.Center)
            )
            .Holding(
                Kit.Patch("HighLight", Theme.Primary.WithAlpha(0.18f), Theme.ControlRadius)
                    .Fill()
                    .Set(h => h.SetActive(own)),
                WorldMap.GuildDominionLayout.Stripe(
                    ally ? Art.Places.HexProps.OwnColor : Art.Places.HexProps.OtherColor
                )
            );
        // A character without public details has no rating to rank, and gets -1 instead.
        avatar.Init(hero, hero.PublicDets is { } card ? Utilities.GetRankByRating(card.Rating) : -1);
        return row;
    }
}
