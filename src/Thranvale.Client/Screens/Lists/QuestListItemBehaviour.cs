/*
 * Draws one quest as a card and keeps the numbers its animation starts from. Build makes the
 * widgets, stores them in the component's fields and registers a picture for each entry of
 * KindIcons and ChoreIcons. Init comes after it and fills the card from a quest; the quest's exact
 * type picks the pictures or, for a SimpleQuest, the opening word of its description. Init also
 * records the progress and the target, which Animate needs to move the bar and the count, so it
 * has to run before Animate.
 */
using System.Globalization;
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Integrations;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>One quest: what to do, how far along it is, and what it pays.</summary>
public sealed partial class QuestListItemBehaviour : Component
{
    /// <summary>
    /// This tag and the next are appended to an amount, so the icon is part of the label's text and
    /// moves with the number.
    /// </summary>
    private const string GoldSprite = " <sprite=\"quenIconGold\" name=\"quenIconGold\">";
    private const string DiamondSprite = " <sprite=\"quenIconDiamond\" name=\"quenIconDiamond\">";
    /// <summary>
    /// Four letters in a fully transparent colour. They only take up width, so that the number
    /// keeps clear of the season icon that Build lays over the same stack.
    /// </summary>
    private const string BattlePointsRoom = "<color=#00000000>llll";
    private const float KindSize = 104;
    private const float DeedSize = 52;

    /// <summary>The chore of a plain quest whose words name none that has a picture.</summary>
    private const string OtherChore = "";

    public Box FillBar = null!;
    public Widget Highlight = null!;
    public Widget Completed = null!;
    public Widget IconT0 = null!;
    public Widget IconT1 = null!;
    public Widget IconT2 = null!;
    public Widget IconT3 = null!;
    public Label Description = null!;
    public Label Progress = null!;
    public Label Gold = null!;
    public Label Diamonds = null!;
    public Label BPReward = null!;
    public Button Reroll = null!;
    /// <summary>
    /// The progress last recorded by Init or Animate; the next Animate counts up from it.
    /// </summary>
    public int CurrentProgress;
    /// <summary>
    /// Written by Init only. Animate divides by it and shows a full bar when it is not above 0.
    /// </summary>
    public int Target;

    /// <summary>The kind icons, each with the kinds of quest that show it, or else the chore of a plain quest.</summary>
    private readonly List<(Widget Icon, Type[]? Kinds, string? Chore)> kindIcons = [];

    public static Widget Build(out QuestListItemBehaviour item)
    {
        var quest = item = new QuestListItemBehaviour();
        var kinds = Kit.Stack().Named("Kind").Sized(KindSize);
        // Each table entry becomes one picture in the same stack. A picture from this table
        // carries types and a null chore, one from the next table a chore and null types; Init
        // tells them apart by that.
        foreach (var (icon, size, corner, questKinds) in KindIcons)
            quest.kindIcons.Add((KindIcon(kinds, icon, size, corner), questKinds, null));
        foreach (var (icon, size, corner, chore) in ChoreIcons)
            quest.kindIcons.Add((KindIcon(kinds, icon, size, corner), null, chore));
        return Kit.Card(
                "Quest",
                CharScreenLayout.Highlight().Ref(out quest.Highlight),
                Kit.Row(
                        kinds,
                        Kit.Column(
                                Kit.Row(Kit.Text("Description", out quest.Description).Grow(), Tiers(quest)),
                                Kit.Stack(
                                        Kit.ProgressBar("FillBar", out quest.FillBar, Theme.Good).Fill(),
                                        Kit.Value("Progress", out quest.Progress, size: Theme.CaptionSize)
                                            .Outlined()
                                            .Centered()
                                    )
                                    .Tall(40)
                                    .AlignSelf(Alignment.Stretch)
                            )
                            .Gap(1)
                            .Grow(),
                        Kit.Column(
                                Kit.Value("Gold", out quest.Gold),
                                Kit.Value("Diamonds", out quest.Diamonds),
                                Kit.Stack(
                                    Kit.Value("BPReward", out quest.BPReward),
                                    Kit.Icon(IconArt.Of(Icon.Season), 32).Anchor(1, 0.5f)
                                )
                            )
                            .Align(horizontal: Alignment.End)
                            .Gap(0)
                            .Wide(200),
                        Kit.Button("Reroll", "New quest", null).With(out quest.Reroll)
                    )
                    .Align(vertical: Alignment.Center)
                    .Gap(2),
                Kit.Icon(Glyphs.Tick, 72)
                    .Named("Completed")
                    .Tinted(Theme.Good)
                    .Anchor(0, 1, 1)
                    .With(new OpacityGroup())
                    .Ref(out quest.Completed)
            )
            .With(quest);
    }

