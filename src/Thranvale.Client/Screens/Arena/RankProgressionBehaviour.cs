using Thranvale.Client.Battle;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>A rating with its rank's emblem and the way to the next rank, which can count up or down to another.</summary>
public sealed class RankProgressionBehaviour : Component
{
    private const float Seconds = 1.2f;

    public Label RatingText = null!;
    public Box ProgressBar = null!;
    public Widget RankHolder = null!;

    private Sequence? running;
    private int shownRank = -2;

    public void Init(int rating, float progression, int rankId)
    {
        running?.Complete();
        RatingText.Text = rating.ToMoneyFormat();
        ProgressBar.FillAmount = progression;
        ShowRank(rankId);
    }

    /// <summary>Across a change of rank the bar runs to its end first, and the emblem changes there.</summary>
    public void Animate(int rating, float progression, int rankId)
    {
        running?.Complete();
        var from = int.TryParse(RatingText.Text.Replace(",", ""), out var shown) ? shown : 0;
        var sequence = running = Tween.Sequence(this);
        sequence.At(0, Tween.To(this, () => from, value => RatingText.Text = value.ToMoneyFormat(), rating, Seconds));
        if (rankId != shownRank)
        {
            var rising = rankId > shownRank;
            sequence.At(0, ProgressBar.FillTo(rising ? 1 : 0, Seconds / 2));
            sequence.At(Seconds / 2, () =>
            {
                ShowRank(rankId);
                ProgressBar.FillAmount = rising ? 0 : 1;
            });
            sequence.At(Seconds / 2, ProgressBar.FillTo(progression, Seconds / 2));
        }
        else
            sequence.At(0, ProgressBar.FillTo(progression, Seconds));
        sequence.Unscaled();
    }

    private void ShowRank(int rankId)
    {
        shownRank = rankId;
        RanksHolder.Shared.Show(rankId, RankHolder);
    }
}
