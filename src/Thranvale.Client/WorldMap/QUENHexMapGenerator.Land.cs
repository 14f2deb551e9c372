/*
 * Builds a map from a seed and picks the bases and points of interest on it. GenerateMap lays out
 * fresh cells through CreateMap, has a LandShaper raise, erode and river them, and hands the
 * result to the grid. CreateBases2 and FindRandomPointOfInterest work on that same cells array and
 * test their choices by path searches. The last search stays behind as the current path, which
 * DrawRoadOnPath follows.
 */
namespace Thranvale.Client.WorldMap;

// The land of the editor's generator, worked straight on the server's cells: no climate, and no drawn cells until the
// grid is handed the result.
public sealed partial class QUENHexMapGenerator
{
    public bool GenerateMap(int x, int z, bool wrapping)
    {
        var random = Rng.Game;
        // Taken before the reseed and put back in the finally, so the map's draws leave the game's
        // own random sequence where it was, even when the size is refused or a step throws.
        var originalState = random.State;
        if (!useFixedSeed)
            seed = HexMapGenerator.FreshSeed(random);
        random.Reseed(seed);
        try
        {
            cellCount = x * z;
            if (!CreateMap(x, z, wrapping))
                return false;
            searchFrontier ??= new HexCellDataPriorityQueue();
            foreach (var cell in cells)
                cell.WaterLevel = waterLevel;

            // Must follow CreateMap, which replaces the cells array and sets the width used to
            // index it.
            var shaper = new LandShaper<HexCellData, ServerCells>(
                new ServerCells(cells, cellCountX, searchFrontier),
                Land
            );
            HexMapGenerator.CreateRegions(regions, regionCount, x, z, mapBorderX, mapBorderZ, regionBorder, false);
            landCells = shaper.CreateLand(regions, landPercentage);
            shaper.ErodeLand();
            // With no climate, every dry cell may start a river, once.
            var riverOrigins = ListPool<HexCellData>.Get();
            foreach (var cell in cells)
            {
                if (!cell.IsUnderwater)
                    riverOrigins.Add(cell);
            }
            // The budget is a share of the land counted before erosion: 125 land cells at 10
            // percent give 12.5, which rounds to the even 12.
            shaper.CreateRivers(
                riverOrigins,
                (int)MathF.Round(landCells * riverPercentage * 0.01f, MidpointRounding.ToEven)
            );
            ListPool<HexCellData>.Add(riverOrigins);
            // Each patch left its phase number on the cells it reached. A new shaper counts from 1
            // again and skips cells whose phase is not lower, so no marks may stay.
            foreach (var cell in cells)
                cell.SearchPhase = 0;
            Grid.CreateMap(x, z, cells, HexOccupation.TeamA);
            return true;
        }
        finally
        {
            random.State = originalState;
        }
    }

    /// <summary>The editor's maps never wrap.</summary>
    public bool CreateMap(int x, int z, bool wrapping)
    {
        if (x <= 0 || z <= 0 || x % HexMetrics.chunkSizeX != 0 || z % HexMetrics.chunkSizeZ != 0)
        {
            Log.Error("Unsupported map size.");
            return false;
        }
        (cellCountX, cellCountZ) = (x, z);
        HexMetrics.wrapSize = 0;
        CreateCells();
        return true;
    }

    public void CreateCells()
    {
        // Filled row by row, so a cell's index is x + z * cellCountX and CreateCell finds the west
        // and lower neighbours already made.
        cells = new HexCellData[cellCountZ * cellCountX];
        for (int z = 0, i = 0; z < cellCountZ; z++)
        {
            for (var x = 0; x < cellCountX; x++)
                CreateCell(x, z, i++);
        }
    }