    /// <param name="difficulty">The quest's tier, 0 to 3.</param>
    /// <param name="index">Its place in the list, or -1 where it cannot be exchanged for another.</param>
    public void Init(Quest quest, int difficulty, int index)
    {
        Description.Text = quest.Description;
        // The count is not clamped, unlike the bar: a progress of 12 for a target of 10 shows both
        // numbers beside a full bar.
        Progress.Text = $"{quest.CurrentProgress.ToMoneyFormat()} / {quest.Target.ToMoneyFormat()}";
        var reward = quest.Reward;
        Show(Gold, reward.Coins, reward.Coins.ToShortFormat() + GoldSprite);
        Show(Diamonds, reward.Diamonds, reward.Diamonds.ToShortFormat() + DiamondSprite);
        Show(BPReward, reward.BattlePoints, reward.BattlePoints.ToShortFormat() + BattlePointsRoom);
        // Show hides only the label. The season icon shares its parent stack, so the stack is
        // switched too, or the icon would stay without a number.
        BPReward.Node.Parent!.SetActive(reward.BattlePoints > 0);
        Widget[] tiers = [IconT0, IconT1, IconT2, IconT3];
        // Difficulty 2 shows IconT2, with its three stars, and hides the other three. A value
        // outside 0 to 3 shows none.
        for (var tier = 0; tier < tiers.Length; tier++)
            tiers[tier].SetActive(tier == difficulty);
        // The cast keeps this from being a whole-number division: 3 of 12 gives 0.25, and 15 of 12
        // is held at 1. A target of 0 would divide by zero, so it counts as full.
        FillBar.FillAmount = quest.Target > 0 ? Math.Clamp((float)quest.CurrentProgress / quest.Target, 0, 1) : 1;
        Highlight.SetActive(!quest.Complete);
        Completed.SetActive(quest.Complete);
        var chore = ChoreOf(quest);
        // A quest can light several pictures: ExpeditionClearHardQuest is listed under Expeditions
        // and under ClearNormal, so it gets the large one and the one on the corner. Its chore is
        // null, which matches no chore picture. For a SimpleQuest it is the other way round, as
        // that type is in no list of kinds. GetType compares the exact type, so a new quest class
        // needs its own entry in KindIcons.
        foreach (var (icon, kinds, shownFor) in kindIcons)
            icon.SetActive(kinds is null ? shownFor == chore : Array.IndexOf(kinds, quest.GetType()) >= 0);
        CurrentProgress = quest.CurrentProgress;
        Target = quest.Target;
        // Animate sets this alpha to 0 before it fades the mark in, so it is put back here for a
        // card that is filled again.
        Completed.Require<OpacityGroup>().Alpha = 1;
        // A completed quest hides the button too, whatever its index.
        Reroll.Node.SetActive(!quest.Complete && index != -1);
        // The quest's place ends the id that the ad is asked for, so index 2 gives the prefix
        // followed by 2. The invariant culture keeps the id independent of the player's regional
        // settings.
        Reroll.SetAction(() =>
            AdsManager.Instance.ShowRewardedAd(
                Constants.IAP.QuestRerolProductIdPrefix + index.ToString(CultureInfo.InvariantCulture),
                () => { }
            )
        );

        // Hides a reward of 0 or less. The text is written either way, so it is never left over
        // from another quest.
        static void Show(Label label, long amount, string text)
        {
            label.Node.SetActive(amount > 0);
            label.Text = text;
        }
    }

    /// <summary>
    /// Adds the picture to the stack and returns it, so the caller only has to register it. A
    /// corner picture keeps its given size at the anchor, while any other fills the stack.
    /// </summary>
    private static Widget KindIcon(Widget kinds, Icon icon, float size, bool corner)
    {
        var picture = Kit.Picture("", IconArt.Of(icon)).Sized(size);
        kinds.AddChild(corner ? picture.Anchor(1, 0, -1) : picture.Fill());
        return picture;
    }

    /// <summary>What a plain quest counts, by the word that its words open with; null for a quest of a kind of its own.</summary>
    private static string? ChoreOf(Quest quest)
    {
        // The exact type is compared, so a class derived from SimpleQuest also counts as a kind of
        // its own.
        if (quest.GetType() != typeof(SimpleQuest))
            return null;
        foreach (var (_, _, _, chore) in ChoreIcons)
        {
            // The added space makes the word match as a whole: "Buy 3 potions" gives "Buy", but
            // "Buyers" does not. Case matters, and a missing description matches nothing. A chore
            // with two pictures is simply tested twice.
            if (chore != OtherChore && quest.Description?.StartsWith(chore + " ", StringComparison.Ordinal) == true)
                return chore;
        }
        // Left out of the loop because it is the fallback and not a word to look for. Its entry in
        // ChoreIcons shows the quest icon.
        return OtherChore;
    }

