namespace Thranvale.Client.WorldMap;

// A random map: regions, chunks of land raised and sunk within them, erosion, the climate, rivers and terrain types.
public sealed partial class HexMapGenerator
{
    private const int LandPasses = 10000;

    public void GenerateMap(int x, int z, bool wrapping)
    {
        var random = Rng.Game;
        var originalState = random.State;
        if (!useFixedSeed)
            seed = FreshSeed(random);
        random.Reseed(seed);

        cellCount = x * z;
        if (!grid.CreateMap(x, z, wrapping))
        {
            random.State = originalState;
            return;
        }
        searchFrontier ??= new HexCellPriorityQueue();
        for (var i = 0; i < cellCount; i++)
            grid.GetCell(i).WaterLevel = waterLevel;
        CreateRegions();
        CreateLand();
        ErodeLand();
        CreateClimate();
        CreateRivers();
        SetTerrainType();
        for (var i = 0; i < cellCount; i++)
            grid.GetCell(i).SearchPhase = 0;
        random.State = originalState;
    }

    /// <summary>Fresh each time: chance, the clock's ticks and the seconds since the start, folded together.</summary>
    internal static int FreshSeed(RandomSource random)
    {
        var fresh = random.Range(0, int.MaxValue);
        fresh ^= (int)DateTime.Now.Ticks;
        fresh ^= (int)Time.RealNow;
        return fresh & int.MaxValue;
    }

    private void CreateRegions()
    {
        regions.Clear();
        var borderX = grid.wrapping ? regionBorder : mapBorderX;
        var (countX, countZ) = (grid.cellCountX, grid.cellCountZ);
        var region = new MapRegion { zMin = mapBorderZ, zMax = countZ - mapBorderZ };
        switch (regionCount)
        {
            default:
                if (grid.wrapping)
                    borderX = 0;
                (region.xMin, region.xMax) = (borderX, countX - borderX);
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
                    if (grid.wrapping)
                        borderX = 0;
                    (region.xMin, region.xMax) = (borderX, countX - borderX);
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
            for (var i = 0; i < regions.Count; i++)
            {
                var chunkSize = Rng.Game.Range(chunkSizeMin, chunkSizeMax - 1);
                if (sink)
                {
                    landBudget = SinkTerrain(chunkSize, landBudget, regions[i]);
                }
                else
                {
                    landBudget = RaiseTerrain(chunkSize, landBudget, regions[i]);
                    if (landBudget == 0)
                        return;
                }
            }
        }
        if (landBudget > 0)
        {
            Log.Warning("Failed to use up " + landBudget + " land budget.");
            landCells -= landBudget;
        }
    }

    private int RaiseTerrain(int chunkSize, int budget, MapRegion region) => Shift(chunkSize, budget, region, +1);

    private int SinkTerrain(int chunkSize, int budget, MapRegion region) => Shift(chunkSize, budget, region, -1);

    /// <summary>Raises or sinks a patch that grows outward from a random cell, a little ragged by the jitter.</summary>
    private int Shift(int chunkSize, int budget, MapRegion region, int sign)
    {
        var random = Rng.Game;
        searchFrontierPhase += 1;
        var firstCell = GetRandomCell(region);
        firstCell.SearchPhase = searchFrontierPhase;
        firstCell.Distance = 0;
        firstCell.SearchHeuristic = 0;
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

            for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
            {
                if (current.GetNeighbor(d) is { } neighbor && neighbor.SearchPhase < searchFrontierPhase)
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

    private HexCell GetRandomCell(MapRegion region) =>
        grid.GetCell(
            Rng.Game.Range(region.xMin, region.xMax) + Rng.Game.Range(region.zMin, region.zMax) * grid.cellCountX
        );

    private void ErodeLand()
    {
        var erodibleCells = ListPool<HexCell>.Get();
        for (var i = 0; i < cellCount; i++)
        {
            var cell = grid.GetCell(i);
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
            foreach (var neighbor in cell.GetNeighbors())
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
            foreach (var neighbor in targetCell.GetNeighbors())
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
        ListPool<HexCell>.Add(erodibleCells);
    }

    private static bool IsErodible(HexCell cell)
    {
        var erodibleElevation = cell.Elevation - 2;
        foreach (var neighbor in cell.GetNeighbors())
        {
            if (neighbor is not null && neighbor.Elevation <= erodibleElevation)
                return true;
        }
        return false;
    }

    private static HexCell GetErosionTarget(HexCell cell)
    {
        var candidates = ListPool<HexCell>.Get();
        var erodibleElevation = cell.Elevation - 2;
        foreach (var neighbor in cell.GetNeighbors())
        {
            if (neighbor is not null && neighbor.Elevation <= erodibleElevation)
                candidates.Add(neighbor);
        }
        var target = candidates[Rng.Game.Range(0, candidates.Count)];
        ListPool<HexCell>.Add(candidates);
        return target;
    }

    private void CreateRivers()
    {
        var riverOrigins = ListPool<HexCell>.Get();
        for (var i = 0; i < cellCount; i++)
        {
            var cell = grid.GetCell(i);
            if (cell.IsUnderwater)
                continue;
            var data = climate[i];
            var weight = data.moisture * (cell.Elevation - waterLevel) / (elevationMaximum - waterLevel);
            if (weight > 0.75f)
            {
                riverOrigins.Add(cell);
                riverOrigins.Add(cell);
            }
            if (weight > 0.5f)
                riverOrigins.Add(cell);
            if (weight > 0.25f)
                riverOrigins.Add(cell);
        }

        var riverBudget = (int)MathF.Round(landCells * riverPercentage * 0.01f, MidpointRounding.ToEven);
        while (riverBudget > 0 && riverOrigins.Count > 0)
        {
            var index = Rng.Game.Range(0, riverOrigins.Count);
            var origin = riverOrigins[index];
            riverOrigins[index] = riverOrigins[^1];
            riverOrigins.RemoveAt(riverOrigins.Count - 1);
            if (!origin.HasRiver && !NearRiverOrWater(origin))
                riverBudget -= CreateRiver(origin);
        }
        if (riverBudget > 0)
            Log.Warning("Failed to use up river budget.");
        ListPool<HexCell>.Add(riverOrigins);
    }

    private static bool NearRiverOrWater(HexCell cell)
    {
        foreach (var neighbor in cell.GetNeighbors())
        {
            if (neighbor is not null && (neighbor.HasRiver || neighbor.IsUnderwater))
                return true;
        }
        return false;
    }

    /// <summary>Runs downhill, or level, avoiding sharp turns, until it reaches water, another river or a hollow.</summary>
    private int CreateRiver(HexCell origin)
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
                if (neighbor.Elevation < minNeighborElevation)
                    minNeighborElevation = neighbor.Elevation;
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
