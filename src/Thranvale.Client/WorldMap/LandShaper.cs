namespace Thranvale.Client.WorldMap;

/// <summary>
/// What the land's shaping needs of a kind of cell: the drawn cells, whose setters refresh the map, or the server's
/// own, which the editor's generator works on. A struct, so that the shaping is compiled once for each kind.
/// </summary>
internal interface ILandCells<TCell>
    where TCell : class
{
    int CellCountX { get; }
    int CellCount { get; }
    TCell GetCell(int index);
    TCell? GetNeighbor(TCell cell, HexDirection direction);
    HexCoordinates Coordinates(TCell cell);
    int Elevation(TCell cell);
    void SetElevation(TCell cell, int elevation);
    void SetWaterLevel(TCell cell, int waterLevel);
    bool IsUnderwater(TCell cell);
    bool HasRiver(TCell cell);
    bool HasIncomingRiver(TCell cell);
    bool HasOutgoingRiver(TCell cell);
    void SetOutgoingRiver(TCell cell, HexDirection direction);
    int SearchPhase(TCell cell);

    /// <summary>Marks a cell as reached in this phase, at a distance, with a tie-breaker, and queues it.</summary>
    void Reach(TCell cell, int phase, int distance, int heuristic);

    TCell? Dequeue();
    int QueuedCount { get; }
    void ClearQueue();
}

/// <summary>The settings of the land's shaping, which both generators carry under the same names.</summary>
internal readonly record struct LandSettings(
    float JitterProbability,
    int ChunkSizeMin,
    int ChunkSizeMax,
    float HighRiseProbability,
    float SinkProbability,
    int WaterLevel,
    int ElevationMinimum,
    int ElevationMaximum,
    int ErosionPercentage,
    float ExtraLakeProbability
);

