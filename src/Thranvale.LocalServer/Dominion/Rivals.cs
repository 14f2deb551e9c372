using BrinServer;
using Thranvale.LocalServer.Core;
using Thranvale.LocalServer.Guilds;

namespace Thranvale.LocalServer.Dominion;

/// <summary>
/// What the residents do in a war, once a turn. Each warband that is free marches across its side's land toward the
/// other side's base, and takes one cell next to it: land that nobody holds, or the other side's where no wall and no
/// warband keep it. A place worth holding comes first, then whatever lies nearest the other base.
/// </summary>
internal sealed class Rivals
{
    public void Act(Transaction world, War war)
    {
        foreach (var (id, warband) in war.Data.GetAllWarbands())
        {
            // Residents are known by their ids, so that a turn opens no account.
            if (warband.InBattle || !GuildSummary.IsResident(id))
                continue;
            var side = WarBook.SideOf(war, id);
            var goal = war.Cell(war.BaseOf(side == HexOccupation.TeamA ? HexOccupation.TeamB : HexOccupation.TeamA));
            while (warband.MovementsLeft > 0 && Step(world, war, id, warband, side, goal)) { }
        }
    }

    /// <summary>One move, and whether the warband goes on: it stops once it has taken a cell, or has nowhere to go.</summary>
    private static bool Step(
        Transaction world,
        War war,
        string id,
        GuildDominionData.Warband warband,
        HexOccupation side,
        HexCellData goal
    )
    {
        var here = war.Cell(warband.CellIndex);
        var steps = Steps(here).Where(cell => !IsContested(war, cell)).ToList();
        var prize = steps
            .Where(cell => cell.Occupation == HexOccupation.None || (cell.Occupation != side && IsUnguarded(war, cell)))
            .OrderByDescending(cell => cell.SpecialType > CellSpecialType.BaseB)
            .ThenBy(cell => Apart(cell, goal))
            .ThenBy(_ => world.Random.Next())
            .FirstOrDefault();
        warband.MovementsLeft--;
        if (prize is not null)
        {
            prize.Occupation = side;
            war.Captured(id, prize);
            warband.CellIndex = prize.Index;
            return false;
        }
        var onward = steps
            .Where(cell => cell.Occupation == side && Apart(cell, goal) < Apart(here, goal))
            .OrderBy(cell => Apart(cell, goal))
            .ThenBy(_ => world.Random.Next())
            .FirstOrDefault();
        if (onward is null)
        {
            warband.MovementsLeft++;
            return false;
        }
        warband.CellIndex = onward.Index;
        return true;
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

    private static bool IsUnguarded(War war, HexCellData cell) =>
        !cell.Walled
        && cell.SpecialType is not (CellSpecialType.BaseA or CellSpecialType.BaseB)
        && war.Data.GetWarbandsOnTargetCell(cell.Index).Count == 0;

    private static bool IsContested(War war, HexCellData cell) =>
        war.Data.OngoingBattles.Exists(battle => battle.ContestedCellIndex == cell.Index);

    private static int Apart(HexCellData one, HexCellData two) => one.coordinates.DistanceTo(two.coordinates);
}
