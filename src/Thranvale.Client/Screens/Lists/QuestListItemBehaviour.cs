using Thranvale.Art;
using Thranvale.Art.Icons;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>One quest: what to do, how far along it is, and what it pays.</summary>
public sealed class QuestListItemBehaviour : Component
{
    private const float AnimDuration = 0.5f;
    private const float MarkAt = 0.2f;
    private const float MarkAppear = 0.25f;
    private const float MarkSettle = 0.2f;
    private const float MarkGrown = 1.2f;

    private static readonly Color[] TierColors =
    [
        Theme.Of(ItemRarity.Common),
        Theme.Of(ItemRarity.Rare),
        Theme.Of(ItemRarity.Epic),
        Theme.Of(ItemRarity.Legendary),
    ];

    public Label Description = null!;
    public Label Progress = null!;
    public Box Bar = null!;
    public Image TierIcon = null!;
    public Widget Highlight = null!;
    public OpacityGroup CompletedMark = null!;
    public Widget Reroll = null!;
    public Label CoinsReward = null!;
    public Label DiamondsReward = null!;
    public Label BattlePointsReward = null!;
    public Sequence? Animation;

    private Quest quest = null!;

    public static Widget Build(out QuestListItemBehaviour row)
    {
        row = new QuestListItemBehaviour();
        return Kit.Card(
                "Quest",
                Kit.Patch("Highlight", Theme.Primary.WithAlpha(0.08f), Theme.ControlRadius)
                    .Fill()
                    .Ref(out row.Highlight),
                Kit.Row(
                    Kit.Icon("Tier", out row.TierIcon, 56),
                    Kit.Text("Description", out row.Description).Grow(),
                    Kit.Icon(Glyphs.Tick, 48)
                        .Tinted(Theme.Good)
                        .Named("Completed")
                        .With(row.CompletedMark = new OpacityGroup())
                        .Hidden(),
                    Kit.IconButton("Reroll", Glyphs.Arc, null, 56).Ref(out row.Reroll).Hidden()
                ),
                Kit.Stack(
                    Kit.ProgressBar("Bar", out row.Bar, Theme.Good),
                    Kit.Value("Progress", out row.Progress).Centered().Outlined()
                ),
                Kit.Row(
                    Reward(Icon.Coins, out row.CoinsReward),
                    Reward(Icon.Diamonds, out row.DiamondsReward),
                    Reward(Icon.Season, out row.BattlePointsReward)
                )
            )
            .With(row);
    }

    /// <param name="difficulty">The reward tier, 0 to 3.</param>
    /// <param name="index">The quest's place on the quest screen, or -1 where it cannot be rerolled.</param>
    public void Init(Quest quest, int difficulty, int index)
    {
        this.quest = quest;
        Description.Text = quest.Description;
        ShowProgress(quest.CurrentProgress);
        Bar.FillAmount = Fraction(quest.CurrentProgress);
        SetReward(CoinsReward, quest.Reward?.Coins ?? 0);
        SetReward(DiamondsReward, quest.Reward?.Diamonds ?? 0);
        SetReward(BattlePointsReward, quest.Reward?.BattlePoints ?? 0);
        TierIcon.Sprite = IconArt.Of(Icon.Quests);
        TierIcon.Color = TierColors[Math.Clamp(difficulty, 0, TierColors.Length - 1)];
        Highlight.SetActive(!quest.Complete);
        CompletedMark.Node.SetActive(quest.Complete);
        CompletedMark.Alpha = 1;
        Reroll.SetActive(!quest.Complete && index != -1);
    }

    public void Animate(Quest updated)
    {
        Animation?.Complete();
        var from = quest.CurrentProgress;
        Animation = Tween
            .Sequence(this)
            .At(0, Bar.FillTo(Fraction(updated.CurrentProgress), AnimDuration))
            .At(0, Tween.To(this, () => from, ShowProgress, updated.CurrentProgress, AnimDuration));
        if (!updated.Complete)
            return;
        CompletedMark.Node.SetActive(true);
        (CompletedMark.Alpha, CompletedMark.Node.LocalScale) = (0, new Vector3(MarkGrown));
        Animation.At(MarkAt, CompletedMark.FadeTo(1, MarkAppear)).At(MarkAt, CompletedMark.Node.ScaleTo(1, MarkSettle));
    }

    private float Fraction(int progress) => quest.Target > 0 ? Maths.Clamp01((float)progress / quest.Target) : 1;

    private void ShowProgress(int progress) =>
        Progress.Text = $"{progress.ToMoneyFormat()}/{quest.Target.ToMoneyFormat()}";

    private static void SetReward(Label label, long amount)
    {
        label.Text = amount.ToMoneyFormat();
        label.Node.Parent!.SetActive(amount != 0);
    }

    private static Widget Reward(Icon icon, out Label amount) =>
        Kit.Row(Kit.Icon(IconArt.Of(icon), 36), Kit.Value("Amount", out amount)).Gap(1);
}
