/*
 * Shows the points within a season step, with the free and premium rewards in two overlapping
 * slots. Init takes the step, builds the reward icons and sets bar, score and colours; Animate
 * needs that step and counts on from CurrentPoints. Near its end the animation swaps which slot
 * lies first, and a completed step also gets a check mark. The slots' resting places are recorded
 * once, in OnCreate, and each slide is measured from them.
 */
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>Points within one step of the season, with the step's free and premium rewards side by side.</summary>
public sealed class SeasonProgressionSmallBehaviour : Component
{
    private const float ShuffleAt = 1;
    private const float ShuffleBy = 30;
    private const float Shuffle = 0.2f;
    private const float CompletedFade = 0.3f;
    private const float DimmedAlpha = 0.5f;
    private const float CheckAppear = 0.2f;
    private const float CheckSettle = 0.3f;
    private const float CheckGrown = 1.3f;
    private const float ItemScale = 0.7f;

    public Func<Widget> ItemIconTemplate = null!;
    public Func<Widget> MaterialIconTemplate = null!;
    public Func<Widget> GoldIconTemplate = null!;
    public Func<Widget> DiamondIconTemplate = null!;
    public Func<Widget> XPIconTemplate = null!;
    public Func<Widget> BPIconTemplate = null!;
    public Func<Widget> AutoBattleTokensTemplate = null!;
    public Func<Widget> SynergyTokensTemplate = null!;
    public Widget NormalProgress = null!;
    public Widget PremiumProgress = null!;
    public Box NormalProgressFill = null!;
    public Box PremiumProgressFill = null!;
    public Graphic FreeProgressImage = null!;
    public Graphic PremiumProgressImage = null!;
    public Widget FreeRewardHolder = null!;
    public Widget PremiumRewardHolder = null!;
    public Label Score = null!;
    public Label MovingPoints = null!;
    public OpacityGroup CheckMark = null!;
    public UserSeasonProgress.SeasonStep SeasonStep = null!;
    public Sequence? ProgressAnim;
    public int CurrentPoints;
    public float AnimDuration = 0.5f;
    public Vector2 FreeRewardAnchoredPos;
    public Vector2 PremiumRewardAnchoredPos;

    public void Init(UserSeasonProgress.SeasonStep step, int pointsInStep, bool premium)
    {
        (SeasonStep, CurrentPoints) = (step, pointsInStep);
        // Icons of the step shown before have to go first, or the new ones would be added beside
        // them.
        FreeRewardHolder.DestroyChilldrenImmediate();
        PremiumRewardHolder.DestroyChilldrenImmediate();
        AddRewardIcons(step.NormalReward, FreeRewardHolder);
        AddRewardIcons(step.PremiumReward, PremiumRewardHolder);
        NormalProgress.SetActive(!premium);
        PremiumProgress.SetActive(premium);
        ShowScore(pointsInStep);
        // A finished run that completed its step leaves the score invisible and both slots dimmed,
        // so a new step needs their opacity set back.
        Score.Color = Score.Color.WithAlpha(1);
        // Both bars are filled, though one is hidden. The cast keeps the fraction, which dividing
        // whole numbers would lose.
        NormalProgressFill.FillAmount = PremiumProgressFill.FillAmount = (float)pointsInStep / step.PointsNeeded;
        CheckMark.Node.SetActive(false);
        FreeProgressImage.Color = FreeProgressImage.Color.WithAlpha(1);
        PremiumProgressImage.Color = PremiumProgressImage.Color.WithAlpha(1);
        // Animate ends with the free slot at index 0, so the starting order is restored here.
        PremiumRewardHolder.SiblingIndex = 0;
        ProgressAnim?.Complete();
        ProgressAnim = null;
    }

    /// <summary>Only the first kind of reward that the bundle holds is shown.</summary>
    public void AddRewardIcons(RewardBundle? bundle, Widget area)
    {
        // A step may lack one of its rewards; that slot then stays empty.
        if (bundle is null)
            return;
        // Items come before materials, and materials before the single amounts. Of several items,
        // the first alone is shown.
        if (bundle.Items is [var item, ..])
        {
            var icon = ItemIconTemplate.Instantiate(area);
            var itemIcon = icon.GetInChildren<ArenaItemIcon>()!;
            itemIcon.SetItem(item, itemCard: false);
            itemIcon.Button.SetAction(null);
            icon.LocalScale = new Vector3(ItemScale);
        }
        else if (bundle.Materials is { Count: > 0 } materials)
        {
            // Unlike items, materials are all shown, with an icon each.
            foreach (var (material, amount) in materials)
                Amount(MaterialIconTemplate, area).Init(material, amount);
        }
        else if (Single(bundle) is ({ } template, var amount))
            Amount(template, area).Init(amount, missing: false);
    }

