/*
 * Finds the cheapest path for a unit and the cells that can be seen from a place, both by a
 * best-first search over neighbouring cells. The two searches share one queue, one phase counter
 * and the search fields on the cells, so they cannot be interleaved. FindPath clears the old path,
 * searches and shows the result; the path itself lives in the PathFrom links of the cells, which
 * GetPath, ShowPath and ClearPath follow from the target back to the start. A sight search
 * overwrites Distance but leaves PathFrom alone.
 */
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.WorldMap;

// Searches never reset the cells: each takes a new phase, and a cell below it is unreached, at it queued, above it
// settled. A path is counted in movement points, and a step that does not fit in what is left of a turn waits for
// the next one.
public sealed partial class HexGrid
{
    private static readonly Color PathStart = new(0f, 0f, 1f);
    private static readonly Color PathEnd = new(1f, 0f, 0f);

    private HexCellPriorityQueue? searchFrontier;
    /// <summary>
    /// Rises by 2 for each search, since a search uses two values. With phase 4, queued cells hold
    /// 4 and settled ones 5; the next search takes 6, and both count as unreached again.
    /// </summary>
    private int searchFrontierPhase;
    /// <summary>
    /// Both are set or both are null. They stay set after a failed search, because their highlights
    /// still have to be removed.
    /// </summary>
    private HexCell? currentPathFrom,
        currentPathTo;
    private bool currentPathExists;

    public bool HasPath => currentPathExists;

    public void FindPath(HexCell fromCell, HexCell toCell, HexUnit unit)
    {
        // This must come before the search, which overwrites the PathFrom links that lead to the
        // old labels and highlights.
        ClearPath();
        (currentPathFrom, currentPathTo) = (fromCell, toCell);
        currentPathExists = Search(fromCell, toCell, unit);
        // The turn numbers come out right only with the same speed that the search used.
        ShowPath(unit.Speed);
    }

    /// <summary>From start to end, both included, in a pooled list that the caller gives back; null with no path.</summary>
    public List<HexCell>? GetPath()
    {
        if (!currentPathExists)
            return null;
        var path = ListPool<HexCell>.Get();
        // The links lead backwards, so the list is filled from the target and then reversed. If
        // start and target are the same cell, the loop is skipped and the list holds that one
        // cell.
        for (var c = currentPathTo!; c != currentPathFrom; c = c.PathFrom!)
            path.Add(c);
        path.Add(currentPathFrom!);
        path.Reverse();
        return path;
    }

    public void ClearPath()
    {
        if (currentPathExists)
        {
            var current = currentPathTo!;
            while (current != currentPathFrom)
            {
                current.SetLabel(null);
                current.DisableHighlight();
                current = current.PathFrom!;
            }
            current.DisableHighlight();
            currentPathExists = false;
        }
        else if (currentPathFrom is not null)
        {
            // After a failed search only the two ends were highlighted, and there is no chain of
            // links to follow.
            currentPathFrom.DisableHighlight();
            currentPathTo!.DisableHighlight();
        }
        currentPathFrom = currentPathTo = null;
    }

    /// <summary>Marks each step with the turn in which it is reached, the start in blue and the target in red.</summary>
    public void ShowPath(int speed)
    {
        if (currentPathExists)
        {
            for (var current = currentPathTo!; current != currentPathFrom; current = current.PathFrom!)
            {
                // Subtracting 1 keeps a step that uses up a turn exactly inside that turn: at
                // speed 10, distance 10 gives turn 0 and distance 11 gives turn 1. This reads
                // Distance, so it must run before another search changes it. Speed must not be
                // zero.
                var turn = (current.Distance - 1) / speed;
                current.SetLabel(HexCellLabel.Number(turn));
                current.EnableHighlight(Color.White);
            }
        }
        // The ends are coloured last, because the loop has already painted the target white.
        currentPathFrom!.EnableHighlight(PathStart);
        currentPathTo!.EnableHighlight(PathEnd);
    }

