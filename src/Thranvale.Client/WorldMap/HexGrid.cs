/*
 * Builds the map and keeps it: CreateMap checks the size, clears the old map, then makes chunk
 * columns, chunks and cells, and the server's variant copies received data onto the cells
 * afterwards. Cells lie row by row in one array, and neighbour links, chunk assignment and server
 * updates all rely on that order. The grid also sets static values in HexMetrics and HexUnit,
 * which have to be in place before anything is built. Further methods turn positions into cells,
 * keep the list of units and shift columns on a wrapping map.
 */
using Thranvale.Engine.Physics;
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.WorldMap;

/// <summary>
/// The drawn map: columns of chunks, the cells, the cell data texture and the units. It is built empty for the
/// generator, or from the server's cells seen from the player's side, and answers lookups, paths and sight.
/// </summary>
public sealed partial class HexGrid : Component
{
    private const float ChunkWidth = HexMetrics.innerDiameter * HexMetrics.chunkSizeX;
    private const float RowSpacing = HexMetrics.outerRadius * 1.5f;

    /// <summary>
    /// The starting size, used by OnCreate; afterwards the size of the current map.
    /// </summary>
    public int cellCountX = 20,
        cellCountZ = 15;
    public bool wrapping;
    public Func<HexCell> cellTemplate = null!;
    public Func<HexCellLabel> cellLabelTemplate = null!;
    public Func<HexGridChunk> chunkTemplate = null!;
    public Func<HexUnit>? unitTemplate;
    public Texture noiseSource = null!;
    public int seed = 1234;

    /// <summary>
    /// One node per column of chunks, so that CenterMap can move a whole strip of the map at once.
    /// </summary>
    private Node[] columns = [];
    private HexGridChunk[] chunks = [];
    private HexCell[] cells = [];
    private int chunkCountX,
        chunkCountZ;
    /// <summary>
    /// With -1 no column has been centred yet, so a new map does not inherit the old map's index.
    /// </summary>
    private int currentCenterColumnIndex = -1;
    private readonly List<HexUnit> units = [];
    private HexCellShaderData cellShaderData = null!;

    public int CellCountX => cellCountX;
    public int CellCountZ => cellCountZ;
    public int CellCount => cells.Length;
    public IReadOnlyList<HexGridChunk> Chunks => chunks;
    public IReadOnlyList<HexUnit> Units => units;
    public HexCellShaderData ShaderData => cellShaderData;

    protected override void OnCreate()
    {
        // The static values and the shader data come before CreateMap, whose Build already
        // initializes the shader data and hands it to each cell.
        HexMetrics.noiseSource = noiseSource;
        HexMetrics.InitializeHashGrid(seed);
        HexUnit.unitTemplate = unitTemplate;
        cellShaderData = Node.Add(new HexCellShaderData { Grid = this });
        CreateMap(cellCountX, cellCountZ, wrapping);
    }

    protected override void OnEnable()
    {
        // Only a grid that was already created and finds the shared noise gone goes on; it then
        // restores the static values and rebuilds the visibility from its units.
        if (HexMetrics.noiseSource is not null || cellShaderData is null)
            return;
        HexMetrics.noiseSource = noiseSource;
        HexMetrics.InitializeHashGrid(seed);
        HexUnit.unitTemplate = unitTemplate;
        HexMetrics.wrapSize = wrapping ? cellCountX : 0;
        ResetVisibility();
    }

    /// <summary>An empty map; sizes must be positive multiples of the chunk's. A refused size keeps the old map.</summary>
    public bool CreateMap(int x, int z, bool wrapping)
    {
        if (!IsSupported(x, z))
            return false;
        // Clearing waits until the size is accepted, which is what keeps the old map after a
        // refusal.
        ClearMap();
        this.wrapping = wrapping;
        (cellCountX, cellCountZ, currentCenterColumnIndex) = (x, z, -1);
        // Zero stands for a map that does not wrap. It is set before Build, so the cells are made
        // under the new setting.
        HexMetrics.wrapSize = wrapping ? cellCountX : 0;
        Build();
        return true;
    }

    /// <summary>
    /// The server's map, seen from <paramref name="playerOccupation"/>'s side, with the terrain that every client
    /// works out for itself.
    /// </summary>
    public bool CreateMap(int x, int z, HexCellData[] cellData, HexOccupation playerOccupation)
    {
        if (!IsSupported(x, z))
            return false;
        ClearMap();
        wrapping = false;
        (cellCountX, cellCountZ, currentCenterColumnIndex) = (x, z, -1);
        HexMetrics.wrapSize = 0;
        Build();
        UpdateCellData(cellData, playerOccupation);
        // Climate and terrain are worked out from the cells, so this has to wait until the
        // server's data has been copied.
        var generator = Stage.Find<HexMapGenerator>(includeInactive: true)!;
        generator.CreateClimate();
        generator.SetTerrainType();
        foreach (var cell in cells)
            cell.Refresh();
        return true;
    }