    /// <summary>Does not end a running animation itself: a set-up does.</summary>
    public void Animate(int targetPoints)
    {
        var needed = SeasonStep.PointsNeeded;
        var sequence = ProgressAnim = Tween.Sequence(this);
        // The text is made now, while CurrentPoints still holds the old value that the count below
        // will overwrite.
        GainPop.Add(sequence, MovingPoints, (targetPoints - CurrentPoints).ToString(), drift: 1, fadeAt: 0.9f);
        var fill = (float)targetPoints / needed;
        // At 1 the slots slide across each other: with rests at -22 and 22, the free one goes to 8
        // and the premium one to -8. At 1.2 the free slot becomes the first sibling, and both
        // return by 1.4, so the change of order falls where they overlap most closely. The score's
        // tween reads CurrentPoints and writes it through ShowScoreCounted, which keeps the field
        // level with the number on screen.
        sequence
            .At(0, NormalProgressFill.FillTo(fill, AnimDuration))
            .At(0, PremiumProgressFill.FillTo(fill, AnimDuration))
            .At(
                0,
                Tween
                    .To(this, () => CurrentPoints, ShowScoreCounted, targetPoints, AnimDuration)
                    .OnComplete(() => ShowScore(targetPoints))
            )
            .At(ShuffleAt, FreeRewardHolder.SlideTo(FreeRewardAnchoredPos + new Vector2(ShuffleBy, 0), Shuffle))
            .At(ShuffleAt, PremiumRewardHolder.SlideTo(PremiumRewardAnchoredPos - new Vector2(ShuffleBy, 0), Shuffle))
            .At(ShuffleAt + Shuffle, () => FreeRewardHolder.SiblingIndex = 0)
            .At(ShuffleAt + Shuffle, FreeRewardHolder.SlideTo(FreeRewardAnchoredPos, Shuffle))
            .At(ShuffleAt + Shuffle, PremiumRewardHolder.SlideTo(PremiumRewardAnchoredPos, Shuffle));

        // Reaching the needed points exactly completes the step.
        if (targetPoints < needed)
            return;
        // Switched on now but at opacity 0, so it is not seen until its fade. With the default
        // duration, the score and slots fade from 0.5 and the mark appears from 0.6.
        CheckMark.Node.SetActive(true);
        CheckMark.Alpha = 0;
        CheckMark.Node.LocalScale = new Vector3(CheckGrown);
        sequence
            .At(AnimDuration, Score.FadeTo(0, CompletedFade))
            .At(AnimDuration, FreeProgressImage.FadeTo(DimmedAlpha, CompletedFade))
            .At(AnimDuration, PremiumProgressImage.FadeTo(DimmedAlpha, CompletedFade))
            .At(AnimDuration + 0.1f, CheckMark.FadeTo(1, CheckAppear))
            .At(AnimDuration + 0.1f, CheckMark.Node.ScaleTo(1, CheckSettle));
    }

    /// <summary>
    /// Taken before a shuffle has moved the slots; read during one, the positions would be
    /// somewhere along the slide.
    /// </summary>
    protected override void OnCreate() =>
        (FreeRewardAnchoredPos, PremiumRewardAnchoredPos) = (
            FreeRewardHolder.AnchoredPosition,
            PremiumRewardHolder.AnchoredPosition
        );

    /// <summary>
    /// The first positive amount wins, so the order of the cases decides: 50 coins and 10 XPs show
    /// the coins alone. With none, the template is null and AddRewardIcons adds nothing.
    /// </summary>
    private (Func<Widget>?, long) Single(RewardBundle bundle) =>
        bundle switch
        {
            { Coins: > 0 } => (GoldIconTemplate, (int)bundle.Coins),
            { Diamonds: > 0 } => (DiamondIconTemplate, (int)bundle.Diamonds),
            { XPs: > 0 } => (XPIconTemplate, bundle.XPs),
            { BattlePoints: > 0 } => (BPIconTemplate, bundle.BattlePoints),
            { AutobattleTokens: > 0 } => (AutoBattleTokensTemplate, bundle.AutobattleTokens),
            { SynergyTokens: > 0 } => (SynergyTokensTemplate, bundle.SynergyTokens),
            _ => (null, 0),
        };

    private static MaterialIconBehaviour Amount(Func<Widget> template, Widget area) =>
        template.Instantiate(area).GetInChildren<MaterialIconBehaviour>()!;

    private void ShowScoreCounted(int points)
    {
        CurrentPoints = points;
        ShowScore(points);
    }

    /// <summary>
    /// Reads the needed points from SeasonStep, which is why Init stores the step before it shows
    /// the score.
    /// </summary>
    private void ShowScore(int points) => Score.Text = $"{points}/{SeasonStep.PointsNeeded}";
}