    public void CreateCell(int x, int z, int i)
    {
        var cell = cells[i] = new HexCellData
        {
            coordinates = HexCoordinates.FromOffsetCoordinates(x, z),
            ColumnIndex = x / HexMetrics.chunkSizeX,
            Index = i,
        };
        if (x > 0)
            cell.SetNeighbor(HexDirection.W, cells[i - 1]);
        if (z > 0)
        {
            // Odd rows sit half a cell further east. With 20 columns, cell 45 in row 2 has 25 to
            // its south-east and 24 to its south-west; cell 25 in row 1 has 5 to its south-west
            // and 6 to its south-east.
            if ((z & 1) == 0)
            {
                cell.SetNeighbor(HexDirection.SE, cells[i - cellCountX]);
                if (x > 0)
                    cell.SetNeighbor(HexDirection.SW, cells[i - cellCountX - 1]);
            }
            else
            {
                cell.SetNeighbor(HexDirection.SW, cells[i - cellCountX]);
                if (x < cellCountX - 1)
                    cell.SetNeighbor(HexDirection.SE, cells[i - cellCountX + 1]);
            }
        }
        cell.Elevation = 0;
    }

    /// <summary>Walks the map column by column: from the west edge up, then the next column.</summary>
    public HexCellData GetCellTransposed(int cellIndex)
    {
        var index = cellIndex % cellCountX + cellIndex * cellCountX % cells.Length;
        Log.Info(string.Format(null, "{0} -> {1}", cellIndex, index));
        return cells[index];
    }

    /// <summary>On dry ground, with six dry neighbours and no cliff to any of them.</summary>
    public static bool CheckForBaseEligibility(HexCellData cell)
    {
        if (cell.IsUnderwater)
            return false;
        foreach (var neighbor in cell.Neighbors)
        {
            if (neighbor is null || neighbor.IsUnderwater || cell.GetEdgeType(neighbor) == HexEdgeType.Cliff)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The westmost and eastmost eligible cells that a path joins, walled with their neighbours and joined by a road.
    /// Two empty entries when no such pair exists.
    /// </summary>
    public HexCellData?[] CreateBases2()
    {
        var (start, end) = (0, cells.Length - 1);
        // Both ends move inward to the next eligible cell. If no path joins the two, both step on
        // together, so not every pairing is tried; the search ends empty once the ends would meet
        // or cross.
        while (true)
        {
            while (start < end && !CheckForBaseEligibility(GetCellTransposed(start)))
                start++;
            while (end >= start && !CheckForBaseEligibility(GetCellTransposed(end)))
                end--;
            if (start < end && FindPath(GetCellTransposed(start), GetCellTransposed(end), false))
                break;
            if (start + 1 >= end - 1)
                return new HexCellData?[2];
            (start, end) = (start + 1, end - 1);
        }

        Log.Info("Bases found");
        var bases = new[] { GetCellTransposed(start), GetCellTransposed(end) };
        foreach (var cell in bases)
        {
            cell.Walled = true;
            // Eligibility demanded that no neighbour is missing, so the entries cannot be null
            // here.
            foreach (var neighbor in cell.Neighbors)
                neighbor!.Walled = true;
        }
        DrawRoadOnPath();
        Grid.UpdateCellData(cells, HexOccupation.None);
        return bases;
    }

    /// <summary>A dry, open cell without a river that both bases can reach, or null.</summary>
    public HexCellData? FindRandomPointOfInterest()
    {
        var candidates = ListPool<HexCellData>.Get();
        foreach (var cell in cells)
        {
            if (!cell.IsUnderwater && !cell.Walled && !cell.HasRiver && cell.SpecialType == CellSpecialType.None)
                candidates.Add(cell);
        }
        HexCellData? found = null;
        // A cell may be drawn more than once, so null can come back although a fitting cell
        // exists. Without a first base nothing is drawn.
        for (var draw = 0; draw < RandomDraws && candidates.Count > 0 && Bases[0] is not null; draw++)
        {
            var candidate = candidates[Rng.Game.Range(0, candidates.Count)];
            if (FindPath(Bases[0]!, candidate, false) && FindPath(Bases[1]!, candidate, false))
            {
                found = candidate;
                break;
            }
        }
        ListPool<HexCellData>.Add(candidates);
        return found;
    }
}
