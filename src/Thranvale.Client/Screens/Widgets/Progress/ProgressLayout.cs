/*
 * Builds the widget trees for the level, rank, season and guild event progress. Each of the four
 * builders makes its behaviour first, since the tree's out and Ref calls write straight into the
 * behaviour's fields, and attaches it last, when those fields are filled. What depends on the
 * player's state is left hidden or empty here, for the behaviour's Init or Animate to show. The
 * private helpers make the chests, reward slots, amounts and pop-up labels that the trees share.
 */
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The four progress widgets: a bar with its numbers, and a picture of what the progress leads to.</summary>
public static class ProgressLayout
{
    private const float Width = 560;
    private const float Emblem = 88;
    private const float Reward = 92;
    /// <summary>
    /// How far each reward slot is moved from the centre, sideways in full and up or down by half.
    /// </summary>
    private const float RewardOffset = 22;

    /// <summary>
    /// Marks the paragon state on both the icon and the bar.
    /// </summary>
    private static readonly Color Paragon = Theme.Of(ItemRarity.Epic);

    /// <summary>
    /// Icons and bars come in pairs, stacked in the same place. The paragon ones start hidden, and
    /// LevelProgressionBehaviour.Init switches between the pairs.
    /// </summary>
    public static Widget Level(out LevelProgressionBehaviour level)
    {
        level = new LevelProgressionBehaviour();
        // The gain label and the level-up line are built hidden. GainPop.Add switches the first
        // on, and Animate the second, whose Flourish then plays and hides it again.
        return Kit.Row(
                Kit.Stack(
                        Kit.Icon(IconArt.Of(Icon.Experience), Emblem).Ref(out level.NormalIcon),
                        Kit.Icon(IconArt.Of(Icon.Experience), Emblem)
                            .Tinted(Paragon)
                            .Ref(out level.ParagonIcon)
                            .Hidden()
                    )
                    .Named("Icons"),
                Kit.Column(
                        Kit.Row(
                            Kit.Caption("Caption", "Experience").Grow(),
                            Kit.Value("Experience", out level.Experience)
                        ),
                        Kit.Stack(
                            Kit.ProgressBar("Bar", out level.ProgressImage),
                            Kit.ProgressBar("ParagonBar", out level.ParagonProgressImage, Paragon).Hidden()
                        )
                    )
                    .Gap(1)
                    .Grow(),
                Pop("GainText", out level.GainText, Theme.Good, above: true),
                Kit.Row(Kit.Icon(Glyphs.Star, 40).Tinted(Theme.Primary), Kit.Heading("", "Level up!").Outlined())
                    .Named("LevelUp")
                    .Anchor(0.5f, 1, -2)
                    .With(new Flourish())
                    .Hidden()
                    .Ref(out level.LevelUpAnimator)
            )
            .Gap(3)
            .Named("LevelProgression")
            .Wide(Width)
            .With(level);
    }

    /// <summary>
    /// Gain and loss have a label each, as they differ in colour and in corner: the gain leaves
    /// upwards from the top, the loss downwards from the bottom.
    /// </summary>
    public static Widget Rank(out RankProgressionBehaviour rank)
    {
        rank = new RankProgressionBehaviour();
        // BadgeHolder is left empty for RankProgressionBehaviour.Init, which takes the holder's
        // first child as the present emblem. Anything else put in it here could be mistaken for
        // that emblem.
        return Kit.Row(
                new Widget("BadgeHolder").Sized(Emblem).Ref(out rank.BadgeHolder),
                Kit.Column(
                        Kit.Row(Kit.Caption("Caption", "Arena rating").Grow(), Kit.Value("Rating", out rank.Rating)),
                        Kit.ProgressBar("Bar", out rank.ProgressImage, Theme.Information)
                    )
                    .Gap(1)
                    .Grow(),
                Pop("GainText", out rank.GainText, Theme.Good, above: true),
                Pop("LossText", out rank.LossText, Theme.Bad, above: false)
            )
            .Gap(3)
            .Named("RankProgression")
            .Wide(Width)
            .With(rank);
    }

