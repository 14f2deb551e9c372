using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Modes;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;
using Thranvale.Shared.Catalog;

namespace Thranvale.Playtest.Tours;

internal static class CampaignTour
{
    public static Stop[] Stops =>
        [
            Stop.InGame(
                "campaign.expeditions",
                game => game.OpenExpeditions(),
                new DriverOptions { Account = Account.New.With(Driving.Veteran.Prepare) }
            ),
            Clicks("campaign.details", "ScalePanel/Expedition2"),
            Clicks("campaign.loading", "Content/VentureForthButton"),
            Visit(World.Volcano),
            Stop.Then("campaign.defeat", game => game.FinishExpedition()),
            .. ((World[])[World.Caverns, World.Snow, World.Marsh, World.Desert, World.Forest]).Select(Visit),
            Stop.Then("campaign.results", game => game.FinishExpedition()),
            Clicks("campaign.results_stats", "Expeditions/BattleResultsPanel/Panel/Stats"),
            Clicks(
                "campaign.rewards",
                "Expeditions/BattleResultsPanel/Panel/Stats",
                "Expeditions/BattleResultsPanel/Panel/Rewards"
            ),
            Clicks("campaign.reward_card", "ExpeditionRewards/Panel/ItemReward/Details"),
            Stop.InGame("arena.entry", game => game.OpenArena()),
            Stop.Then("arena.loading", game =>
            {
                game.Click("Content/PvP/Arenas/MediumButton");
                game.Wait(1.4f);
            }),
            Stop.Then("arena.fight", game =>
            {
                game.WaitUntil(() => Client.Battle.BattleManager.Current is { TeamA.Length: > 0 }, 30);
                game.Wait(5);
            }),
            Stop.Then("arena.results", game =>
            {
                Client.Battle.BattleManager.Current!.ForfeitMatch();
                game.WaitUntil(() => game.IsShown("Arenas/BattleResultsPanel"), 30);
                game.Wait(2.5f);
            }),
            Stop.InGame("leaderboards.players", game => game.OpenLeaderboards()),
            Clicks("leaderboards.guilds", "Leaderboards/Guilds"),
        ];

    private static Stop Visit(World world) =>
        Stop.InGame($"campaign.world_{world}".ToLowerInvariant(), game => game.InBattle(world));

    private static Stop Clicks(string name, params string[] paths) => Stop.Then(name, game =>
        {
            Array.ForEach(paths, game.Click);
            game.Wait(2.5f);
        });

    /// <summary>Well into the first fight of the world's first expedition.</summary>
    private static void InBattle(this Driver game, World world)
    {
        var first = StaticManager.Instance.Configurations.Expendition.Expenditions.First(e => e.WorldId == (int)world);
        game.OnServer(call =>
        {
            var progress = call.Account.Progress.PersistentProgress.Expendition.MapProgress;
            for (var id = 0; id < first.ExpenditionId; id++)
                progress[id] = 0;
        });
        game.StartExpedition(first.ExpenditionId);
        game.WaitUntil(
            () =>
                Stage.Find<ExpeditionWorldManager>()?.ActiveDM
                    is { State: DungeonManager.DungeonState.ClearingWaypoint },
            60
        );
        game.Wait(4);
    }
}
