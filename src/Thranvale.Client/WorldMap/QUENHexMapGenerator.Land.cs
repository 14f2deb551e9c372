namespace Thranvale.Client.WorldMap;

// The land of the editor's generator, worked straight on the server's cells: no climate, and no drawn cells until the
// grid is handed the result.
public sealed partial class QUENHexMapGenerator
{
    private const int LandPasses = 10000;

    public bool GenerateMap(int x, int z, bool wrapping)
    {
        var random = Rng.Game;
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
            CreateRegions();
            CreateLand();
            ErodeLand();
            CreateRivers();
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

    private void CreateRegions()
    {
        regions.Clear();
        var (countX, countZ, borderX) = (cellCountX, cellCountZ, mapBorderX);
        var region = new HexMapGenerator.MapRegion
        {
            xMin = borderX,
            xMax = countX - borderX,
            zMin = mapBorderZ,
            zMax = countZ - mapBorderZ,
        };
        switch (regionCount)
        {
            default:
                regions.Add(region);
                break;
            case 2:
                if (Rng.Game.Value() < 0.5f)
                {
                    (region.xMin, region.xMax) = (borderX, countX / 2 - regionBorder);
                    regions.Add(region);
                    (region.xMin, region.xMax) = (countX / 2 + regionBorder, countX - borderX);
                    regions.Add(region);
                }
                else
                {
                    (region.zMin, region.zMax) = (mapBorderZ, countZ / 2 - regionBorder);
                    regions.Add(region);
                    (region.zMin, region.zMax) = (countZ / 2 + regionBorder, countZ - mapBorderZ);
                    regions.Add(region);
                }
                break;
            case 3:
                (region.xMin, region.xMax) = (borderX, countX / 3 - regionBorder);
                regions.Add(region);
                (region.xMin, region.xMax) = (countX / 3 + regionBorder, countX * 2 / 3 - regionBorder);
                regions.Add(region);
                (region.xMin, region.xMax) = (countX * 2 / 3 + regionBorder, countX - borderX);
                regions.Add(region);
                break;
            case 4:
                (region.xMin, region.xMax) = (borderX, countX / 2 - regionBorder);
                (region.zMin, region.zMax) = (mapBorderZ, countZ / 2 - regionBorder);
                regions.Add(region);
                (region.xMin, region.xMax) = (countX / 2 + regionBorder, countX - borderX);
                regions.Add(region);
                (region.zMin, region.zMax) = (countZ / 2 + regionBorder, countZ - mapBorderZ);
                regions.Add(region);
                (region.xMin, region.xMax) = (borderX, countX / 2 - regionBorder);
                regions.Add(region);
                break;
        }
    }

    private void CreateLand()
    {
        var landBudget = (int)MathF.Round(cellCount * landPercentage * 0.01f, MidpointRounding.ToEven);
        landCells = landBudget;
        for (var guard = 0; guard < LandPasses; guard++)
        {
            var sink = Rng.Game.Value() < sinkProbability;
            foreach (var region in regions)
            {
                var chunkSize = Rng.Game.Range(chunkSizeMin, chunkSizeMax - 1);
                landBudget = Shift(chunkSize, landBudget, region, sink ? -1 : +1);
                if (!sink && landBudget == 0)
                    return;
            }
        }
        if (landBudget > 0)
        {
            Log.Warning("Failed to use up " + landBudget + " land budget.");
            landCells -= landBudget;
        }
    }

    private int Shift(int chunkSize, int budget, HexMapGenerator.MapRegion region, int sign)
    {
        var random = Rng.Game;
        searchFrontierPhase += 1;
        var x = random.Range(region.xMin, region.xMax);
        var firstCell = cells[x + random.Range(region.zMin, region.zMax) * cellCountX];
        (firstCell.SearchPhase, firstCell.Distance, firstCell.SearchHeuristic) = (searchFrontierPhase, 0, 0);
        searchFrontier!.Enqueue(firstCell);
        var center = firstCell.coordinates;

        var rise = random.Value() < highRiseProbability ? 2 : 1;
        var size = 0;
        while (size < chunkSize && searchFrontier.Count > 0)
        {
            var current = searchFrontier.Dequeue()!;
            var originalElevation = current.Elevation;
            var newElevation = originalElevation + rise * sign;
            if (sign > 0 ? newElevation > elevationMaximum : newElevation < elevationMinimum)
                continue;
            current.Elevation = newElevation;
            if (sign > 0 && originalElevation < waterLevel && newElevation >= waterLevel && --budget == 0)
                break;
            if (sign < 0 && originalElevation >= waterLevel && newElevation < waterLevel)
                budget += 1;
            size += 1;
            foreach (var neighbor in current.Neighbors)
            {
                if (neighbor is not null && neighbor.SearchPhase < searchFrontierPhase)
                {
                    neighbor.SearchPhase = searchFrontierPhase;
                    neighbor.Distance = neighbor.coordinates.DistanceTo(center);
                    neighbor.SearchHeuristic = random.Value() < jitterProbability ? 1 : 0;
                    searchFrontier.Enqueue(neighbor);
                }
            }
        }
        searchFrontier.Clear();
        return budget;
    }

    private void ErodeLand()
    {
        var erodibleCells = ListPool<HexCellData>.Get();
        foreach (var cell in cells)
        {
            if (IsErodible(cell))
                erodibleCells.Add(cell);
        }
        var targetErodibleCount = (int)(erodibleCells.Count * (100 - erosionPercentage) * 0.01f);
        while (erodibleCells.Count > targetErodibleCount)
        {
            var index = Rng.Game.Range(0, erodibleCells.Count);
            var cell = erodibleCells[index];
            var targetCell = GetErosionTarget(cell);
            cell.Elevation -= 1;
            targetCell.Elevation += 1;
            if (!IsErodible(cell))
            {
                erodibleCells[index] = erodibleCells[^1];
                erodibleCells.RemoveAt(erodibleCells.Count - 1);
            }
            foreach (var neighbor in cell.Neighbors)
            {
                if (
                    neighbor is not null
                    && neighbor.Elevation == cell.Elevation + 2
                    && !erodibleCells.Contains(neighbor)
                )
                    erodibleCells.Add(neighbor);
            }
            if (IsErodible(targetCell) && !erodibleCells.Contains(targetCell))
                erodibleCells.Add(targetCell);
            foreach (var neighbor in targetCell.Neighbors)
            {
                if (
                    neighbor is not null
                    && neighbor != cell
                    && neighbor.Elevation == targetCell.Elevation + 1
                    && !IsErodible(neighbor)
                )
                    erodibleCells.Remove(neighbor);
            }
        }
        ListPool<HexCellData>.Add(erodibleCells);
    }

    private static bool IsErodible(HexCellData cell)
    {
        foreach (var neighbor in cell.Neighbors)
        {
            if (neighbor is not null && neighbor.Elevation <= cell.Elevation - 2)
                return true;
        }
        return false;
    }

    private static HexCellData GetErosionTarget(HexCellData cell)
    {
        var candidates = ListPool<HexCellData>.Get();
        foreach (var neighbor in cell.Neighbors)
        {
            if (neighbor is not null && neighbor.Elevation <= cell.Elevation - 2)
                candidates.Add(neighbor);
        }
        var target = candidates[Rng.Game.Range(0, candidates.Count)];
        ListPool<HexCellData>.Add(candidates);
        return target;
    }

    private void CreateRivers()
    {
        var riverOrigins = ListPool<HexCellData>.Get();
        foreach (var cell in cells)
        {
            if (!cell.IsUnderwater)
                riverOrigins.Add(cell);
        }
        var riverBudget = (int)MathF.Round(landCells * riverPercentage * 0.01f, MidpointRounding.ToEven);
        while (riverBudget > 0 && riverOrigins.Count > 0)
        {
            var index = Rng.Game.Range(0, riverOrigins.Count);
            var origin = riverOrigins[index];
            riverOrigins[index] = riverOrigins[^1];
            riverOrigins.RemoveAt(riverOrigins.Count - 1);
            if (origin.HasRiver)
                continue;
            var isValidOrigin = true;
            foreach (var neighbor in origin.Neighbors)
            {
                if (neighbor is not null && (neighbor.HasRiver || neighbor.IsUnderwater))
                    isValidOrigin = false;
            }
            if (isValidOrigin)
                riverBudget -= CreateRiver(origin);
        }
        if (riverBudget > 0)
            Log.Warning("Failed to use up river budget.");
        ListPool<HexCellData>.Add(riverOrigins);
    }

    private int CreateRiver(HexCellData origin)
    {
        var length = 1;
        var cell = origin;
        var direction = HexDirection.NE;
        while (!cell.IsUnderwater)
        {
            var minNeighborElevation = int.MaxValue;
            flowDirections.Clear();
            for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
            {
                if (cell.GetNeighbor(d) is not { } neighbor)
                    continue;
                minNeighborElevation = Math.Min(minNeighborElevation, neighbor.Elevation);
                if (neighbor == origin || neighbor.HasIncomingRiver)
                    continue;
                var delta = neighbor.Elevation - cell.Elevation;
                if (delta > 0)
                    continue;
                if (neighbor.HasOutgoingRiver)
                {
                    cell.SetOutgoingRiver(d);
                    return length;
                }
                if (delta < 0)
                {
                    flowDirections.Add(d);
                    flowDirections.Add(d);
                    flowDirections.Add(d);
                }
                if (length == 1 || d != direction.Next2() && d != direction.Previous2())
                    flowDirections.Add(d);
                flowDirections.Add(d);
            }
            if (flowDirections.Count == 0)
            {
                if (length == 1)
                    return 0;
                if (minNeighborElevation >= cell.Elevation)
                {
                    cell.WaterLevel = minNeighborElevation;
                    if (minNeighborElevation == cell.Elevation)
                        cell.Elevation = minNeighborElevation - 1;
                }
                break;
            }
            direction = flowDirections[Rng.Game.Range(0, flowDirections.Count)];
            cell.SetOutgoingRiver(direction);
            length += 1;
            if (minNeighborElevation >= cell.Elevation && Rng.Game.Value() < extraLakeProbability)
            {
                cell.WaterLevel = cell.Elevation;
                cell.Elevation -= 1;
            }
            cell = cell.GetNeighbor(direction)!;
        }
        return length;
    }
}