    public static Widget Season(out SeasonProgressionSmallBehaviour season)
    {
        // Templates are functions, so that each use makes a new widget; a bundle with three
        // materials calls for three icons. Those built by Amount carry the MaterialIconBehaviour
        // that the season behaviour looks for in the finished icon, and a replacement has to carry
        // one too.
        season = new SeasonProgressionSmallBehaviour
        {
            ItemIconTemplate = () => ItemLayout.Icon("Item", out _, Reward),
            MaterialIconTemplate = () => Amount(Icon.Treasure),
            GoldIconTemplate = () => Amount(Icon.Coins),
            DiamondIconTemplate = () => Amount(Icon.Diamonds),
            XPIconTemplate = () => Amount(Icon.Experience),
            BPIconTemplate = () => Amount(Icon.Season),
            AutoBattleTokensTemplate = () => Amount(Icon.AutoBattleToken),
            SynergyTokensTemplate = () => Amount(Icon.SynergyStone),
        };
        // The slots overlap, lying 22 to either side of the centre and 11 above or below it. The
        // stack's size just holds both: 92 + 44 = 136 wide and 92 + 22 = 114 high. Their positions
        // are set here, before the behaviour is attached, because its OnCreate records them as the
        // places to return to.
        var rewards = Kit.Stack(
                Slot(
                        "PremiumRewardHolder",
                        out season.PremiumRewardHolder,
                        out season.PremiumProgressImage,
                        Theme.Primary
                    )
                    .Anchor(0.5f, 0.5f)
                    .Set(slot => slot.AnchoredPosition = new Vector2(RewardOffset, RewardOffset / 2)),
                Slot("FreeRewardHolder", out season.FreeRewardHolder, out season.FreeProgressImage, Theme.FaintRim)
                    .Anchor(0.5f, 0.5f)
                    .Set(slot => slot.AnchoredPosition = new Vector2(-RewardOffset, -RewardOffset / 2))
            )
            .Named("Rewards")
            .Sized(Reward + 2 * RewardOffset, Reward + RewardOffset);
        // For each bar the behaviour gets two things: the fill, to set its amount, and the whole
        // bar, to show or hide it. The check mark's OpacityGroup is stored in the same step that
        // attaches it, so that Animate fades this very widget.
        return Kit.Row(
                Kit.Icon(IconArt.Of(Icon.Season), Emblem).Named("Icon"),
                Kit.Column(
                        Kit.Row(Kit.Caption("Caption", "Season step").Grow(), Kit.Value("Score", out season.Score)),
                        Kit.Stack(
                            Kit.ProgressBar("NormalProgress", out season.NormalProgressFill, Theme.Good)
                                .Ref(out season.NormalProgress),
                            Kit.ProgressBar("PremiumProgress", out season.PremiumProgressFill)
                                .Ref(out season.PremiumProgress)
                                .Hidden()
                        )
                    )
                    .Gap(1)
                    .Grow(),
                rewards,
                Kit.Icon(Glyphs.Tick, 72)
                    .Tinted(Theme.Good)
                    .Named("CheckMark")
                    .Anchor(0.25f, 0.5f)
                    .With(season.CheckMark = new OpacityGroup())
                    .Hidden(),
                Pop("MovingPoints", out season.MovingPoints, Theme.Good, above: true)
            )
            .Gap(3)
            .Named("SeasonProgression")
            .Wide(Width)
            .With(season);
    }

    public static Widget GuildEvent(out GuildEventProgressionBehaviour guildEvent)
    {
        // Chest names its caption "Milestone", and GuildEventProgressionBehaviour finds it by that
        // name. A change on one side alone would leave the chests without numbers and raise no
        // error, since a missing caption is passed over.
        guildEvent = new GuildEventProgressionBehaviour { ChestTemplate = Chest };
        // The emblem shares the left holder with the chests that the behaviour adds later. It
        // starts hidden, and Init shows it while no milestone is reached, when no left chest is
        // visible.
        var (left, right) = (
            Kit.Stack(Kit.Icon(IconArt.Of(Icon.Guild), Emblem).With(out guildEvent.Emblem).Hidden())
                .Named("LeftChests")
                .Sized(Emblem)
                .Ref(out guildEvent.LeftChestHolder),
            Kit.Stack().Named("RightChests").Sized(Emblem).Ref(out guildEvent.RightChestHolder)
        );
        return Kit.Row(
                left,
                Kit.Column(
                        Kit.Row(Kit.Caption("Caption", "Guild event").Grow(), Kit.Value("Text", out guildEvent.Text)),
                        Kit.ProgressBar("Bar", out guildEvent.ProgressImage, Theme.Good)
                    )
                    .Gap(1)
                    .Grow(),
                right
            )
            .Gap(3)
            .Named("GuildEventProgression")
            .Wide(Width)
            .With(guildEvent);
    }

    /// <summary>A chest reached shines; the next one waits, dimmed.</summary>
    private static Widget Chest(bool reached) =>
        Kit.Column(
                Kit.Icon(IconArt.Of(Icon.Treasure), 60).Tinted(reached ? Color.White : Color.White.WithAlpha(0.45f)),
                Kit.Caption("Milestone", "").Centered()
            )
            .Gap(0)
            .Named(reached ? "Reached" : "Next")
            .Hidden();

    /// <summary>
    /// Gives out one widget in two roles: as the holder that reward icons are put into, and as the
    /// graphic whose colour is dimmed when the step is complete. Clearing the holder removes its
    /// children and leaves the graphic in place.
    /// </summary>
    private static Widget Slot(string name, out Widget holder, out Graphic face, Color rim)
    {
        var slot = Kit.Well(name).Centered().Sized(Reward).Pad(0);
        slot.Require<Box>().Rim = rim;
        (holder, face) = (slot, slot.Require<Box>());
        return slot;
    }

    /// <summary>A picture over its amount, to fit a reward's slot.</summary>
    private static Widget Amount(Icon icon)
    {
        // Made before the tree, whose out arguments fill its picture and its label.
        var amount = new MaterialIconBehaviour();
        return Kit.Column(
                Kit.Icon(IconArt.Of(icon), 44).With(out amount.ItemImage),
                Kit.Value("Amount", out amount.AmountText, size: Theme.CaptionSize).Outlined()
            )
            .Gap(0)
            .Centered()
            .Named(icon.ToString())
            .With(amount);
    }

    /// <summary>Just off the upper or the lower right corner, so that it covers none of the numbers.</summary>
    private static Widget Pop(string name, out Label label, Color color, bool above) =>
        Kit.Value(name, out label, size: Theme.HeadingSize)
            .Tinted(color)
            .Outlined()
            .Anchor(1, above ? 1 : 0)
            .Set(pop => pop.Pivot = new Vector2(1, above ? 0 : 1))
            .Hidden();
}
