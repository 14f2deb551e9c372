/*
 * Measures expeditions in three ways: the frame in the middle of a fight, the time to load, and
 * how far the live heap grows as expeditions are repeated. The load and heap figures start their
 * own games without a window, while the frame ratio hands its game to MidFight to be brought into
 * the fight.
 */
using Thranvale.Client.Core;
using Thranvale.Client.Modes;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Class = BrinServer.ArenaCharacter.CharacterClasses;

namespace Thranvale.Playtest.Benches;

internal static class CampaignBench
{
    private const int FewRuns = 2;
    private const int ManyRuns = 20;

    public static Figure[] Figures =>
        [
            WorldBench.FrameRatio("expedition.frame_ratio", MidFight),
            new("expedition.load", "s", _ => Bench.Median(3, Load)),
            new("expedition.heap_growth", "x", _ => HeapGrowth()),
        ];

    private static void MidFight(Driver game)
    {
        game.StartExpedition(0);
        game.WaitUntil(
            () => ExpeditionWorldManager.Instance.ActiveDM is { State: DungeonManager.DungeonState.ClearingWaypoint },
            60
        );
        game.Wait(2);
    }

    /// <summary>From the request to the battlefield uncovered, in the real time that it takes.</summary>
    private static double Load()
    {
        // Started outside the timed part, and anew for each of the three runs, so that only the
        // expedition's own load is counted.
        using var game = Driver.Start(Account.Veteran);
        return Bench.Milliseconds(() => game.StartExpedition(0)) / 1000;
    }

    /// <summary>
    /// The heap after 20 expeditions divided by the heap after 2, in the same game: the second call
    /// adds 18 to the first 2. A heap of 100 MB that ends at 110 MB gives 1.1.
    /// </summary>
    private static double HeapGrowth()
    {
        using var game = Driver.Start(Account.Veteran);
        Run(game, FewRuns);
        var few = LiveHeap();
        Run(game, ManyRuns - FewRuns);
        return LiveHeap() / few;
    }

    /// <summary>Expeditions given up at once, each back to the town, with the same teammates as a player keeps them.</summary>
    private static void Run(Driver game, int count)
    {
        for (var i = 0; i < count; i++)
        {
            game.StartExpedition(0, Class.Priest, Class.Ranger);
            ExpeditionWorldManager.Instance.OnDungeonEnd(false);
            game.FinishExpedition();
            game.Click("Expeditions/BattleResultsPanel/Panel/Hub");
            // The next expedition may start only from the town, with the loading panel gone.
            game.WaitUntil(() => game.IsShown("RPGHub") && !StaticManager.Instance.LoadingPanel.IsActiveSelf, 30);
        }
    }

    /// <summary>
    /// An object with a finalizer is freed only by a collection after the finalizer has run, hence
    /// one collection on each side of the wait.
    /// </summary>
    private static double LiveHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
