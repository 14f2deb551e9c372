using BrinServer;
using Thranvale.Client.Core;
using Thranvale.Client.Modes;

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

    /// <summary>Until the results panel has come in.</summary>
    public static void FinishExpedition(this Driver game, float seconds = 240)
    {
        game.WaitUntil(() => game.IsShown("Expeditions/BattleResultsPanel"), seconds);
        game.Wait(2.5f);
    }
}
