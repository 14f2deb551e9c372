/*
 * Measures the bare engine during an arena bout: how fast a whole fight is simulated, what a step
 * allocates, and the frame ratio. Speed and Allocation each start and dispose their own engine.
 */
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;

namespace Thranvale.Playtest.Benches;

internal static class BattleBench
{
    private const float MidFight = 5;

    public static Figure[] Figures =>
        [
            new("battle.speed", "x", _ => Bench.Median(5, Speed)),
            new("battle.alloc", "bytes", _ => Allocation()),
            WorldBench.FrameRatio("arena.frame_ratio", ReachMidFight, DriverOptions.BareEngine),
        ];

    private static double Speed()
    {
        using var game = Driver.StartEngine();
        var arena = Bout.Begin();
        var milliseconds = Bench.Milliseconds(() => game.WaitUntil(() => arena.MatchEnded, seconds: 180));
        // Game seconds are turned into milliseconds and divided by real ones: a 60-second bout
        // simulated in 500 ms gives 120.
        return Engine.Timing.Time.Now * 1000 / milliseconds;
    }

    private static double Allocation()
    {
        using var game = Driver.StartEngine();
        // Comes before the measurement, so that setting up the bout isn't counted among the 300
        // steps.
        ReachMidFight(game);
        return Bench.AllocatedBytes(() => game.Step(), runs: 300);
    }

    private static void ReachMidFight(Driver game)
    {
        Bout.Begin();
        game.Wait(MidFight);
    }
}
