using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

public sealed partial class QuestListItemBehaviour
{
    private const float AnimDuration = 0.5f;
    private const float MarkAt = 0.2f;
    private const float MarkAppear = 0.25f;
    private const float MarkSettle = 0.2f;
    private const float MarkGrown = 1.2f;

    public Sequence? Animation;

    /// <summary>Moves the bar and the count from what <see cref="Init"/> showed to the quest's new progress.</summary>
    public void Animate(Quest updated)
    {
        Animation?.Complete();
        var from = CurrentProgress;
        CurrentProgress = updated.CurrentProgress;
        Animation = Tween
            .Sequence(this)
            .At(0, FillBar.FillTo(Fraction(updated.CurrentProgress), AnimDuration))
            .At(0, Tween.To(this, () => from, ShowProgress, updated.CurrentProgress, AnimDuration));
        if (!updated.Complete)
            return;

        var mark = Completed.Require<OpacityGroup>();
        Completed.SetActive(true);
        (mark.Alpha, Completed.LocalScale) = (0, new Vector3(MarkGrown));
        Animation.At(MarkAt, mark.FadeTo(1, MarkAppear)).At(MarkAt, Completed.ScaleTo(1, MarkSettle));
    }

    private float Fraction(int progress) => Target > 0 ? Maths.Clamp01((float)progress / Target) : 1;

    // The moving count is the toast's own, written tighter than the row's.
    private void ShowProgress(int progress) => Progress.Text = $"{progress.ToMoneyFormat()}/{Target.ToMoneyFormat()}";
}
