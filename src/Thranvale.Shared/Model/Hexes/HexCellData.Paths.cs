using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

// An A* search that never resets the cells: each search takes a new phase, and a cell below that phase is
// unreached, at it queued, and above it settled. The frontier and the last path are kept for each thread, so the
// local server can search its own map beside the game. The phase is shared, so a map may move between threads.
public sealed partial class HexCellData
{
    private const int Impassable = -1;
    private const int RoadCost = 1;
    private const int FlatCost = 5;
    private const int SlopeCost = 10;

    private static int searchFrontierPhase;

    [ThreadStatic]
    private static HexCellDataPriorityQueue? searchFrontier;

    [field: ThreadStatic]
    public static bool CurrentPathExists { get; private set; }

    [field: ThreadStatic]
    public static HexCellData? CurrentPathFrom { get; private set; }

    [field: ThreadStatic]
    public static HexCellData? CurrentPathTo { get; private set; }

    [IgnoreMember, JsonIgnore]
    public HexCellData? NextWithSamePriority { get; set; }

    [IgnoreMember, JsonIgnore]
    public HexCellData? PathFrom { get; set; }

    [IgnoreMember, JsonIgnore]
    public int SearchPriority => Distance + SearchHeuristic;

    /// <summary>Searches, and makes the result this thread's current path.</summary>
    public static bool FindPath(HexCellData fromCell, HexCellData toCell, bool considerEdgeType)
    {
        ClearPath();
        CurrentPathFrom = fromCell;
        CurrentPathTo = toCell;
        return CurrentPathExists = SearchPath(fromCell, toCell, considerEdgeType);
    }

    /// <summary>The cheapest path with both ends, <em>target first</em>, or null when there is none.</summary>
    public static List<HexCellData>? GetPath(HexCellData fromCell, HexCellData toCell)
    {
        if (!FindPath(fromCell, toCell, considerEdgeType: true))
            return null;

        List<HexCellData> path = [toCell];
        while (path[^1] != fromCell)
            path.Add(path[^1].PathFrom!);
        return path;
    }

    public static void ClearPath()
    {
        CurrentPathExists = false;
        CurrentPathFrom = CurrentPathTo = null;
    }

    /// <summary>The steps of the current path, or -1 when there is none.</summary>
    public static int GetCurrentPathDistance()
    {
        if (!CurrentPathExists)
            return -1;

        var steps = 0;
        for (var cell = CurrentPathTo; cell != CurrentPathFrom; cell = cell!.PathFrom)
            steps++;
        return steps;
    }

    /// <summary>
    /// The cost of one step, or -1 when it cannot be taken. Without <paramref name="considerEdgeType"/> walls
    /// do not block and every step costs 1.
    /// </summary>
    public static int GetMoveCost(
        HexCellData fromCell,
        HexCellData toCell,
        HexDirection direction,
        bool considerEdgeType
    )
    {
        var edge = fromCell.GetEdgeType(toCell);
        if (toCell.IsUnderwater || edge == HexEdgeType.Cliff)
            return Impassable;
        if (!considerEdgeType || fromCell.HasRoadThroughEdge(direction))
            return RoadCost;
        if (fromCell.Walled != toCell.Walled)
            return Impassable;
        return edge == HexEdgeType.Flat ? FlatCost : SlopeCost;
    }

    public static bool SearchPath(HexCellData fromCell, HexCellData toCell, bool considerEdgeType)
    {
        var phase = Interlocked.Add(ref searchFrontierPhase, 2);
        var frontier = searchFrontier ??= new();
        frontier.Clear();

        // The estimate a cell arrived with would index the queue's buckets, so it is not trusted.
        (fromCell.SearchPhase, fromCell.Distance, fromCell.SearchHeuristic) = (phase, 0, 0);
        frontier.Enqueue(fromCell);
        while (frontier.Dequeue() is { } current)
        {
            current.SearchPhase++;
            if (current == toCell)
                return true;

            for (var direction = HexDirection.NE; direction <= HexDirection.NW; direction++)
            {
                if (current.GetNeighbor(direction) is not { } neighbor || neighbor.SearchPhase > phase)
                    continue;

                var cost = GetMoveCost(current, neighbor, direction, considerEdgeType);
                if (cost != Impassable)
                    neighbor.Reach(current, current.Distance + cost, toCell, phase, frontier);
            }
        }
        return false;
    }

    private void Reach(HexCellData from, int distance, HexCellData target, int phase, HexCellDataPriorityQueue frontier)
    {
        if (SearchPhase < phase)
        {
            (SearchPhase, Distance, PathFrom) = (phase, distance, from);
            SearchHeuristic = coordinates.DistanceTo(target.coordinates);
            frontier.Enqueue(this);
        }
        else if (distance < Distance)
        {
            var oldPriority = SearchPriority;
            (Distance, PathFrom) = (distance, from);
            frontier.Change(this, oldPriority);
        }
    }
}
