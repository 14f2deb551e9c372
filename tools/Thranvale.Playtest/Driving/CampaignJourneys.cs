using BrinServer;
using Thranvale.Art;
using Thranvale.Client.Battle;
using Thranvale.Client.Core;
using Thranvale.Client.Integrations;
using Thranvale.Client.Modes;
using Thranvale.Client.Screens;
using Thranvale.Engine.Scenes;
using Thranvale.Engine.UI;

namespace Thranvale.Playtest.Driving;

/// <summary>Ways into the campaign and the arena that tests and tours share.</summary>
public static class CampaignJourneys
{
    /// <summary>As the expeditions screen would, on Normal, with two hired teammates of any class unless others are named.</summary>
    public static void StartExpedition(
        this Driver game,
        int expeditionId,
        params ArenaCharacter.CharacterClasses[] teammates
    )
    {
        var entry = StaticManager.Instance.Configurations.Expendition.Expenditions.First(e =>
            e.ExpenditionId == expeditionId
        );
        var request = new InitiateExpeditionRequest
        {
            TeammatePublicIds = [],
            TeammateClasses = teammates is [] ? [0, 0] : [.. teammates],
            MapId = entry.WorldId,
            ExpeditionId = entry.ExpenditionId,
        };
        ExpeditionLoadingManager.Instance.StartExpedition(request, entry, consumeABToken: false);
        game.WaitUntil(() => game.IsShown("ExpeditionWorldManager"), 30);
        game.WaitUntil(() => !ExpeditionLoadingManager.Instance.Screen.MainPanel.Node.IsActiveSelf, 30);
    }

    /// <summary>By the town's buildings, once the camera has flown there and the side panel is in.</summary>
    public static void OpenExpeditions(this Driver game) => game.OpenBuilding("Expeditions");

    public static void OpenArena(this Driver game) => game.OpenBuilding("PvP");

    public static void OpenLeaderboards(this Driver game) => game.OpenBuilding("Leaderboards");

    /// <summary>From the arena's battle button until the fight has begun.</summary>
    public static void EnterArena(this Driver game)
    {
        game.Click("Content/PvP/Arenas/MediumButton");
        game.WaitUntil(
            () =>
                BattleManager.Current is { TeamA.Length: > 0 }
                && !ArenaLoadingManager.Instance.Screen.MainPanel.Node.IsActiveSelf,
            30
        );
    }

    /// <summary>A new player's way, as the advisor leads it, through the first expedition until its results are in.</summary>
    public static void FirstExpedition(this Driver game)
    {
        game.FirstSteps();
        // The advisor waits for the map's road to be drawn before she points at its first stone.
        game.WaitUntil(() => Stage.Find<TutorialPopUp>() is { HasFoundTarget: true }, 5);
        game.FollowAdvisor("ScalePanel/Expedition0", "", "", "", "", "", "Content/VentureForthButton");
        game.WaitUntil(() => game.IsShown("ExpeditionWorldManager"), 30);
        game.FinishExpedition(seconds: 300);
    }

    /// <summary>Until the results panel has come in.</summary>
    public static void FinishExpedition(this Driver game, float seconds = 240)
    {
        game.WaitUntil(() => game.IsShown("Expeditions/BattleResultsPanel"), seconds);
        game.Wait(2.5f);
    }

    private static void OpenBuilding(this Driver game, string building)
    {
        game.ReachTown();
        game.Click($"RPGHUBButtons/{building}");
        game.Wait(1.2f);
    }
}
