/*
 * Plays a quest's progress on its row as one sequence, in which the bar and the count start
 * together and a completed quest's mark joins 0.2 seconds in. AnimSeq keeps the latest sequence,
 * so that the next call can finish it first.
 */
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

// A quest row that the progress toasts move from the progress shown to the progress reported.
public sealed partial class QuestListItemBehaviour
{
    public float AnimDuration = 0.5f;
    public Sequence? AnimSeq;

    public void Animate(Quest updated)
    {
        AnimSeq?.Complete();
        // A target of 0 or less counts as full, which also avoids dividing by it. 3 of 12 gives
        // 0.25, and 15 of 12 is held at 1.
        var target = updated.Target > 0 ? Math.Clamp((float)updated.CurrentProgress / updated.Target, 0, 1) : 1;
        var sequence = AnimSeq = Tween.Sequence(this);
        sequence.At(
            0,
            Tween.To(this, () => FillBar.FillAmount, fill => FillBar.FillAmount = fill, target, AnimDuration)
        );
        sequence.At(
            0,
            Tween
                .To(this, () => CurrentProgress, ShowProgress, updated.CurrentProgress, AnimDuration)
                .OnComplete(() => ShowProgress(updated.CurrentProgress))
        );
        if (updated.Complete)
        {
            var mark = Completed.Get<OpacityGroup>() ?? Completed.Add(new OpacityGroup { BlocksPointer = false });
            Completed.SetActive(true);
            mark.Alpha = 0;
            // The mark's own scale is both the end of the shrink and the base of its start: from 1
            // it jumps to 1.2 and settles back at 1.
            var size = Completed.LocalScale;
            sequence.At(0.2f, mark.FadeTo(1, 0.25f));
            sequence.At(
                0.2f,
                Tween
                    .To(this, () => Completed.LocalScale, scale => Completed.LocalScale = scale, size, 0.2f)
                    .OnStart(() => Completed.LocalScale = size * 1.2f)
            );
        }

        void ShowProgress(int value)
        {
            CurrentProgress = value;
            Progress.Text = value.ToMoneyFormat() + "/" + updated.Target.ToMoneyFormat();
        }
    }
}
