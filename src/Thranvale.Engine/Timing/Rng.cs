namespace Thranvale.Engine.Timing;

/// <summary>The run's two sources of chance. They are apart so that drawing a spark cannot change a battle.</summary>
public static class Rng
{
    public static RandomSource Game => Application.Service<Sources>().Rules;

    /// <summary>For what is only for the eye or the ear.</summary>
    public static RandomSource Visual => Application.Service<Sources>().Looks;

    private sealed class Sources
    {
        public RandomSource Rules { get; } = new(Application.Current.Options.Seed);
        public RandomSource Looks { get; } = new(~Application.Current.Options.Seed);
    }
}
