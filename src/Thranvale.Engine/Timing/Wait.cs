namespace Thranvale.Engine.Timing;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private readonly long earliestFrame;
    private readonly double gameTime;
    private readonly double realTime;
    private readonly Func<bool>? condition;

    private Wait(int frames = 1, float game = 0, float real = 0, Func<bool>? until = null, bool atEnd = false)
    {
        var clock = Application.Current.Clock;
        (earliestFrame, gameTime, realTime) = (clock.Frame + frames, clock.Now + game, clock.RealNow + real);
        (condition, IsForEndOfFrame) = (until, atEnd);
    }

    public static Wait Frame => new(frames: 1);

    /// <summary>After the late step of this frame, or of the next when that is past.</summary>
    public static Wait EndOfFrame => new(frames: 0, atEnd: true);

    internal bool IsForEndOfFrame { get; }

    public static Wait Seconds(float seconds) => new(game: seconds);

    public static Wait RealSeconds(float seconds) => new(real: seconds);

    /// <summary>Asked once a frame, beginning with the next.</summary>
    public static Wait Until(Func<bool> condition) => new(until: condition);

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    public static Wait For(Routine routine) => Until(() => routine.IsDone);

    internal bool IsOver(Clock clock) =>
        clock.Frame >= earliestFrame
        && clock.Now + Clock.Tolerance >= gameTime
        && clock.RealNow + Clock.Tolerance >= realTime
        && (condition?.Invoke() ?? true);
}
