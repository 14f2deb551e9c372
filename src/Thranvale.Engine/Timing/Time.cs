namespace Thranvale.Engine.Timing;

/// <summary>Seconds since the run began, constant within a frame. Game time follows the scale; real time does not.</summary>
public static class Time
{
    private const float ShortestFixedStep = 0.0005f;

    public static float Now => (float)Clock.Now;
    public static float Delta => Clock.Delta;
    public static float RealNow => (float)Clock.RealNow;
    public static float RealDelta => Clock.RealDelta;
    public static long Frame => Clock.Frame;

    /// <summary>The date and the time of day.</summary>
    public static TimeProvider Calendar => Clock.Calendar;

    /// <summary>Takes effect with the next frame.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = MathF.Max(value, 0);
    }

    /// <summary>The game time between two steps of physics.</summary>
    public static float FixedStep
    {
        get => Clock.FixedStep;
        set => Clock.FixedStep = MathF.Max(value, ShortestFixedStep);
    }

    private static Clock Clock => Application.Current.Clock;
}
