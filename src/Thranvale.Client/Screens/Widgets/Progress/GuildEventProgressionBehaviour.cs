/*
 * Shows progress towards the next milestone as a bar between two chests, the last one reached at
 * the left and the next at the right. Init finds the stretch, shows its chests and stores the
 * target; Animate then moves the bar and the text from there, so Init has to come first. Chests
 * are kept in two lists, with the same index as their milestone, and are reused by later calls of
 * Init.
 */
using Thranvale.Art;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Screens;

/// <summary>A player's progress in a guild event, on the stretch between the last chest reached and the next.</summary>
public sealed class GuildEventProgressionBehaviour : Component
{
    private const float AnimDuration = 0.5f;

    public Box ProgressImage = null!;
    public List<Widget> LeftChests = [];
    public List<Widget> RightChests = [];

    /// <summary>Makes a chest, reached or not, should there be more milestones than chests.</summary>
    public Func<bool, Widget> ChestTemplate = null!;

    public Widget LeftChestHolder = null!;

    /// <summary>The event's own picture, where the last chest reached would stand before the first is.</summary>
    public Image Emblem = null!;
    public Widget RightChestHolder = null!;

    public Label Text = null!;
    public long CurrentProgress;
    public long TotalProgress;
    public long[] ChestMilestones = [];
    public long CurrentTarget;
    public Sequence? ProgressAnim;
    /// <summary>
    /// Index of the milestone being approached, or -1 once the last is passed.
    /// </summary>
    public int ChestIndex = -1;

    /// <summary>An event with no milestones has nothing to show, and is not asked to.</summary>
    public void Init(long currentProgress, long[] chestMilestones)
    {
        (ChestMilestones, CurrentProgress, TotalProgress) = (chestMilestones, currentProgress, chestMilestones[^1]);
        MakeChests();
        LeftChests.ForEach(chest => chest.SetActive(false));
        RightChests.ForEach(chest => chest.SetActive(false));

        // A milestone counts as reached when progress equals it. With milestones 100 and 300, a
        // progress of 100 gives index 1: left chest 0, right chest 1 and an empty bar.
        var next = NextMilestone(currentProgress);
        if (next == -1)
        {
            // With the last milestone reached there is no next chest, so the right side stays
            // empty and the bar is full.
            Emblem.Node.SetActive(false);
            LeftChests[^1].SetActive(true);
            (ChestIndex, CurrentTarget, ProgressImage.FillAmount) = (-1, TotalProgress, 1);
        }
        else
        {
            if (next > 0)
                LeftChests[next - 1].SetActive(true);
            Emblem.Node.SetActive(next == 0);
            RightChests[next].SetActive(true);
            ProgressImage.FillAmount = Band(currentProgress, next);
            (ChestIndex, CurrentTarget) = (next, chestMilestones[next]);
        }
        ShowText(currentProgress);
    }

    /// <summary>A chest reached fills the bar to its end; the target stays the one set up.</summary>
    public void Animate(long newProgress)
    {
        var next = NextMilestone(newProgress);
        // The test for -1 comes first because Band would use it as an index.
        var band = next == -1 ? 1 : Band(newProgress, next);
        ProgressAnim?.Complete();
        // With milestones 100, 300 and 600, going from 150 to 400 moves the index from 1 to 2, so
        // the bar runs to 1 rather than to the 0.33 of the new stretch.
        var end = ChestIndex < next ? 1 : band;
        var (from, progress) = (ProgressImage.FillAmount, CurrentProgress);
        ProgressAnim = Tween
            .Sequence(this)
            .At(
                0,
                Tween
                    .Value(this, from, end, AnimDuration, fill =>
                    {
                        ProgressImage.FillAmount = fill;
                        ShowText(progress + (long)((newProgress - progress) * fill));
                    })
                    .OnComplete(() => ShowText(newProgress))
            );
    }

    /// <summary>
    /// Relies on milestones in ascending order, as it takes the first one above the progress.
    /// </summary>
    private int NextMilestone(long progress) => Array.FindIndex(ChestMilestones, milestone => progress < milestone);

    /// <summary>
    /// The first stretch starts from 0, having no milestone before it. The cast comes before the
    /// division, which would otherwise drop the fraction: 150 between 100 and 300 gives 50 / 200 =
    /// 0.25.
    /// </summary>
    private float Band(long progress, int next) =>
        next == 0
            ? (float)progress / ChestMilestones[0]
            : (float)(progress - ChestMilestones[next - 1]) / (ChestMilestones[next] - ChestMilestones[next - 1]);

    private void MakeChests()
    {
        for (var index = 0; index < ChestMilestones.Length; index++)
        {
            // Index rises by one from 0, so it meets Count just when a chest is lacking, and
            // adding one keeps the list in step.
            if (index == LeftChests.Count)
                LeftChests.Add(AddChest(LeftChestHolder, reached: true));
            if (index == RightChests.Count)
                RightChests.Add(AddChest(RightChestHolder, reached: false));
            LeftChests[index].Find("Milestone")?.Require<Label>().Text = ChestMilestones[index].ToShortFormat();
            RightChests[index].Find("Milestone")?.Require<Label>().Text = ChestMilestones[index].ToShortFormat();
        }
    }

    private Widget AddChest(Widget holder, bool reached)
    {
        var chest = ChestTemplate(reached);
        holder.Holding(chest);
        return chest;
    }

    private void ShowText(long progress) => Text.Text = $"{progress}/{CurrentTarget}";
}
