namespace Thranvale.Engine.Timing;

/// <summary>The game clock and the real clock. Both advance only by the frame's step.</summary>
internal sealed class Clock(TimeProvider calendar)
{
    /// <summary>A stall is not made up for: no frame is longer than this.</summary>
    public const float LongestStep = 1 / 3f;

    /// <summary>Steps such as 1/30 do not add up exactly; a wait is over when it is this near to its end.</summary>
    public const double Tolerance = 1e-5;

    private double fixedDebt;

    public TimeProvider Calendar => calendar;
    public long Frame { get; private set; }
    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public float Scale { get; set; } = 1;
    public float FixedStep { get; set; } = 0.02f;

    public void Advance(float seconds)
    {
        Frame++;
        RealDelta = Math.Clamp(seconds, 0, LongestStep);
        Delta = RealDelta * Scale;
        RealNow += RealDelta;
        Now += Delta;
        fixedDebt += Delta;
    }

    public bool TakeFixedStep()
    {
        if (fixedDebt + Tolerance < FixedStep)
            return false;

        fixedDebt -= FixedStep;
        return true;
    }
}
