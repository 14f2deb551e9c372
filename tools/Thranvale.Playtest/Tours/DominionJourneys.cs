using System.Text;
using BrinServer;
using Thranvale.Client.Modes;
using Thranvale.Client.Net;
using Thranvale.Client.WorldMap;
using Thranvale.Engine.Rendering;
using Thranvale.Engine.Scenes;
using Thranvale.Playtest.Driving;

namespace Thranvale.Playtest.Tours;

/// <summary>The ways into the guild war and about its map.</summary>
public static class DominionJourneys
{
    public const string Panel = "GuildDominionUI/MainPanel/Content";
    public const string Warband = $"{Panel}/Warband/Scroll View";
    public const string Recruit = $"{Panel}/Warband/RecruitPanel/Panel/RecruitPanelCardHolder";
    public const string Details = $"{Panel}/HexDetails";

    /// <summary>The player's own warband, once the war's state has come.</summary>
    public static GuildDominionData.Warband? OwnWarband() =>
        Stage.Find<GuildDominionManager>()?.GuildDominion.Value?.GetPlayerWarband(UserId);

    /// <summary>Recruits a squad of that kind from the open warband panel, and waits until the player has that many.</summary>
    public static void Hire(this Driver game, string kind, int squads, float seconds = 30)
    {
        game.Click($"{Warband}/Recruit");
        game.Click($"{Recruit}/{kind}/Upgrade");
        game.WaitUntil(() => OwnWarband()?.GetActiveMercTeams().Count == squads, seconds);
    }

    /// <summary>
    /// A squad of each kind hired from the war's map, and the warband marched out to <see cref="Gate"/>, from where
    /// land that nobody holds lies next door.
    /// </summary>
    public static void MarchToGate(this Driver game)
    {
        game.Click("GuildDominionButtons/Warband");
        string[] kinds = ["Knights", "Berserkers", "Rangers"];
        foreach (var (hired, kind) in kinds.Index())
            game.Hire(kind, hired + 1);
        game.Click("GuildDominionUI/MainPanel/Close");
        game.Wait(0.4f);
        var gate = Gate(game);
        game.TapCell(gate);
        game.Click($"{Details}/Move");
        game.WaitUntil(() => Own(game)?.CellIndex == gate);
    }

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

    public static GuildDominionData.Warband? Own(Driver game) => OwnWarband();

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

    /// <summary>What a won battle reports, as the battle itself would, and the way back to the map after it.</summary>
    public static void WinAndReturn(this Driver game, GuildDominionData.BattleData battle)
    {
        List<byte> Solve(string id)
        {
            var puzzle = new HashPuzzle(HashPuzzle.Sha512, battle.PuzzleDifficulty, Encoding.ASCII.GetBytes(id));
            return puzzle.FindSolution() ? [.. puzzle.Solution!] : [];
        }
        var answer = NetworkManager.Server.SubmitGuildDominionBattleResultAsync(
            battle.BattleId,
            Solve(battle.BattleId),
            Solve(battle.BattleIdTwo),
            false,
            null,
            [],
            [],
            []
        );
        if (!game.WaitFor(answer))
            throw new PlaytestException("The battle's result was refused.");
        GuildDominionLoadingManager.Instance.LoadGuildDominion();
        game.Wait(0.5f);
        game.ReachWar();
    }

    /// <summary>Until the next turn has begun.</summary>
    public static void PassTurn(this Driver game)
    {
        var next = War.NextRoundTS;
        game.Pass(Math.Max(1, next - Utilities.GetCurrentTS() + 1));
        game.WaitUntil(() => War.NextRoundTS > next);
    }

    /// <summary>A second at a time, so that the connection's pings keep their answers.</summary>
    public static void Pass(this Driver game, long seconds)
    {
        for (var second = 0; second < seconds; second++)
        {
            game.Calendar.Advance(TimeSpan.FromSeconds(1));
            game.Step();
        }
    }

    /// <summary>The other side's land next to a cell, which can be attacked from it.</summary>
    public static int? RivalNextTo(int index)
    {
        var cell = War.Map.HexCells[index];
        foreach (var next in cell.Neighbors)
        {
            if (
                next is { Occupation: HexOccupation.TeamB, Walled: false, IsUnderwater: false }
                && cell.GetEdgeType(next) != HexEdgeType.Cliff
            )
                return next.Index;
        }
        return null;
    }

    private static GuildDominionData War => Stage.Find<GuildDominionManager>()!.GuildDominion.Value!;
}
