using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Thranvale.Playtest.Driving;

public sealed partial class Driver
{
    public const float FrameSeconds = 1 / 30f;

    private const float DefaultPatience = 30;

    /// <summary>By the wall clock. Only a hang comes near it, however slow the machine is.</summary>
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(60);

    /// <summary>
    /// How much faster than the wall clock the game's time may run while it is not held. A peer's work takes real
    /// time, and must still come well within the game's time-outs, as it does for a player.
    /// </summary>
    private const double UnheldPace = 2;

    /// <summary>When time was last let go, by the wall clock, and how much of the game's has passed since.</summary>
    private (long Since, double Seconds)? unheld;

    /// <summary>
    /// Whether time stands still while a call or a pool task is outstanding, so that the machine's speed cannot
    /// change what happens. Turn it off to let a stalled peer run into a time-out: time then runs on, but no faster
    /// than <see cref="UnheldPace"/> times the wall clock.
    /// </summary>
    public bool HoldsTime { get; set; } = true;

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            HoldForOutstandingWork();
            KeepPace();
            Calendar.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Application.Step(FrameSeconds);
            ThrowLoggedErrors();
        }
    }

    /// <summary>Lets that much time pass in the game.</summary>
    public void Wait(float seconds) => Step(FramesIn(seconds));

    /// <summary>Steps until the condition holds, and fails if it does not within that much of the game's time.</summary>
    public void WaitUntil(
        Func<bool> condition,
        float seconds = DefaultPatience,
        [CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        if (!StepUntil(condition, seconds))
            throw new PlaytestException($"Waited {seconds} s in vain for: {description}");
    }

    /// <summary>Steps until the task is done, and throws what it threw.</summary>
    public void WaitFor(Task task, float seconds = DefaultPatience)
    {
        WaitUntil(() => task.IsCompleted, seconds, "a task to complete");
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="WaitFor(Task, float)"/>
    public T WaitFor<T>(Task<T> task, float seconds = DefaultPatience)
    {
        WaitFor((Task)task, seconds);
        return task.Result;
    }

    private static int FramesIn(float seconds) => (int)MathF.Round(seconds / FrameSeconds);

    private bool StepUntil(Func<bool> condition, float seconds)
    {
        for (var framesLeft = FramesIn(seconds); !condition(); framesLeft--)
        {
            if (framesLeft <= 0)
                return false;
            Step();
        }
        return true;
    }

    private void KeepPace()
    {
        if (HoldsTime)
        {
            unheld = null;
            return;
        }

        var (since, seconds) = unheld ?? (Stopwatch.GetTimestamp(), 0);
        unheld = (since, seconds += FrameSeconds);
        var ahead = TimeSpan.FromSeconds(seconds / UnheldPace) - Stopwatch.GetElapsedTime(since);
        if (ahead > TimeSpan.Zero)
            Thread.Sleep(ahead);
    }

    private void HoldForOutstandingWork()
    {
        var began = Stopwatch.GetTimestamp();
        var pause = new SpinWait();
        while (HoldsTime && Application.PendingWork.IsOutstanding)
        {
            if (Stopwatch.GetElapsedTime(began) > LongestHold)
                throw new PlaytestException($"Background work was still outstanding after {LongestHold}.");

            // Frames of no length deliver what has arrived, which is often what the work is waiting for.
            pause.SpinOnce();
            Application.Step(0);
            ThrowLoggedErrors();
        }
    }
}
