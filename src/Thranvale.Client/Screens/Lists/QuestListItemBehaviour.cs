using System.Globalization;
using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Client.Integrations;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>One quest: what to do, how far along it is, and what it pays.</summary>
public sealed partial class QuestListItemBehaviour : Component
{
    private const string GoldSprite = " <sprite=\"quenIconGold\" name=\"quenIconGold\">";
    private const string DiamondSprite = " <sprite=\"quenIconDiamond\" name=\"quenIconDiamond\">";
    private const string BattlePointsRoom = "<color=#00000000>llll";
    private const float KindSize = 104;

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
    public int CurrentProgress;
    public int Target;

    /// <summary>The kind icons, each with the kinds of quest that show it.</summary>
    private readonly List<(Widget Icon, Type[] Kinds)> kindIcons = [];

    public static Widget Build(out QuestListItemBehaviour item)
    {
        var quest = item = new QuestListItemBehaviour();
        var kinds = Kit.Stack().Named("Kind").Sized(KindSize);
        foreach (var (icon, size, anchor, questKinds) in KindIcons)
        {
            var picture = Kit.Picture("", IconArt.Of(icon)).Sized(size);
            kinds.AddChild(anchor ? picture.Anchor(1, 0, -1) : picture.Fill());
            quest.kindIcons.Add((picture, questKinds));
        }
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
        Progress.Text = $"{quest.CurrentProgress.ToMoneyFormat()} / {quest.Target.ToMoneyFormat()}";
        var reward = quest.Reward;
        Show(Gold, reward.Coins, reward.Coins.ToShortFormat() + GoldSprite);
        Show(Diamonds, reward.Diamonds, reward.Diamonds.ToShortFormat() + DiamondSprite);
        Show(BPReward, reward.BattlePoints, reward.BattlePoints.ToShortFormat() + BattlePointsRoom);
        BPReward.Node.Parent!.SetActive(reward.BattlePoints > 0);
        Widget[] tiers = [IconT0, IconT1, IconT2, IconT3];
        for (var tier = 0; tier < tiers.Length; tier++)
            tiers[tier].SetActive(tier == difficulty);
        FillBar.FillAmount = quest.Target > 0 ? Math.Clamp((float)quest.CurrentProgress / quest.Target, 0, 1) : 1;
        Highlight.SetActive(!quest.Complete);
        Completed.SetActive(quest.Complete);
        foreach (var (icon, kinds) in kindIcons)
            icon.SetActive(Array.IndexOf(kinds, quest.GetType()) >= 0);
        CurrentProgress = quest.CurrentProgress;
        Target = quest.Target;
        Completed.Require<OpacityGroup>().Alpha = 1;
        Reroll.Node.SetActive(!quest.Complete && index != -1);
        Reroll.SetAction(() =>
            AdsManager.Instance.ShowRewardedAd(
                Constants.IAP.QuestRerolProductIdPrefix + index.ToString(CultureInfo.InvariantCulture),
                () => { }
            )
        );

        static void Show(Label label, long amount, string text)
        {
            label.Node.SetActive(amount > 0);
            label.Text = text;
        }
    }

    private static Widget Tiers(QuestListItemBehaviour quest)
    {
        var marks = new Widget[4];
        for (var tier = 0; tier < marks.Length; tier++)
            marks[tier] = Kit.Row(
                    Enumerable.Range(0, tier + 1).Select(_ => Kit.Icon(Glyphs.Star, 28).Tinted(Theme.Primary))
                )
                .Named($"IconT{tier}")
                .Gap(0);
        (quest.IconT0, quest.IconT1, quest.IconT2, quest.IconT3) = (marks[0], marks[1], marks[2], marks[3]);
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
            (Icon.SlayMobs, 52, true, [typeof(EnemiesEliminationQuest), typeof(PlayerEliminationQuest)]),
            (
                Icon.ClearNormal,
                52,
                true,
                [
                    typeof(ExpeditionClearHardQuest),
                    typeof(ExpeditionClearTormentQuest),
                    typeof(ExpeditionClearNormalQuest),
                ]
            ),
            (
                Icon.Bastion,
                52,
                true,
                [typeof(BastionDefenseLevelQuest), typeof(RaidLevelQuest), typeof(GuildDominionCaptureQuest)]
            ),
            (Icon.UpgradeArmor, 52, true, [typeof(ArmorUpgradeQuest)]),
            (Icon.UpgradeWeapon, 52, true, [typeof(WeaponUpgradeQuest)]),
            (Icon.WinArena, 52, true, [typeof(PvPWinQuest)]),
            (Icon.Season, 52, true, [typeof(SeasonStepQuest)]),
            (Icon.LegendaryItem, 52, true, [typeof(ItemMythicQuest), typeof(ItemLegendaryQuest)]),
            (Icon.Damage, 52, true, [typeof(DamagePvPQuest), typeof(DamageExpeditionsQuest)]),
            (Icon.Healing, 52, true, [typeof(HealingPvPQuest), typeof(HealingExpeditionsQuest)]),
        ];
}
