using BrinServer;

namespace Thranvale.LocalServer.Dominion;

/// <summary>
/// Lays out the land of a new war: rolling hills over water at level 3, rivers running down from the heights, a base
/// walled in at each end with a road between them, and nine places worth holding.
/// </summary>
internal static class WarMap
{
    public const int Width = 20;
    public const int Height = 15;
    public const int WaterLevel = 3;
    public const int LowestElevation = -2;
    public const int HighestElevation = 8;

    private const int BaseElevation = 4;
    private const int Attempts = 40;
    private const int Hills = 14;
    private const int Rivers = 3;
    private const int LongestRiver = 12;

    // Nine places, so that both sides can hope for some of each.
    private static readonly CellSpecialType[] Specials =
    [
        CellSpecialType.Town,
        CellSpecialType.Town,
        CellSpecialType.Mine,
        CellSpecialType.Mine,
        CellSpecialType.Blacksmith,
        CellSpecialType.Keep,
        CellSpecialType.Keep,
        CellSpecialType.Shrine,
        CellSpecialType.Market,
    ];

    public static int BaseA => Index(2, Height / 2);
    public static int BaseB => Index(Width - 3, Height / 2);

    /// <summary>A map on which each base can reach the other, and most of the land can be walked to.</summary>
    public static List<HexCellData> Make(Random random)
    {
        for (var attempt = 0; ; attempt++)
        {
            var cells = Shape(random);
            if (attempt < Attempts && !IsWalkable(cells))
                continue;
            AddRivers(cells, random);
            AddBases(cells);
            AddRoad(cells, BaseA, BaseB);
            AddSpecials(cells, random);
            foreach (var cell in cells)
                (cell.SearchPhase, cell.Distance, cell.SearchHeuristic) = (0, 0, 0);
            return cells;
        }
    }

    public static int Index(int x, int z) => z * Width + x;

    private static List<HexCellData> Shape(Random random)
    {
        var cells = new List<HexCellData>(Width * Height);
        for (var z = 0; z < Height; z++)
        {
            for (var x = 0; x < Width; x++)
            {
                var cell = new HexCellData
                {
                    coordinates = HexCoordinates.FromOffsetCoordinates(x, z),
                    ColumnIndex = x / 5,
                    Index = cells.Count,
                    WaterLevel = WaterLevel,
                };
                Link(cells, cell, x, z);
                cells.Add(cell);
            }
        }

        // Broad bumps and hollows, wide enough that most neighbours differ by a step at most.
        var bumps = Enumerable
            .Range(0, Hills)
            .Select(_ =>
                (
                    At: cells[random.Next(cells.Count)].coordinates,
                    Height: random.Next(-4, 6),
                    Reach: 2.5f + (float)random.NextDouble() * 2.5f
                )
            )
            .ToList();
        foreach (var cell in cells)
        {
            var height = BaseElevation + 0.5f;
            foreach (var bump in bumps)
            {
                var distance = cell.coordinates.DistanceTo(bump.At) / bump.Reach;
                height += bump.Height * MathF.Exp(-distance * distance);
            }
            // The rim sinks into the sea, so that the land reads as an island.
            var (x, z) = (cell.Index % Width, cell.Index / Width);
            var rim = Math.Min(Math.Min(x, Width - 1 - x), Math.Min(z, Height - 1 - z));
            if (rim == 0)
                height -= 2.5f;
            cell.Elevation = Math.Clamp((int)MathF.Floor(height), LowestElevation, HighestElevation);
        }
        return cells;
    }

    /// <summary>The same neighbours as the drawn grid gives its cells.</summary>
    private static void Link(List<HexCellData> cells, HexCellData cell, int x, int z)
    {
        var i = cell.Index;
        if (x > 0)
            cell.SetNeighbor(HexDirection.W, cells[i - 1]);
        if (z == 0)
            return;
        if ((z & 1) == 0)
        {
            cell.SetNeighbor(HexDirection.SE, cells[i - Width]);
            if (x > 0)
                cell.SetNeighbor(HexDirection.SW, cells[i - Width - 1]);
        }
        else
        {
            cell.SetNeighbor(HexDirection.SW, cells[i - Width]);
            if (x < Width - 1)
                cell.SetNeighbor(HexDirection.SE, cells[i - Width + 1]);
        }
    }

    /// <summary>Whether three cells in four of the dry land, both bases among them, are one walk apart.</summary>
    private static bool IsWalkable(List<HexCellData> cells)
    {
        foreach (var index in (ReadOnlySpan<int>)[BaseA, BaseB])
        {
            foreach (var near in Ring(cells[index]).Append(cells[index]))
                near.Elevation = BaseElevation;
        }
        var reached = Reachable(cells, cells[BaseA]);
        var dry = cells.Count(cell => !cell.IsUnderwater);
        return reached.Contains(BaseB) && reached.Count * 4 >= dry * 3;
    }

