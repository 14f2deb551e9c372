/*
 * Changes the first expedition's waypoint data in the running client and checks how the dungeon
 * spawns its mobs from it. The data is read when an expedition starts, so each test edits it
 * between starting the game and starting the expedition. One test follows the batches of a listed
 * waypoint, and the other gives a mob that the scene cannot provide and expects a return to the
 * town.
 */
using Thranvale.Client.Core;
using Thranvale.Client.Modes;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using static BrinServer.ExpeditionDataConfiguration.ExpenditionData;
using static BrinServer.ExpeditionDataConfiguration.ExpenditionData.WaypointData;

namespace Thranvale.Client.Tests.Modes;

public sealed class DungeonTests
{
    private static BrinServer.ExpeditionDataConfiguration.ExpenditionData First =>
        StaticManager.Instance.Configurations.Expendition.Expenditions[0];

    /// <summary>
    /// Health doubles as a label: the distinct values above 9000 let a test recognise its own mobs
    /// and their order.
    /// </summary>
    private static MobData Mob(int id, int health) =>
        new()
        {
            Id = id,
            Health = health,
            DamageMin = 1,
            DamageMax = 2,
            Range = 1,
            AttackSpeed = 1.5f,
        };

    [Fact]
    public void AListedWaypointSpawnsItsMobsInOrderAndReleasesThemInBatches()
    {
        using var game = Driver.Start(Account.Veteran);
        First.Waypoints[0] = new WaypointData
        {
            TotalMobs = 0,
            MobsPerBatch = 2,
            DelayBetweenBatches = 4,
            Mobs = [Mob(0, 9001), Mob(1, 9002), Mob(2, 9003)],
        };
        game.StartExpedition(0);
        var dungeon = ExpeditionWorldManager.Instance.ActiveDM!;
        Assert.Equal([9001, 9002, 9003], dungeon.SpawnedMobs[0].Select(mob => mob.MaxHealth));

        game.WaitUntil(() => dungeon.State == DungeonManager.DungeonState.ClearingWaypoint, 30);
        Assert.Equal(2, dungeon.MobsTeam.Count);
        // Half a second short of the four-second delay, so the second batch must not be out yet;
        // one more second passes it.
        game.Wait(3.5f);
        Assert.Equal(2, dungeon.MobsTeam.Count(mob => mob.MaxHealth > 9000));
        game.Wait(1);
        // Counts released and waiting mobs together, so none may be lost. With the waiting list
        // empty, all three must be on the field.
        Assert.Equal(3, dungeon.MobsTeam.Count(mob => mob.MaxHealth > 9000) + dungeon.SpawnedMobs[0].Count);
        Assert.Empty(dungeon.SpawnedMobs[0]);
    }

    [Fact]
    public void DataThatDoesNotFitTheSceneSendsThePlayerBackToTheTown()
    {
        using var game = Driver.Start(Account.Veteran);
        First.Waypoints[1].Mobs = [Mob(999, 100)];

        game.StartExpedition(0);
        game.WaitUntil(() => game.IsShown("RPGHub") && !StaticManager.Instance.LoadingPanel.IsActiveSelf, 30);

        Assert.Null(Stage.Find<ExpeditionWorldManager>());
    }
}
