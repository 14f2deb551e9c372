/*
 * Builds one row of the season track and redraws it for whichever step the list hands over. Build
 * creates the widgets and stores those that change in the component's fields; Init, called from
 * the list adapter's Fill, then sets them, so Build has to come first. Init receives the player's
 * points already reduced by what the earlier steps need, and derives the tick, the glows, the
 * counter and the bars from that one number. AddRewardIcons runs once for each reward well and
 * empties it first, so a row can be filled again.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>One step of the season's track: its free and its premium reward, and how far the player is into it.</summary>
public sealed class SeasonStepListItemBehaviour : Component
{
    private const float RewardWidth = 300;
    /// <summary>
    /// Scales both the item icon and the height of the row that holds it, so the two have to change
    /// together.
    /// </summary>
    private const float ItemScale = 0.7f;
    private const float Faded = 0.5f;

    public Widget FreeRewards = null!;
    public Widget PremiumRewards = null!;
    public Widget CheckMark = null!;
    public Label ProgressText = null!;
    /// <summary>
    /// Holds the normal and the premium bar stacked together, so hiding it would hide both.
    /// </summary>
    public Widget PremiumProgressBar = null!;
    public Box PremiumProgressFill = null!;
    public Box PremiumProgressImage = null!;
    public Box NormalProgressFill = null!;
    public Box NormalProgressImage = null!;
    /// <summary>
    /// The glow inside the free well. Its premium twin sits in the other well, and neither is part
    /// of a bar.
    /// </summary>
    public Widget NormalProgressPS = null!;
    public Widget PremiumProgressPS = null!;
    public Widget BackgroundPS = null!;

    public static Widget Build(out SeasonStepListItemBehaviour step)
    {
        // The lambdas below need this local, since C# does not let them capture an out parameter.
        var view = step = new SeasonStepListItemBehaviour();
        return Kit.Card(
                "SeasonStep",
                Glow("BackgroundPS", Theme.Primary.WithAlpha(0.06f)).Ref(out view.BackgroundPS),
                Kit.Row(
                        Rewards("FreeRewards", "Free", Theme.Sunken, out view.FreeRewards, out view.NormalProgressPS),
                        Kit.Column(
                                Kit.Value("ProgressText", out view.ProgressText).Outlined().Centered(),
                                Kit.Stack(
                                        Kit.ProgressBar("Normal", out view.NormalProgressFill, Theme.Information)
                                            .Set(bar => view.NormalProgressImage = bar.Require<Box>())
                                            .Fill(),
                                        Kit.ProgressBar("Premium", out view.PremiumProgressFill, Theme.Primary)
                                            .Set(bar => view.PremiumProgressImage = bar.Require<Box>())
                                            .Fill(0.5f)
                                    )
                                    .Named("PremiumProgressBar")
                                    .Ref(out view.PremiumProgressBar)
                                    .Tall(36)
                                    .AlignSelf(Alignment.Stretch)
                            )
                            .Align(vertical: Alignment.Center)
                            .Grow(),
                        Rewards(
                            "PremiumRewards",
                            "Premium",
                            Theme.Primary.WithAlpha(0.12f),
                            out view.PremiumRewards,
                            out view.PremiumProgressPS
                        )
                    )
                    .Align(vertical: Alignment.Center)
                    .Gap(3),
                Kit.Icon(Glyphs.Tick, 64)
                    .Named("CheckMark")
                    .Tinted(Theme.Good)
                    .Anchor(0.5f, 1, 1)
                    .Ref(out view.CheckMark)
            )
            .With(view);
    }

    /// <param name="progress">Season points beyond the steps before this one: below 0 for a step not reached.</param>
    public void Init(UserSeasonProgress.SeasonStep step, int progress)
    {
        AddRewardIcons(step.NormalReward, FreeRewards);
        AddRewardIcons(step.PremiumReward, PremiumRewards);
        CheckMark.SetActive(progress >= step.PointsNeeded);
        // With steps of 100 and 150 points and 180 points earned, the first step gets 180 and a
        // tick, the second gets 80 and is current, and a third would get -70 and be neither. The
        // two tests exclude each other, so no step is both ticked and current.
        var current = progress >= 0 && progress < step.PointsNeeded;
        foreach (var shown in (Widget[])[ProgressText.Widget, NormalProgressPS, PremiumProgressPS, BackgroundPS])
            shown.SetActive(current);
        ProgressText.Text = string.Format("{0}/{1}", progress, step.PointsNeeded);
        PremiumProgressBar.SetActive(true);
        // The cast keeps the fraction that integer division would drop: 80 of 150 fills about
        // 0.53. Clamp stops passed steps at 1 and negative progress at 0. A step needing 0 points
        // skips the division, as 0/0 is NaN, which Clamp would let through.
        PremiumProgressFill.FillAmount = NormalProgressFill.FillAmount =
            step.PointsNeeded > 0 ? Math.Clamp((float)progress / step.PointsNeeded, 0, 1) : 1;
        foreach (var image in (Box[])[PremiumProgressImage, NormalProgressImage])
            image.Color = image.Color.WithAlpha(current ? 1 : Faded);
    }

    /// <summary>Draws one kind of reward: the first item, else the materials, else the first currency there is.</summary>
    private static void AddRewardIcons(RewardBundle bundle, Widget container)
    {
        // ToArray takes a snapshot, so destroying a child cannot disturb the collection being
        // walked.
        foreach (var old in container.Children.ToArray())
            old.DestroyNow();
        // A null or empty list fails this pattern and falls through to the materials. Items after
        // the first draw no icon.
        if (bundle.Items is [var first, ..])
        {
            var widget = ItemLayout.Icon("ArenaItemIcon", out var icon, ItemLayout.IconSize * ItemScale);
            icon.Button.SetAction(null);
            icon.SetPlaceHolder(IconArt.Of(first is ArenaWeaponItem ? Icon.MainHand : Icon.Chest));
            container.AddChild(widget);
            icon.SetItem(first, itemCard: false);
        }
        else if (bundle.Materials is { Count: > 0 } materials)
            foreach (var (id, count) in materials)
            {
                container.AddChild(MaterialIconBehaviour.Build(out var material));
                material.Init(id, count);
            }
        else if (Currency(bundle) is ({ } picture, var amount))
        {
            container.AddChild(MaterialIconBehaviour.Build(out var currency, picture));
            currency.Init(amount, missing: false);
        }
    }

    /// <summary>
    /// The order of the arms is the priority: 50 coins and 5 diamonds give (Coins, 50), and the
    /// diamonds are not drawn. With no amount above 0 the icon is null, so the caller's pattern
    /// fails and the well stays empty.
    /// </summary>
    private static (Icon?, long) Currency(RewardBundle bundle) =>
        bundle switch
        {
            { Coins: > 0 } => (Icon.Coins, bundle.Coins),
            { Diamonds: > 0 } => (Icon.Diamonds, bundle.Diamonds),
            { XPs: > 0 } => (Icon.Experience, bundle.XPs),
            { BattlePoints: > 0 } => (Icon.Season, bundle.BattlePoints),
            { AutobattleTokens: > 0 } => (Icon.AutoBattleToken, bundle.AutobattleTokens),
            { SynergyTokens: > 0 } => (Icon.SynergyStone, bundle.SynergyTokens),
            _ => (null, 0),
        };

    /// <summary>
    /// The container handed out is the inner row, not the returned well, so clearing it for a new
    /// step leaves the caption and the glow in place.
    /// </summary>
    private static Widget Rewards(string name, string caption, Color ground, out Widget container, out Widget glow) =>
        Kit.Well(
                name + "Well",
                Glow("ProgressPS", Theme.Primary.WithAlpha(0.12f)).Ref(out glow),
                Kit.Caption("", caption).Centered(),
                Kit.Row().Named(name).Ref(out container).Centered().Gap(1).Tall(ItemLayout.IconSize * ItemScale)
            )
            .Tinted(ground)
            .Wide(RewardWidth);

    private static Widget Glow(string name, Color color) =>
        CharScreenLayout.Highlight().Named(name).Set(glow => glow.Require<Box>().Color = color);
}