/// <summary>
/// Raises and sinks chunks of land within regions, erodes the steepest slopes and runs rivers downhill, drawing from
/// the game's random numbers in a fixed order, so that a seed makes the same land again.
/// </summary>
internal sealed class LandShaper<TCell, TCells>(TCells cells, LandSettings settings)
    where TCell : class
    where TCells : struct, ILandCells<TCell>
{
    private const int LandPasses = 10000;

    private readonly List<HexDirection> flowDirections = [];
    private int searchFrontierPhase;

    /// <summary>Turns about <paramref name="landPercentage"/> of the cells into land, and answers how many it did.</summary>
    public int CreateLand(List<HexMapGenerator.MapRegion> regions, int landPercentage)
    {
        var landBudget = (int)MathF.Round(cells.CellCount * landPercentage * 0.01f, MidpointRounding.ToEven);
        var landCells = landBudget;
        for (var guard = 0; guard < LandPasses; guard++)
        {
            var sink = Rng.Game.Value() < settings.SinkProbability;
            foreach (var region in regions)
            {
                var chunkSize = Rng.Game.Range(settings.ChunkSizeMin, settings.ChunkSizeMax - 1);
                landBudget = sink
                    ? SinkTerrain(chunkSize, landBudget, region)
                    : RaiseTerrain(chunkSize, landBudget, region);
                if (!sink && landBudget == 0)
                    return landCells;
            }
        }
        if (landBudget > 0)
        {
            Log.Warning("Failed to use up " + landBudget + " land budget.");
            landCells -= landBudget;
        }
        return landCells;
    }

    /// <summary>Lifts a patch; every cell that comes up out of the water spends one of the budget.</summary>
    private int RaiseTerrain(int chunkSize, int budget, HexMapGenerator.MapRegion region) =>
        Shift(chunkSize, budget, region, +1);

    /// <summary>Lowers a patch; every cell that goes under the water gives one back.</summary>
    private int SinkTerrain(int chunkSize, int budget, HexMapGenerator.MapRegion region) =>
        Shift(chunkSize, budget, region, -1);

    /// <summary>Raises or sinks a patch that grows outward from a random cell, a little ragged by the jitter.</summary>
    private int Shift(int chunkSize, int budget, HexMapGenerator.MapRegion region, int sign)
    {
        var random = Rng.Game;
        searchFrontierPhase += 1;
        var x = random.Range(region.xMin, region.xMax);
        var firstCell = cells.GetCell(x + random.Range(region.zMin, region.zMax) * cells.CellCountX);
        cells.Reach(firstCell, searchFrontierPhase, 0, 0);
        var center = cells.Coordinates(firstCell);

        var rise = random.Value() < settings.HighRiseProbability ? 2 : 1;
        var size = 0;
        while (size < chunkSize && cells.QueuedCount > 0)
        {
            var current = cells.Dequeue()!;
            var originalElevation = cells.Elevation(current);
            var newElevation = originalElevation + rise * sign;
            if (sign > 0 ? newElevation > settings.ElevationMaximum : newElevation < settings.ElevationMinimum)
                continue;
            cells.SetElevation(current, newElevation);
            var waterLevel = settings.WaterLevel;
            if (sign > 0 && originalElevation < waterLevel && newElevation >= waterLevel && --budget == 0)
                break;
            if (sign < 0 && originalElevation >= waterLevel && newElevation < waterLevel)
                budget += 1;
            size += 1;

            for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
            {
                if (cells.GetNeighbor(current, d) is { } neighbor && cells.SearchPhase(neighbor) < searchFrontierPhase)
                {
                    var distance = cells.Coordinates(neighbor).DistanceTo(center);
                    var jitter = random.Value() < settings.JitterProbability ? 1 : 0;
                    cells.Reach(neighbor, searchFrontierPhase, distance, jitter);
                }
            }
        }
        cells.ClearQueue();
        return budget;
    }

    /// <summary>Wears down cells that stand two steps or more above a neighbour, until the share is left.</summary>
    public void ErodeLand()
    {
        var erodibleCells = ListPool<TCell>.Get();
        for (var i = 0; i < cells.CellCount; i++)
        {
            var cell = cells.GetCell(i);
            if (IsErodible(cell))
                erodibleCells.Add(cell);
        }

        var targetErodibleCount = (int)(erodibleCells.Count * (100 - settings.ErosionPercentage) * 0.01f);
        while (erodibleCells.Count > targetErodibleCount)
        {
            var index = Rng.Game.Range(0, erodibleCells.Count);
            var cell = erodibleCells[index];
            var targetCell = GetErosionTarget(cell);
            cells.SetElevation(cell, cells.Elevation(cell) - 1);
            cells.SetElevation(targetCell, cells.Elevation(targetCell) + 1);

            if (!IsErodible(cell))
            {
                erodibleCells[index] = erodibleCells[^1];
                erodibleCells.RemoveAt(erodibleCells.Count - 1);
            }
            for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
            {
                if (
                    cells.GetNeighbor(cell, d) is { } neighbor
                    && cells.Elevation(neighbor) == cells.Elevation(cell) + 2
                    && !erodibleCells.Contains(neighbor)
                )
                    erodibleCells.Add(neighbor);
            }
            if (IsErodible(targetCell) && !erodibleCells.Contains(targetCell))
                erodibleCells.Add(targetCell);
            for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
            {
                if (
                    cells.GetNeighbor(targetCell, d) is { } neighbor
                    && neighbor != cell
                    && cells.Elevation(neighbor) == cells.Elevation(targetCell) + 1
                    && !IsErodible(neighbor)
                )
                    erodibleCells.Remove(neighbor);
            }
        }
        ListPool<TCell>.Add(erodibleCells);
    }

    private bool IsErodible(TCell cell)
    {
        var erodibleElevation = cells.Elevation(cell) - 2;
        for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
        {
            if (cells.GetNeighbor(cell, d) is { } neighbor && cells.Elevation(neighbor) <= erodibleElevation)
                return true;
        }
        return false;
    }

    private TCell GetErosionTarget(TCell cell)
    {
        var candidates = ListPool<TCell>.Get();
        var erodibleElevation = cells.Elevation(cell) - 2;
        for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
        {
            if (cells.GetNeighbor(cell, d) is { } neighbor && cells.Elevation(neighbor) <= erodibleElevation)
                candidates.Add(neighbor);
        }
        var target = candidates[Rng.Game.Range(0, candidates.Count)];
        ListPool<TCell>.Add(candidates);
        return target;
    }

    /// <summary>
    /// Starts rivers from random entries of the candidates, which it uses up, until their lengths fill the budget.
    /// A cell beside a river or the water starts none.
    /// </summary>
    public void CreateRivers(List<TCell> riverOrigins, int riverBudget)
    {
        while (riverBudget > 0 && riverOrigins.Count > 0)
        {
            var index = Rng.Game.Range(0, riverOrigins.Count);
            var origin = riverOrigins[index];
            riverOrigins[index] = riverOrigins[^1];
            riverOrigins.RemoveAt(riverOrigins.Count - 1);
            if (!cells.HasRiver(origin) && !NearRiverOrWater(origin))
                riverBudget -= CreateRiver(origin);
        }
        if (riverBudget > 0)
            Log.Warning("Failed to use up river budget.");
    }

    private bool NearRiverOrWater(TCell cell)
    {
        for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
        {
            if (
                cells.GetNeighbor(cell, d) is { } neighbor
                && (cells.HasRiver(neighbor) || cells.IsUnderwater(neighbor))
            )
                return true;
        }
        return false;
    }

    /// <summary>Runs downhill, or level, avoiding sharp turns, until it reaches water, another river or a hollow.</summary>
    private int CreateRiver(TCell origin)
    {
        var length = 1;
        var cell = origin;
        var direction = HexDirection.NE;
        while (!cells.IsUnderwater(cell))
        {
            var elevation = cells.Elevation(cell);
            var minNeighborElevation = int.MaxValue;
            flowDirections.Clear();
            for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
            {
                if (cells.GetNeighbor(cell, d) is not { } neighbor)
                    continue;
                minNeighborElevation = Math.Min(minNeighborElevation, cells.Elevation(neighbor));
                if (neighbor == origin || cells.HasIncomingRiver(neighbor))
                    continue;
                var delta = cells.Elevation(neighbor) - elevation;
                if (delta > 0)
                    continue;
                if (cells.HasOutgoingRiver(neighbor))
                {
                    cells.SetOutgoingRiver(cell, d);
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
                if (minNeighborElevation >= elevation)
                {
                    cells.SetWaterLevel(cell, minNeighborElevation);
                    if (minNeighborElevation == elevation)
                        cells.SetElevation(cell, minNeighborElevation - 1);
                }
                break;
            }

            direction = flowDirections[Rng.Game.Range(0, flowDirections.Count)];
            cells.SetOutgoingRiver(cell, direction);
            length += 1;
            if (minNeighborElevation >= elevation && Rng.Game.Value() < settings.ExtraLakeProbability)
            {
                cells.SetWaterLevel(cell, elevation);
                cells.SetElevation(cell, elevation - 1);
            }
            cell = cells.GetNeighbor(cell, direction)!;
        }
        return length;
    }
}
