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
            .. Enum.GetValues<World>()
                .Select(world =>
                    Stop.InGame($"campaign.world_{world}".ToLowerInvariant(), game => game.InBattle(world))
                ),
        ];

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
