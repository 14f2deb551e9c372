using BrinServer;
using Thranvale.Client.Modes;
using Thranvale.Client.WorldMap;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

internal static class DominionTour
{
    public static Stop[] Stops => [Stop.InGame("dominion.loading", game =>
            {
                game.FoundGuild();
                GuildDominionLoadingManager.Instance.LoadGuildDominion();
                game.Wait(0.3f);
            }), Stop.Then("dominion.map", game => game.ReachWar()), Stop.Then("dominion.warband", game =>
            {
                game.Click("GuildDominionButtons/Warband");
                game.Click($"{DominionJourneys.Warband}/Recruit");
                game.Click($"{DominionJourneys.Recruit}/Knights/Upgrade");
                game.WaitUntil(() => DominionJourneys.Own(game)?.GetActiveMercTeams().Count == 1);
                game.Click($"{DominionJourneys.Warband}/Recruit");
                game.Click($"{DominionJourneys.Recruit}/Rangers/Upgrade");
                game.WaitUntil(() => DominionJourneys.Own(game)?.GetActiveMercTeams().Count == 2);
                game.Wait(0.5f);
            }), Stop.Then("dominion.recruit", game =>
            {
                game.Click($"{DominionJourneys.Warband}/Recruit");
                game.Wait(0.4f);
            }), Stop.Then("dominion.castle", game =>
            {
                game.Click($"{DominionJourneys.Panel}/Warband/RecruitPanel/Panel/Close");
                game.Click("GuildDominionButtons/Castle");
                game.Wait(0.5f);
            }), Stop.Then("dominion.rankings", game =>
            {
                game.Click("GuildDominionButtons/Stats");
                game.Wait(0.5f);
            }), Stop.Then("dominion.land", game =>
            {
                game.Click("GuildDominionUI/MainPanel/Close");
                game.Wait(0.4f);
                game.TapCell(DominionJourneys.Gate(game));
                game.Wait(0.6f);
            }), Stop.Then("dominion.battle", game =>
            {
                game.Click($"{DominionJourneys.Details}/Move");
                game.WaitUntil(() => DominionJourneys.Own(game)?.CellIndex == DominionJourneys.Gate(game));
                game.Wait(2.2f);
                game.TapCell(DominionJourneys.Open(game));
                game.Wait(0.4f);
                game.Click($"{DominionJourneys.Details}/Attack");
                game.WaitUntil(() => GuildDominionLoadingManager.Instance.StartingBattle);
                game.Wait(1.1f);
            })];
}

/// <summary>The ways into the guild war and about its map.</summary>
public static class DominionJourneys
{
    public const string Panel = "GuildDominionUI/MainPanel/Content";
    public const string Warband = $"{Panel}/Warband/Scroll View";
    public const string Recruit = $"{Panel}/Warband/RecruitPanel/Panel/RecruitPanelCardHolder";
    public const string Details = $"{Panel}/HexDetails";

    /// <summary>A guild of the player's own, from the guild hall.</summary>
    public static void FoundGuild(this Driver game)
    {
        game.OpenGuild();
        game.Click("Content/Guild/GuildSearch/Panel/CreateGuild");
        game.Type("CreateGuildPanel/Panel/NameField", "Ember Vale");
        game.Click("CreateGuildPanel/Panel/Confirm");
        game.WaitUntil(() => game.IsShown("Content/Guild/GuildMain"));
    }

    /// <summary>From the guild's card of its war, which is further down the guild's page.</summary>
    public static void EnterWar(this Driver game)
    {
        game.FoundGuild();
        game.MoveTo(game.Find("Content/Guild/GuildMain/Scroll View").ScreenRect.Center);
        game.Wheel(-10);
        game.Wait(0.5f);
        game.Click("Content/Guild/GuildMain/Scroll View/Viewport/Content/Events/GuildDominion");
        game.ReachWar();
    }

    /// <summary>Waits for the war's map to be built, its markers placed and the loading screen gone.</summary>
    public static void ReachWar(this Driver game)
    {
        game.WaitForScene();
        game.WaitUntil(() =>
            Stage.Find<GuildDominionManager>() is { GuildDominion.Value: not null, JustLoaded: false }
            && !GuildDominionLoadingManager.Instance.Screen.MainPanel.Node.IsActiveSelf
        );
        game.Wait(1.5f);
    }

    private static string UserId => Client.Core.StaticManager.Instance.LoggedUser.Value.PublicDets.PublicId;

    public static GuildDominionData.Warband? Own(Driver game) =>
        Stage.Find<GuildDominionManager>()?.GuildDominion.Value?.GetPlayerWarband(UserId);

    /// <summary>A cell of the ring round the player's base from which land that nobody holds can be reached.</summary>
    public static int Gate(Driver game) => WayOut(game).Gate;

    /// <summary>Land that nobody holds, next to <see cref="Gate"/>.</summary>
    public static int Open(Driver game) => WayOut(game).Open;

    /// <summary>Taps a cell where the camera shows it.</summary>
    public static void TapCell(this Driver game, int index)
    {
        var cell = Stage.Find<HexGrid>()!.GetCell(index);
        var point = Camera.Main!.WorldToScreen(cell.GlobalPosition);
        game.Click(new Vector2(point.X, point.Y));
    }

    private static (int Gate, int Open) WayOut(Driver game)
    {
        var state = Stage.Find<GuildDominionManager>()!.GuildDominion.Value!;
        var side = state.GetPlayerOccupation(UserId);
        var home = state.Map.HexCells[state.Map.BasesCellIndex[side == HexOccupation.TeamA ? 0 : 1]];
        foreach (var gate in home.Neighbors.OfType<HexCellData>())
        {
            for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
            {
                if (
                    gate.GetNeighbor(d) is { Occupation: HexOccupation.None, IsUnderwater: false } open
                    && gate.GetEdgeType(open) != HexEdgeType.Cliff
                )
                    return (gate.Index, open.Index);
            }
        }
        throw new InvalidOperationException("The base has no way out.");
    }
}
