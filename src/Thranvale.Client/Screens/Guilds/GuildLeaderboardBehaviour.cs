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
    private const int Tiers = 3;

    public RewardBundleBehaviour RewardPanel = null!;
    public ScrollView ScrollView = null!;
    public Widget[] ChestHolders = [];
    public Label[] Requirements = [];
    public Widget[] RankingsHolders = [];
    public Dictionary<long, RewardBundle> Rewards = [];
    public Widget? UserObject;

    /// <summary>The tiers and chests of a war, with rows of both sides; a flag true is the player's side.</summary>
    public void GuildDominionInit(
        Dictionary<long, RewardBundle> rewards,
        string[] requirementsText,
        List<(ArenaCharacter, bool)>[] rankings,
        List<string>[] displayedScores
    )
    {
        Rewards = rewards;
        UserObject = null;
        var userId = StaticManager.Instance.LoggedUser.Value?.PublicDets?.PublicId;
        for (var i = 0; i < ChestHolders.Length; i++)
        {
            ChestHolders[i].SetActive(i < requirementsText.Length);
            Requirements[i].Text = i < requirementsText.Length ? requirementsText[i] : "";
        }
        for (var k = 0; k < RankingsHolders.Length; k++)
        {
            var holder = RankingsHolders[k];
            holder.DestroyChilldrenImmediate();
            var bucket = k < rankings.Length ? rankings[k] : [];
            // Only the lowest bucket and those under a chest are shown.
            holder.SetActive(k < rankings.Length);
            if (bucket.Count == 0)
                holder.AddChild(
                    Kit.EmptyState(k == 0 ? "Everyone has reached a chest" : "Nobody has reached this chest yet")
                );
            foreach (var (j, (hero, ally)) in bucket.Index())
            {
                var score = displayedScores.ElementAtOrDefault(k)?.ElementAtOrDefault(j) ?? "";
                var own = hero.PublicDets?.PublicId is { } id && id == userId;
                var row = Row(hero, ally, score, own);
                holder.AddChild(row);
                if (own)
                    UserObject = row;
            }
        }
        ScrollView.Widget.RebuildLayoutNow();
        ScrollToUser(UserObject);
    }

    /// <summary>The chest of a milestone counted from the lowest.</summary>
    public void OnChestClicked(int index)
    {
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
        var (h, b, height) = (row.Height, row.Y - content.Y, content.Height);
        if (height - 2 * h > 0)
            ScrollView.NormalizedPosition = new Vector2(0, Maths.Clamp01((b - h) / (height - 2 * h)));
    }

    public static Widget Build(out GuildLeaderboardBehaviour board)
    {
        var b = board = new GuildLeaderboardBehaviour
        {
            ChestHolders = new Widget[Tiers],
            Requirements = new Label[Tiers],
            RankingsHolders = new Widget[Tiers + 1],
        };
        var tiers = new List<Widget>();
        for (var i = 0; i < Tiers; i++)
        {
            var chest = i;
            tiers.Add(
                Kit.Pressable(
                        "Chest",
                        () => b.OnChestClicked(Tiers - 1 - chest),
                        Kit.Row(
                                Kit.Icon(IconArt.Of(Icon.Treasure), 64),
                                Kit.Heading("Requirement", out b.Requirements[i]).Tinted(Theme.Primary).Grow()
                            )
                            .Gap(2)
                            .Align(vertical: Alignment.Center)
                            .Pad(1)
                    )
                    .Ref(out b.ChestHolders[i])
            );
            tiers.Add(Kit.Column().Gap(1).Named($"Tier{Tiers - i}").Ref(out b.RankingsHolders[Tiers - i]));
        }
        tiers.Add(Kit.Caption("", "Not yet rewarded"));
        tiers.Add(Kit.Column().Gap(1).Named("Tier0").Ref(out b.RankingsHolders[0]));
        var list = Kit.Scroll("Scroll View", out b.ScrollView, Kit.Column(tiers).Gap(2).Named("Rankings")).Grow();
        return Kit.Stack(list.Fill(), RewardBundleBehaviour.Dialog("RewardPanel", "Chest", out b.RewardPanel))
            .Named("GuildLeaderboard")
            .With(b);
    }

    /// <summary>A player's row: allies in blue, opponents in red, and the player's own lit.</summary>
    private static Widget Row(ArenaCharacter hero, bool ally, string score, bool own)
    {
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
        avatar.Init(hero, hero.PublicDets is { } card ? Utilities.GetRankByRating(card.Rating) : -1);
        return row;
    }
}