    private static Widget Tiers(QuestListItemBehaviour quest)
    {
        // One mark for each of the fields IconT0 to IconT3; their number has to agree with the
        // array that Init goes through.
        var marks = new Widget[4];
        // Tier 0 gets one star and tier 3 gets four, as the range holds tier + 1 items.
        for (var tier = 0; tier < marks.Length; tier++)
            marks[tier] = Kit.Row(
                    Enumerable.Range(0, tier + 1).Select(_ => Kit.Icon(Glyphs.Star, 28).Tinted(Theme.Primary))
                )
                .Named($"IconT{tier}")
                .Gap(0);
        (quest.IconT0, quest.IconT1, quest.IconT2, quest.IconT3) = (marks[0], marks[1], marks[2], marks[3]);
        // The marks share one stack, so they lie over each other until Init leaves at most one
        // active.
        return Kit.Stack(marks).Named("Tier");
    }

    // What a quest is about fills the icon, and what is to be done sits on its corner.
    private static (Icon, float, bool Corner, Type[])[] KindIcons =>
        [
            (
                Icon.Expeditions,
                KindSize,
                false,
                [
                    typeof(ExpeditionClearHardQuest),
                    typeof(ExpeditionClearTormentQuest),
                    typeof(ExpeditionClearNormalQuest),
                    typeof(EnemiesEliminationQuest),
                    typeof(DamageExpeditionsQuest),
                    typeof(HealingExpeditionsQuest),
                    typeof(ItemMythicQuest),
                    typeof(ItemLegendaryQuest),
                ]
            ),
            (
                Icon.Arena,
                KindSize,
                false,
                [typeof(PlayerEliminationQuest), typeof(PvPWinQuest), typeof(DamagePvPQuest), typeof(HealingPvPQuest)]
            ),
            (
                Icon.Guild,
                KindSize,
                false,
                [typeof(BastionDefenseLevelQuest), typeof(RaidLevelQuest), typeof(GuildDominionCaptureQuest)]
            ),
            (Icon.Forge, KindSize, false, [typeof(ArmorUpgradeQuest), typeof(WeaponUpgradeQuest)]),
            (Icon.Quests, KindSize, false, [typeof(SeasonStepQuest)]),
            (Icon.SlayMobs, DeedSize, true, [typeof(EnemiesEliminationQuest), typeof(PlayerEliminationQuest)]),
            (
                Icon.ClearNormal,
                DeedSize,
                true,
                [
                    typeof(ExpeditionClearHardQuest),
                    typeof(ExpeditionClearTormentQuest),
                    typeof(ExpeditionClearNormalQuest),
                ]
            ),
            (
                Icon.Bastion,
                DeedSize,
                true,
                [typeof(BastionDefenseLevelQuest), typeof(RaidLevelQuest), typeof(GuildDominionCaptureQuest)]
            ),
            (Icon.UpgradeArmor, DeedSize, true, [typeof(ArmorUpgradeQuest)]),
            (Icon.UpgradeWeapon, DeedSize, true, [typeof(WeaponUpgradeQuest)]),
            (Icon.WinArena, DeedSize, true, [typeof(PvPWinQuest)]),
            (Icon.Season, DeedSize, true, [typeof(SeasonStepQuest)]),
            (Icon.LegendaryItem, DeedSize, true, [typeof(ItemMythicQuest), typeof(ItemLegendaryQuest)]),
            (Icon.Damage, DeedSize, true, [typeof(DamagePvPQuest), typeof(DamageExpeditionsQuest)]),
            (Icon.Healing, DeedSize, true, [typeof(HealingPvPQuest), typeof(HealingExpeditionsQuest)]),
        ];

    /// <summary>
    /// A plain quest says what it counts only in its words, so its pictures follow the chore that they open with; one
    /// that names no chore known here shows the quest board's scroll.
    /// </summary>
    private static readonly (Icon, float, bool Corner, string Chore)[] ChoreIcons =
    [
        (Icon.Forge, KindSize, false, "Salvage"),
        (Icon.Salvage, DeedSize, true, "Salvage"),
        (Icon.Market, KindSize, false, "Buy"),
        (Icon.Gift, DeedSize, true, "Buy"),
        (Icon.Quests, KindSize, false, OtherChore),
    ];
}
