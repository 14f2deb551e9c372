using BrinServer;
using Thranvale.LocalServer.Accounts;
using Thranvale.LocalServer.Core;

namespace Thranvale.LocalServer.Dominion;

/// <summary>
/// What the residents do in a war, once a turn: each warband that is free walks its side's land toward the open country
/// until it takes one cell that nobody holds, a place worth holding first.
/// </summary>
internal sealed class Rivals
{
    public void Act(Transaction world, War war)
    {
        foreach (var (id, warband) in war.Data.GetAllWarbands())
        {
            if (warband.InBattle || warband.MovementsLeft <= 0 || !IsResident(world, id))
                continue;
            var side = WarBook.SideOf(war, id);
            while (warband.MovementsLeft > 0 && !Step(world, war, id, warband, side)) { }
        }
    }

    /// <summary>One move, and whether it took a cell, which ends the warband's turn.</summary>
    private static bool Step(
        Transaction world,
        War war,
        string id,
        GuildDominionData.Warband warband,
        HexOccupation side
    )
    {
        {
            var steps = Steps(war.Cell(warband.CellIndex)).ToList();
            var open = steps
                .Where(cell => cell.Occupation == HexOccupation.None && !IsContested(war, cell))
                .OrderByDescending(cell => cell.SpecialType > CellSpecialType.BaseB)
                .ThenBy(_ => world.Random.Next())
                .FirstOrDefault();
            if (open is not null)
            {
                open.Occupation = side;
                war.Captured(id, open);
                warband.CellIndex = open.Index;
                warband.MovementsLeft--;
                return true;
            }
            var onward = steps
                .Where(cell => cell.Occupation == side)
                .OrderBy(cell => Math.Abs(Neutral(cell) - 6))
                .ThenBy(_ => world.Random.Next())
                .FirstOrDefault();
            if (onward is null)
                warband.MovementsLeft = 0;
            else
                (warband.CellIndex, warband.MovementsLeft) = (onward.Index, warband.MovementsLeft - 1);
            return false;
        }
    }

    /// <summary>The cells one step away that a warband can enter: gates let it through the walls.</summary>
    private static IEnumerable<HexCellData> Steps(HexCellData here)
    {
        for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
        {
            if (here.GetNeighbor(d) is { } next && HexCellData.GetMoveCost(here, next, d, considerEdgeType: false) > 0)
                yield return next;
        }
    }

    /// <summary>How many of a cell's neighbours nobody holds, which is where the open country lies.</summary>
    private static int Neutral(HexCellData cell) =>
        6 - cell.Neighbors.Count(next => next is null || next.IsUnderwater || next.Occupation != HexOccupation.None);

    private static bool IsContested(War war, HexCellData cell) =>
        war.Data.OngoingBattles.Exists(battle => battle.ContestedCellIndex == cell.Index);

    private static bool IsResident(Transaction world, string publicId) =>
        world.Documents.Find<Account>(publicId)?.IsResident == true;
}
