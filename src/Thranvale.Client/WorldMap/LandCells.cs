/*
 * Two adapters that let the same land-shaping code, written against ILandCells, work on either the
 * client's drawn cells or plain server data. Each forwards to the cells and to a priority queue it
 * was given. Copying either struct is cheap and shares both, so a change made through one copy is
 * seen through the others. The land code's search runs through Reach, which records a cell's
 * search values and queues it, and Dequeue, which hands cells back.
 */
namespace Thranvale.Client.WorldMap;

/// <summary>The drawn cells of a grid, shaped through their setters so that the map refreshes.</summary>
internal readonly struct DrawnCells(HexGrid grid, HexCellPriorityQueue queue) : ILandCells<HexCell>
{
    public int CellCountX => grid.cellCountX;
    public int CellCount => grid.CellCount;
    /// <summary>
    /// Lets a search see whether cells are waiting before it calls Dequeue, whose result may be
    /// null.
    /// </summary>
    public int QueuedCount => queue.Count;

    public HexCell GetCell(int index) => grid.GetCell(index);

    public HexCell? GetNeighbor(HexCell cell, HexDirection direction) => cell.GetNeighbor(direction);

    public HexCoordinates Coordinates(HexCell cell) => cell.coordinates;

    public int Elevation(HexCell cell) => cell.Elevation;

    public void SetElevation(HexCell cell, int elevation) => cell.Elevation = elevation;

    public void SetWaterLevel(HexCell cell, int waterLevel) => cell.WaterLevel = waterLevel;

    public bool IsUnderwater(HexCell cell) => cell.IsUnderwater;

    public bool HasRiver(HexCell cell) => cell.HasRiver;

    public bool HasIncomingRiver(HexCell cell) => cell.HasIncomingRiver;

    public bool HasOutgoingRiver(HexCell cell) => cell.HasOutgoingRiver;

    public void SetOutgoingRiver(HexCell cell, HexDirection direction) => cell.SetOutgoingRiver(direction);

    public int SearchPhase(HexCell cell) => cell.SearchPhase;

    /// <summary>
    /// The phase, distance and heuristic are stored before the cell is queued, so that it enters
    /// the queue with its new values and not those of an earlier search.
    /// </summary>
    public void Reach(HexCell cell, int phase, int distance, int heuristic)
    {
        (cell.SearchPhase, cell.Distance, cell.SearchHeuristic) = (phase, distance, heuristic);
        queue.Enqueue(cell);
    }

    public HexCell? Dequeue() => queue.Dequeue();

    public void ClearQueue() => queue.Clear();
}

/// <summary>The server's cells of a map being made, shaped field by field with nothing drawn.</summary>
internal readonly struct ServerCells(HexCellData[] cells, int cellCountX, HexCellDataPriorityQueue queue)
    : ILandCells<HexCellData>
{
    /// <summary>
    /// Passed in separately, because the flat array gives only the total number of cells.
    /// </summary>
    public int CellCountX => cellCountX;
    public int CellCount => cells.Length;
    public int QueuedCount => queue.Count;

    /// <summary>
    /// Indexes the array directly, so an index outside 0 to CellCount - 1 throws.
    /// </summary>
    public HexCellData GetCell(int index) => cells[index];

    public HexCellData? GetNeighbor(HexCellData cell, HexDirection direction) => cell.GetNeighbor(direction);

    public HexCoordinates Coordinates(HexCellData cell) => cell.coordinates;

    public int Elevation(HexCellData cell) => cell.Elevation;

    public void SetElevation(HexCellData cell, int elevation) => cell.Elevation = elevation;

    public void SetWaterLevel(HexCellData cell, int waterLevel) => cell.WaterLevel = waterLevel;

    public bool IsUnderwater(HexCellData cell) => cell.IsUnderwater;

    public bool HasRiver(HexCellData cell) => cell.HasRiver;

    public bool HasIncomingRiver(HexCellData cell) => cell.HasIncomingRiver;

    public bool HasOutgoingRiver(HexCellData cell) => cell.HasOutgoingRiver;

    public void SetOutgoingRiver(HexCellData cell, HexDirection direction) => cell.SetOutgoingRiver(direction);

    public int SearchPhase(HexCellData cell) => cell.SearchPhase;

    public void Reach(HexCellData cell, int phase, int distance, int heuristic)
    {
        (cell.SearchPhase, cell.Distance, cell.SearchHeuristic) = (phase, distance, heuristic);
        // Comes last for the same reason as in DrawnCells: the search values must be in place
        // first.
        queue.Enqueue(cell);
    }

    public HexCellData? Dequeue() => queue.Dequeue();

    public void ClearQueue() => queue.Clear();
}