    /// <summary>
    /// Copies the server's cells, in index order, onto the drawn ones. The road arrays are shared, not copied.
    /// With <see cref="HexOccupation.None"/> the sides stay as they were.
    /// </summary>
    public void UpdateCellData(HexCellData[] cellData, HexOccupation playerOccupation)
    {
        // The shorter of the two arrays sets the limit: surplus data is ignored, and surplus cells
        // stay as they are.
        for (var i = 0; i < cellData.Length && i < cells.Length; i++)
        {
            var (data, cell) = (cellData[i], cells[i]);
            cell.coordinates = data.coordinates;
            cell.Distance = data.Distance;
            cell.Elevation = data.Elevation;
            cell.WaterLevel = data.WaterLevel;
            // What came over the network is drawn only as far as it makes sense: six edges, and roads and rivers
            // only through edges that lead to another cell, which later changes of height go on to look at.
            if (data.Roads is not { Length: HexCellData.EdgeCount })
                data.Roads = new bool[HexCellData.EdgeCount];
            // A road towards the edge of the map is switched off in the array itself, which the
            // cell then goes on using.
            for (var d = HexDirection.NE; d <= HexDirection.NW; d++)
                data.Roads[(int)d] &= cell.GetNeighbor(d) is not null;
            cell.SetRoads(data.Roads);
            // Both river ends must pass, or the cell keeps the rivers it had.
            if (
                LeadsToACell(cell, data.hasIncomingRiver, data.incomingRiver)
                && LeadsToACell(cell, data.hasOutgoingRiver, data.outgoingRiver)
            )
                cell.CopyRivers(data);
            cell.Walled = data.Walled;
            // The player's own side is always drawn as TeamA. For a player of TeamB, the server's
            // TeamB cells become TeamA and its TeamA cells become TeamB.
            if (playerOccupation != HexOccupation.None)
                cell.Occupation =
                    data.Occupation == HexOccupation.None ? HexOccupation.None
                    : data.Occupation == playerOccupation ? HexOccupation.TeamA
                    : HexOccupation.TeamB;
        }
        // Refreshing waits until all cells are copied, so that none is drawn beside a neighbour
        // that still holds old data.
        foreach (var cell in cells)
            cell.Refresh();
    }

    /// <summary>
    /// A river end that is not in use passes. Otherwise the direction is checked to be a defined
    /// one before it is used to look up a neighbour.
    /// </summary>
    private static bool LeadsToACell(HexCell cell, bool hasRiver, HexDirection direction) =>
        !hasRiver || Enum.IsDefined(direction) && cell.GetNeighbor(direction) is not null;

    public HexCell GetCell(int cellIndex) => cells[cellIndex];

    /// <summary>By cube coordinates, searching the cells in order.</summary>
    public HexCell? GetCell(int xOffset, int zOffset)
    {
        // The time grows with the size of the map; coordinates outside it run through all cells
        // and give null.
        foreach (var cell in cells)
        {
            if (cell.coordinates.X == xOffset && cell.coordinates.Z == zOffset)
                return cell;
        }
        return null;
    }

    public HexCell? GetCell(HexCoordinates coordinates) => GetCell(coordinates.X, coordinates.Z);

    public HexCell? GetCell(Vector3 position) => GetCell(FromPosition(Node.InverseTransformPoint(position)));

    /// <summary>What a ray from the camera meets first, if it is the map.</summary>
    public HexCell? GetCell(Ray ray)
    {
        Log.Info(" GetCell(Ray ray)");
        return Collisions.Raycast(ray, out var hit) ? GetCell(hit.Point) : null;
    }