    public static HashSet<int> Reachable(List<HexCellData> cells, HexCellData from)
    {
        var reached = new HashSet<int> { from.Index };
        var frontier = new Queue<HexCellData>([from]);
        while (frontier.TryDequeue(out var cell))
        {
            for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
            {
                if (
                    cell.GetNeighbor(d) is { } next
                    && !reached.Contains(next.Index)
                    && HexCellData.GetMoveCost(cell, next, d, considerEdgeType: false) > 0
                )
                {
                    reached.Add(next.Index);
                    frontier.Enqueue(next);
                }
            }
        }
        return reached;
    }

    private static IEnumerable<HexCellData> Ring(HexCellData cell) => cell.Neighbors.OfType<HexCellData>();

    /// <summary>Each river springs on a height and runs downhill until it meets water or runs out of slope.</summary>
    private static void AddRivers(List<HexCellData> cells, Random random)
    {
        var springs = cells.Where(cell => cell.Elevation >= 6).OrderBy(_ => random.Next()).Take(Rivers);
        foreach (var spring in springs)
        {
            var cell = spring;
            for (var length = 0; length < LongestRiver && !cell.IsUnderwater && !cell.HasIncomingRiver; length++)
            {
                var down = Enumerable
                    .Range(0, HexCellData.EdgeCount)
                    .Select(d => (Direction: (HexDirection)d, Cell: cell.Neighbors[d]))
                    .Where(step => step.Cell is { HasRiver: false } next && next.Elevation <= cell.Elevation)
                    .OrderBy(step => step.Cell!.Elevation)
                    .ThenBy(_ => random.Next())
                    .FirstOrDefault();
                if (down.Cell is null || (length > 0 && cell.HasOutgoingRiver))
                    break;
                cell.SetOutgoingRiver(down.Direction);
                if (!cell.HasOutgoingRiver)
                    break;
                cell = down.Cell;
            }
        }
    }

    /// <summary>A base and the six cells round it are walled and belong to their side from the start.</summary>
    private static void AddBases(List<HexCellData> cells)
    {
        foreach (
            var (index, side, type) in (ReadOnlySpan<(int, HexOccupation, CellSpecialType)>)
                [
                    (BaseA, HexOccupation.TeamA, CellSpecialType.BaseA),
                    (BaseB, HexOccupation.TeamB, CellSpecialType.BaseB),
                ]
        )
        {
            var home = cells[index];
            foreach (var cell in Ring(home).Append(home))
            {
                cell.RemoveIncomingRiver();
                cell.RemoveOutgoingRiver();
                (cell.Elevation, cell.Walled, cell.Occupation) = (BaseElevation, true, side);
            }
            home.SpecialType = type;
        }
    }

    /// <summary>A road along the cheapest walk, set on both cells of every edge it crosses.</summary>
    private static void AddRoad(List<HexCellData> cells, int from, int to)
    {
        if (!HexCellData.FindPath(cells[from], cells[to], considerEdgeType: false))
            return;
        for (var cell = cells[to]; cell != cells[from]; cell = cell.PathFrom!)
        {
            var previous = cell.PathFrom!;
            var direction = (HexDirection)Array.IndexOf(previous.Neighbors, cell);
            previous.Roads[(int)direction] = true;
            cell.Roads[(int)direction.Opposite()] = true;
        }
        HexCellData.ClearPath();
    }

    /// <summary>On dry land away from the bases and from each other, with a road to the nearer base.</summary>
    private static void AddSpecials(List<HexCellData> cells, Random random)
    {
        var reachable = Reachable(cells, cells[BaseA]);
        var candidates = cells
            .Where(cell => reachable.Contains(cell.Index) && !cell.HasRiver && !cell.Walled && cell.SpecialType == 0)
            .OrderBy(_ => random.Next())
            .ToList();
        var placed = new List<HexCellData>();
        foreach (var type in Specials)
        {
            var spot = candidates.Find(cell => placed.TrueForAll(other => Apart(cell, other) >= 3))
                ?? candidates.Find(cell => !placed.Contains(cell));
            if (spot is null)
                return;
            spot.SpecialType = type;
            placed.Add(spot);
            candidates.Remove(spot);
        }
        foreach (var special in placed.Where(cell => cell.SpecialType is CellSpecialType.Town))
        {
            var home = Apart(special, cells[BaseA]) < Apart(special, cells[BaseB]) ? BaseA : BaseB;
            AddRoad(cells, home, special.Index);
        }
    }

    private static int Apart(HexCellData one, HexCellData two) => one.coordinates.DistanceTo(two.coordinates);
}
