using Thranvale.Client.Modes;
using Thranvale.Playtest.Driving;
using Thranvale.Playtest.Grounds;

namespace Thranvale.Playtest.Benches;

/// <summary>A great battle of the guild war: one frame's logic, how it grows with the army, and its whole frame.</summary>
internal static class DominionBench
{
    /// <summary>Three warbands a side of nine squads of five, with their heroes: 276 units.</summary>
    private static readonly GreatBattle.Setup Great = new();

    /// <summary>One warband a side of seven squads: 72 units.</summary>
    private static readonly GreatBattle.Setup Skirmish = new()
    {
        HomeWarbands = 1,
        AwayWarbands = 1,
        Squads = 7,
    };

    private const float IntoTheFight = 4;

    public static Figure[] Figures =>
        [
            new Figure("dominion.step_ms", "ms", _ => StepMilliseconds(Great)).WithLimit(4),
            new("dominion.growth", "x", _ => StepMilliseconds(Great) / StepMilliseconds(Skirmish)),
            WorldBench.FrameRatio("dominion.frame_ratio", game => Engage(game, Great)).WithLimit(2.5),
            new("dominion.draws", "draws", Draws),
            new("dominion.vertices", "vertices", bench => Vertices(bench, shadow: false)),
            new("dominion.shadow_vertices", "vertices", bench => Vertices(bench, shadow: true)),
        ];

    /// <summary>Soldiers of one kind and side share a mesh, and so are drawn together.</summary>
    private static double Draws(Bench bench)
    {
        using var game = bench.StartInWindow(new DriverOptions());
        Engage(game, Great);
        game.Step();
        game.Draw();
        return game.DrawCalls;
    }

    private static double Vertices(Bench bench, bool shadow)
    {
        using var game = bench.StartInWindow(new DriverOptions());
        Engage(game, Great);
        return Bench.FrameVertices(game, shadow);
    }

    private static double StepMilliseconds(GreatBattle.Setup setup)
    {
        using var game = Driver.Start(Account.Veteran);
        Engage(game, setup);
        return Bench.MedianMilliseconds(() => game.Step(), runs: 120);
    }

    /// <summary>Starts the battle and waits until every unit is in the thick of it.</summary>
    private static void Engage(Driver game, GreatBattle.Setup setup)
    {
        var battle = GreatBattle.Begin(setup);
        game.WaitUntil(() => battle.BattleStarted, seconds: 10);
        game.Wait(IntoTheFight);
        if (battle.BattleEnded)
            throw new PlaytestException("The battle was over before it could be measured.");
    }
}
