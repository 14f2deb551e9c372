/*
 * Plays a change of arena rating as one sequence: the bar, the counted number, a gain or loss
 * label and, if the rank changes, the emblem. Init sets the values at once and has to come before
 * Animate, which starts from the stored ones. Animate passes the sequence to AnimateGain or
 * AnimateLoss, which differ in the label and in the way the bar wraps. When the bar and the count
 * end, they store their new values as the next start.
 */
using Thranvale.Client.Battle;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>The arena rating, with the rank's emblem and how far the player is through the rank.</summary>
public sealed class RankProgressionBehaviour : Component
{
    private const float EmblemOut = 0.2f;
    private const float EmblemInAt = 0.3f;
    private const float EmblemIn = 0.3f;
    private const float EmblemGrown = 1.2f;

    public RanksHolder RanksHolderSO = RanksHolder.Shared;
    public Box ProgressImage = null!;
    public Label Rating = null!;
    public Widget BadgeHolder = null!;
    public Label? GainText;
    public Label? LossText;

    /// <summary>Where an empty and a full bar stop. This bar shows the whole of its fill.</summary>
    public float BarMin;

    public float BarMax = 1;
    public int InitedRating;
    public float InitedProgression;
    public int InitedBadgeId;
    public float AnimDuration = 0.5f;
    public Widget? SpawendRank;
    public Sequence? ProgressAnim;

    public void Init(int rating, float progression, int badgeId)
    {
        (InitedRating, InitedProgression, InitedBadgeId) = (rating, progression, badgeId);
        Rating.Text = rating.ToMoneyFormat();
        RanksHolderSO.Show(badgeId, BadgeHolder);
        // Read after Show, which is given the holder to fill; null if the holder is still empty,
        // and then a swap has no old emblem to fade.
        SpawendRank = BadgeHolder.Children.Count > 0 ? (Widget)BadgeHolder.Children[0] : null;
        ShowBar(progression);
    }

    public void Animate(int targetRating, float targetProgression, int badgeId)
    {
        // Comes before the stored values are read, because the callbacks at the end of a run are
        // what update them.
        ProgressAnim?.Complete();
        var sequence = ProgressAnim = Tween.Sequence(this);
        if (badgeId != InitedBadgeId)
            SwapEmblem(sequence, badgeId);
        if (InitedRating < targetRating)
            AnimateGain(sequence, targetRating, targetProgression);
        else
            AnimateLoss(sequence, targetRating, targetProgression);
    }

    public void AnimateGain(Sequence sequence, int targetRating, float targetProgression)
    {
        if (GainText is not null)
            GainPop.Add(sequence, GainText, (targetRating - InitedRating).ToString());
        // A gain that ends lower has passed into a new rank, so the bar goes up through its end:
        // from 0.8 to 0.2 it runs to 1.2, and 1.1 is shown as 0.1.
        var end = targetProgression < InitedProgression ? targetProgression + 1 : targetProgression;
        MoveBar(sequence, end, targetProgression, x => x > 1 ? x - 1 : x);
        Count(sequence, targetRating);
    }

    /// <summary>An unchanged rating comes this way too, and says so with a 0.</summary>
    public void AnimateLoss(Sequence sequence, int targetRating, float targetProgression)
    {
        // The difference is negative here, so the text brings its own minus sign.
        if (LossText is not null)
            GainPop.Add(sequence, LossText, (targetRating - InitedRating).ToString(), rises: false);
        // The mirror of a gain: from 0.2 to 0.8 the bar runs down to -0.2, and -0.1 is shown as
        // 0.9.
        var end = targetProgression > InitedProgression ? targetProgression - 1 : targetProgression;
        MoveBar(sequence, end, targetProgression, x => x < 0 ? x + 1 : x);
        Count(sequence, targetRating);
    }

    /// <summary>
    /// The last step sets the target itself, since the wrapped end can differ from it. A gain from
    /// 0.8 to 0 runs to 1, which is shown as a full bar, and the callback then empties it.
    /// </summary>
    private void MoveBar(Sequence sequence, float end, float target, Func<float, float> wrap) =>
        sequence.At(
            0,
            Tween
                .Value(this, InitedProgression, end, AnimDuration, x => ShowBar(wrap(x)))
                .OnComplete(() =>
                {
                    ShowBar(target);
                    InitedProgression = target;
                })
        );

    private void Count(Sequence sequence, int targetRating) =>
        sequence.At(
            0,
            Rating.DoMoneyFormat(targetRating, AnimDuration, InitedRating).OnComplete(() => InitedRating = targetRating)
        );

    /// <summary>The old emblem stays in the holder, faded, until the next set-up clears it.</summary>
    private void SwapEmblem(Sequence sequence, int badgeId)
    {
        // With no emblem for this id, the old one stays as it is.
        if (RanksHolderSO.GetRankGO(badgeId) is not { } template)
            return;
        var emblem = template.Instantiate(BadgeHolder);
        var fadeIn = emblem.GetOrAdd<OpacityGroup>();
        // Set at once, as the new emblem is already in the holder but fades in no sooner than 0.3.
        fadeIn.Alpha = 0;
        if (SpawendRank?.GetOrAdd<OpacityGroup>() is { } fadeOut)
            sequence.At(0, fadeOut.FadeTo(0, EmblemOut));
        emblem.LocalScale = new Vector3(EmblemGrown);
        // The old emblem is gone by 0.2 and the new one starts at 0.3, so the two never overlap.
        sequence.At(EmblemInAt, fadeIn.FadeTo(1, EmblemIn)).At(EmblemInAt, emblem.ScaleTo(1, EmblemOut));
    }

    /// <summary>
    /// Clamps first, then maps onto the bar's limits: with 0.1 and 0.9, a progression of 0.25 fills
    /// 0.1 + 0.25 * 0.8 = 0.3.
    /// </summary>
    private void ShowBar(float progression) =>
        ProgressImage.FillAmount = BarMin + Maths.Clamp01(progression) * (BarMax - BarMin);
}