    /// <summary>
    /// The cell under a point of the grid's own space. On a wrapping map a column moved to the other side is
    /// brought back into the map, so that it can be picked where it is seen.
    /// </summary>
    public HexCoordinates FromPosition(Vector3 position)
    {
        // Each two rows, 3 outer radii in depth, shift the cube axes by one. A point at 2 inner
        // diameters across and 3 outer radii deep gives x = 2 - 1 = 1 and y = -2 - 1 = -3, hence z
        // = 2.
        var x = position.X / HexMetrics.innerDiameter;
        var y = -x;
        var offset = position.Z / (HexMetrics.outerRadius * 3f);
        x -= offset;
        y -= offset;

        var iX = (int)MathF.Round(x, MidpointRounding.ToEven);
        var iY = (int)MathF.Round(y, MidpointRounding.ToEven);
        var iZ = (int)MathF.Round(-x - y, MidpointRounding.ToEven);
        // Rounding each axis alone can break the rule that the three add up to zero, so the one
        // rounded furthest is derived from the others. For (0.45, 0.35, -0.8) rounding gives 0, 0,
        // -1; x is furthest off and becomes 1. If it is y, nothing changes, since only x and z are
        // used.
        if (iX + iY + iZ != 0)
        {
            var dX = MathF.Abs(x - iX);
            var dY = MathF.Abs(y - iY);
            var dZ = MathF.Abs(-x - y - iZ);
            if (dX > dY && dX > dZ)
                iX = -iY - iZ;
            else if (dZ > dY)
                iZ = -iX - iY;
        }

        var coordinates = new HexCoordinates(iX, iZ);
        if (!wrapping || cellCountX <= 0)
            return coordinates;
        var column = coordinates.X + coordinates.Z / 2;
        // The second modulo is for columns left of the map, where the remainder is negative: with
        // 20 columns, -1 becomes 19 and 21 becomes 1. The row is not wrapped.
        var wrapped = (column % cellCountX + cellCountX) % cellCountX;
        return new HexCoordinates(coordinates.X + wrapped - column, coordinates.Z);
    }

    public void AddUnit(HexUnit unit, HexCell location, float orientation)
    {
        units.Add(unit);
        // The unit gets its grid before its location, so that anything set off by the location can
        // already reach the grid.
        unit.Grid = this;
        unit.Location = location;
        unit.Orientation = orientation;
    }

    public void RemoveUnit(HexUnit unit)
    {
        units.Remove(unit);
        unit.Die();
    }

    public void ClearUnits()
    {
        // The list is emptied only after the loop, because changing it during the enumeration
        // would throw; Die must therefore leave it alone too.
        foreach (var unit in units)
            unit.Die();
        units.Clear();
    }

    /// <summary>
    /// The index counts columns of chunks, like a cell's ColumnIndex, not columns of cells. The
    /// child then moves along when CenterMap shifts the column.
    /// </summary>
    public void MakeChildOfColumn(Node child, int columnIndex) => child.SetParent(columns[columnIndex]);

    public void ShowUI(bool visible)
    {
        foreach (var chunk in chunks)
            chunk.ShowUI(visible);
    }

    /// <summary>Keeps the columns of a wrapping map around the camera, moving those too far behind to the front.</summary>
    public void CenterMap(float xPosition)
    {
        var centerColumnIndex = (int)(xPosition / ChunkWidth);
        // The columns move only when the camera enters another one.
        if (centerColumnIndex == currentCenterColumnIndex)
            return;
        currentCenterColumnIndex = centerColumnIndex;

        var minColumnIndex = centerColumnIndex - chunkCountX / 2;
        var maxColumnIndex = centerColumnIndex + chunkCountX / 2;
        for (var i = 0; i < columns.Length; i++)
        {
            // The offset is measured from the column's home place, so 0 brings it back. With 4
            // columns and the centre at 0 the limits are -2 and 2, and column 3 moves 4 widths
            // left to stand at -1; with the centre at 3, column 0 moves right to stand at 4.
            var offset =
                i < minColumnIndex ? chunkCountX * ChunkWidth
                : i > maxColumnIndex ? -chunkCountX * ChunkWidth
                : 0f;
            columns[i].LocalPosition = new Vector3(offset, 0f, 0f);
        }
    }

    private static bool IsSupported(int x, int z)
    {
        // Zero has to be ruled out separately, since it is a multiple of any chunk size.
        if (x > 0 && z > 0 && x % HexMetrics.chunkSizeX == 0 && z % HexMetrics.chunkSizeZ == 0)
            return true;
        Log.Error("Unsupported map size.");
        return false;
    }

    private void ClearMap()
    {
        // The path goes first, because clearing it touches cells that must still exist.
        ClearPath();
        ClearUnits();
        foreach (var column in columns)
            column.DestroyNow();
    }

    /// <summary>
    /// The order matters: the chunk counts size the arrays, the shader data is ready before cells
    /// refer to it, and the chunks exist before cells are put into them.
    /// </summary>
    private void Build()
    {
        chunkCountX = cellCountX / HexMetrics.chunkSizeX;
        chunkCountZ = cellCountZ / HexMetrics.chunkSizeZ;
        cellShaderData.Initialize(cellCountX, cellCountZ);
        CreateChunks();
        CreateCells();
    }

