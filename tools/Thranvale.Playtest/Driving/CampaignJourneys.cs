using BrinServer;
using Thranvale.Art;
using Thranvale.Client.Core;
using Thranvale.Client.Modes;
using Thranvale.Client.Screens;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;

namespace Thranvale.Playtest.Driving;

/// <summary>Ways into the campaign that tests and tours share.</summary>
public static class CampaignJourneys
{
    /// <summary>As the expeditions screen would, with two hired teammates of any class, on Normal.</summary>
    public static void StartExpedition(this Driver game, int expeditionId)
    {
        var entry = StaticManager.Instance.Configurations.Expendition.Expenditions.First(e =>
            e.ExpenditionId == expeditionId
        );
        var request = new InitiateExpeditionRequest
        {
            TeammatePublicIds = [],
            TeammateClasses = [0, 0],
            MapId = entry.WorldId,
            ExpeditionId = entry.ExpenditionId,
        };
        ExpeditionLoadingManager.Instance.StartExpedition(request, entry, consumeABToken: false);
        game.WaitUntil(
            () =>
                !ExpeditionLoadingManager.Instance.Screen.MainPanel.Node.IsActiveSelf
                || game.IsShown("ExpeditionWorldManager"),
            30
        );
        game.WaitUntil(() => !ExpeditionLoadingManager.Instance.Screen.MainPanel.Node.IsActiveSelf, 30);
    }

    /// <summary>
    /// Opens the expeditions screen over the town, full screen, as the town's side panel will hold it.
    /// </summary>
    public static void OpenExpeditions(this Driver game)
    {
        game.WaitUntil(() => !StaticManager.Instance.LoadingPanel.IsActiveSelf && game.IsShown("RPGHub"), 30);
        Kit.Canvas(
                "SidePanel",
                10,
                new Widget("Content")
                    .Fill()
                    .With(new Box { Color = Theme.Panel, BlocksPointer = true })
                    .Holding(ExpeditionsLayout.Build())
            )
            .Spawn();
        game.Wait(1.2f);
    }

    /// <summary>Until the results panel has come in.</summary>
    public static void FinishExpedition(this Driver game, float seconds = 240)
    {
        game.WaitUntil(() => game.IsShown("Expeditions/BattleResultsPanel"), seconds);
        game.Wait(2.5f);
    }
}