    private bool Search(HexCell fromCell, HexCell toCell, HexUnit unit)
    {
        var speed = unit.Speed;
        searchFrontierPhase += 2;
        if (searchFrontier is null)
            searchFrontier = new HexCellPriorityQueue();
        else
            searchFrontier.Clear();

        // The start needs no heuristic, being alone in the queue when it is taken out.
        fromCell.SearchPhase = searchFrontierPhase;
        fromCell.Distance = 0;
        searchFrontier.Enqueue(fromCell);
        while (searchFrontier.Count > 0)
        {
            var current = searchFrontier.Dequeue()!;
            current.SearchPhase += 1;
            // The target counts as reached when it leaves the queue, not when it is first seen, so
            // a cheaper way found in between can still replace the first one.
            if (current == toCell)
                return true;

            var currentTurn = (current.Distance - 1) / speed;
            for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
            {
                var neighbor = current.GetNeighbor(d);
                if (neighbor is null || neighbor.SearchPhase > searchFrontierPhase)
                    continue;
                var moveCost = unit.GetMoveCost(current, neighbor, d);
                // A negative cost means that the unit cannot take this step.
                if (moveCost < 0)
                    continue;

                var distance = current.Distance + moveCost;
                var turn = (distance - 1) / speed;
                // Movement left over at the end of a turn is lost. At speed 10, a step of 5 from
                // distance 8 would end at 13, which is in turn 1; it therefore starts from 10 and
                // ends at 15.
                if (turn > currentTurn)
                    distance = turn * speed + moveCost;

                if (neighbor.SearchPhase < searchFrontierPhase)
                {
                    neighbor.SearchPhase = searchFrontierPhase;
                    neighbor.Distance = distance;
                    neighbor.PathFrom = current;
                    neighbor.SearchHeuristic = neighbor.coordinates.DistanceTo(toCell.coordinates);
                    searchFrontier.Enqueue(neighbor);
                }
                else if (distance < neighbor.Distance)
                {
                    // The old priority is read before the distance changes, because the queue is
                    // told where the cell was filed. The heuristic depends only on the cell and
                    // the target, so it stays.
                    var oldPriority = neighbor.SearchPriority;
                    neighbor.Distance = distance;
                    neighbor.PathFrom = current;
                    searchFrontier.Change(neighbor, oldPriority);
                }
            }
        }
        return false;
    }

    /// <summary>
    /// The cells are worked out afresh on each call and not remembered. A later decrease therefore
    /// matches only with the same cell and range and unchanged heights; otherwise ResetVisibility
    /// has to rebuild everything.
    /// </summary>
    public void IncreaseVisibility(HexCell fromCell, int range)
    {
        var cells = GetVisibleCells(fromCell, range);
        foreach (var cell in cells)
            cell.IncreaseVisibility();
        ListPool<HexCell>.Add(cells);
    }

    public void DecreaseVisibility(HexCell fromCell, int range)
    {
        var cells = GetVisibleCells(fromCell, range);
        foreach (var cell in cells)
            cell.DecreaseVisibility();
        ListPool<HexCell>.Add(cells);
    }

    public void ResetVisibility()
    {
        foreach (var cell in cells)
            cell.ResetVisibility();
        // The cells are all reset first, since the sight of several units may overlap.
        foreach (var unit in units)
            IncreaseVisibility(unit.Location, unit.VisionRange);
    }

    /// <summary>Sight climbs over low ground and never bends round a corner.</summary>
    private List<HexCell> GetVisibleCells(HexCell fromCell, int range)
    {
        var visibleCells = ListPool<HexCell>.Get();
        searchFrontierPhase += 2;
        if (searchFrontier is null)
            searchFrontier = new HexCellPriorityQueue();
        else
            searchFrontier.Clear();

        // Standing high extends the view, and a cell's own height counts against it. From height 2
        // with range 3 the limit is 5: at distance 2 a cell of height 3 is seen, one of height 4
        // is not.
        range += fromCell.ViewElevation;
        fromCell.SearchPhase = searchFrontierPhase;
        fromCell.Distance = 0;
        searchFrontier.Enqueue(fromCell);
        var fromCoordinates = fromCell.coordinates;
        while (searchFrontier.Count > 0)
        {
            var current = searchFrontier.Dequeue()!;
            current.SearchPhase += 1;
            visibleCells.Add(current);

            for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
            {
                var neighbor = current.GetNeighbor(d);
                if (neighbor is null || neighbor.SearchPhase > searchFrontierPhase || !neighbor.Explorable)
                    continue;

                var distance = current.Distance + 1;
                if (
                    distance + neighbor.ViewElevation > range
                    || distance > fromCoordinates.DistanceTo(neighbor.coordinates)
                )
                    continue;

                if (neighbor.SearchPhase < searchFrontierPhase)
                {
                    neighbor.SearchPhase = searchFrontierPhase;
                    neighbor.Distance = distance;
                    // Clears what a path search may have left, which would otherwise upset the
                    // order of the queue.
                    neighbor.SearchHeuristic = 0;
                    searchFrontier.Enqueue(neighbor);
                }
                else if (distance < neighbor.Distance)
                {
                    var oldPriority = neighbor.SearchPriority;
                    neighbor.Distance = distance;
                    searchFrontier.Change(neighbor, oldPriority);
                }
            }
        }
        return visibleCells;
    }
}