    private void CreateChunks()
    {
        columns = new Node[chunkCountX];
        for (var x = 0; x < chunkCountX; x++)
            columns[x] = Node.AddChild("Column");

        chunks = new HexGridChunk[chunkCountX * chunkCountZ];
        // Chunks are numbered row by row, which AddCellToChunk relies on to find them.
        for (int z = 0, i = 0; z < chunkCountZ; z++)
        {
            for (var x = 0; x < chunkCountX; x++)
                chunks[i++] = chunkTemplate.Instantiate(columns[x]);
        }
    }

    private void CreateCells()
    {
        cells = new HexCell[cellCountZ * cellCountX];
        for (int z = 0, i = 0; z < cellCountZ; z++)
        {
            for (var x = 0; x < cellCountX; x++)
                CreateCell(x, z, i++);
        }
    }

    private void CreateCell(int x, int z, int i)
    {
        // The integer division leaves half a cell of shift on odd rows and none on even ones: row
        // 3 gives 1.5 - 1 = 0.5, row 2 gives 1 - 1 = 0.
        var position = new Vector3((x + z * 0.5f - z / 2) * HexMetrics.innerDiameter, 0f, z * RowSpacing);
        var cell = cells[i] = cellTemplate.Instantiate(Node);
        cell.Node.LocalPosition = position;
        cell.coordinates = HexCoordinates.FromOffsetCoordinates(x, z);
        (cell.Index, cell.ColumnIndex, cell.ShaderData) = (i, x / HexMetrics.chunkSizeX, cellShaderData);
        // The outermost cells cannot be explored. A wrapping map has no left or right border, so
        // only its first and last rows are left out.
        cell.Explorable = wrapping
            ? z > 0 && z < cellCountZ - 1
            : x > 0 && z > 0 && x < cellCountX - 1 && z < cellCountZ - 1;

        // Links go only to cells that already exist, to the west and in the row before. The last
        // cell of a wrapping row also closes the ring with the first one, at i - x.
        if (x > 0)
        {
            cell.SetNeighbor(HexDirection.W, cells[i - 1]);
            if (wrapping && x == cellCountX - 1)
                cell.SetNeighbor(HexDirection.E, cells[i - x]);
        }
        if (z > 0)
        {
            // Even rows lie half a cell to the left of odd ones, so the cell with the same x in
            // the row before is to the south-east here and to the south-west on odd rows. Across
            // the seam with 20 columns, cell 40 (x 0, row 2) links to 39, and cell 39 (x 19, row
            // 1) links to 0.
            if ((z & 1) == 0)
            {
                cell.SetNeighbor(HexDirection.SE, cells[i - cellCountX]);
                if (x > 0)
                    cell.SetNeighbor(HexDirection.SW, cells[i - cellCountX - 1]);
                else if (wrapping)
                    cell.SetNeighbor(HexDirection.SW, cells[i - 1]);
            }
            else
            {
                cell.SetNeighbor(HexDirection.SW, cells[i - cellCountX]);
                if (x < cellCountX - 1)
                    cell.SetNeighbor(HexDirection.SE, cells[i - cellCountX + 1]);
                else if (wrapping)
                    cell.SetNeighbor(HexDirection.SE, cells[i - cellCountX * 2 + 1]);
            }
        }

        var label = cellLabelTemplate.Instantiate(Node);
        // The label's second axis is the map's depth, so z goes into y.
        label.Node.LocalPosition = new Vector3(position.X, position.Z, 0f);
        // The label is attached before the height is set, so that setting the height can already
        // reach it.
        cell.uiRect = label;
        cell.Elevation = 0;
        AddCellToChunk(x, z, cell);
    }

    private void AddCellToChunk(int x, int z, HexCell cell)
    {
        // With chunks of 5 by 5 and 4 chunks in a row, the cell at x 7, z 6 goes to chunk 1 + 1 *
        // 4 = 5, at local place 2, 1, which is index 2 + 1 * 5 = 7.
        var chunk = chunks[x / HexMetrics.chunkSizeX + z / HexMetrics.chunkSizeZ * chunkCountX];
        var localX = x - x / HexMetrics.chunkSizeX * HexMetrics.chunkSizeX;
        var localZ = z - z / HexMetrics.chunkSizeZ * HexMetrics.chunkSizeZ;
        chunk.AddCell(localX + localZ * HexMetrics.chunkSizeX, cell);
    }
}
