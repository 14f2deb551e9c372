using BrinServer;
using Thranvale.Art;
using Thranvale.Client.Battle;
using Thranvale.Client.Core;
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

    /// <summary>The screens over the town, full screen, as the town's side panel will hold them.</summary>
    public static void OpenExpeditions(this Driver game) => game.OpenInSidePanel(ExpeditionsLayout.Build());

    public static void OpenArena(this Driver game) => game.OpenInSidePanel(PvPLayout.Build());

    public static void OpenLeaderboards(this Driver game) => game.OpenInSidePanel(LeaderboardsLayout.Build());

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

    /// <summary>Until the results panel has come in.</summary>
    public static void FinishExpedition(this Driver game, float seconds = 240)
    {
        game.WaitUntil(() => game.IsShown("Expeditions/BattleResultsPanel"), seconds);
        game.Wait(2.5f);
    }

    private static void OpenInSidePanel(this Driver game, Widget screen)
    {
        game.WaitUntil(() => !StaticManager.Instance.LoadingPanel.IsActiveSelf && game.IsShown("RPGHub"), 30);
        var panel = new Widget("Content").Fill().With(new Box { Color = Theme.Panel, BlocksPointer = true });
        Kit.Canvas("SidePanel", 10, panel.Holding(screen)).Spawn();
        game.Wait(1.2f);
    }
}
