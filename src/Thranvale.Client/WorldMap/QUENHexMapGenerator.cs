/*
 * Turns public switches into map-building work, a single step or a whole run. OnFrame clears a
 * switch and calls its step; GenerateFullMap chains map, bases and points of interest, and starts
 * over when the bases stand too close. The steps share the cells array, Bases and the current
 * path, which HexCellData holds statically. Roads and distances are read from that path, so they
 * have to be taken before the next search. GenerateFromServer instead shows a fetched map and
 * leaves cells and Bases alone.
 */
using Thranvale.Client.Net;

namespace Thranvale.Client.WorldMap;

/// <summary>
/// A developer's tool that makes a guild-war map in the server's own cells: land, erosion and rivers, two walled bases
/// that a road joins, and points of interest with roads to both. A switch set on it acts on the next frame.
/// </summary>
public sealed partial class QUENHexMapGenerator : LandGenerator
{
    /// <summary>How many maps a full generation tries before it gives up on finding two bases far enough apart.</summary>
    public const int MaxGenerationAttempts = 50;

    private const int LeastBaseDistance = 6;
    private const int RandomDraws = 1000;

    public bool Generate,
        FindRandomPath,
        PlaceBases,
        PlacePOI,
        FullGeneration,
        FullGenerationREMOTE;
    public int PointsOfInterestCount = 4;

    /// <summary>
    /// CreateBases2 returns both entries set or both empty. They point into cells, so after a new
    /// map the bases have to be placed again before points of interest are sought.
    /// </summary>
    public HexCellData?[] Bases = new HexCellData?[2];
    /// <summary>
    /// The size asked of the next map and also the width used to index the present one, so a change
    /// has to be followed by a new map before any lookup.
    /// </summary>
    public int cellCountX = 20,
        cellCountZ = 15;
    public HexCellData[] cells = [];

    private HexCellDataPriorityQueue? searchFrontier;
    private int cellCount,
        landCells;
    private readonly List<HexMapGenerator.MapRegion> regions = [];

    public HexCellData? CurrentPathFrom => HexCellData.CurrentPathFrom;
    public HexCellData? CurrentPathTo => HexCellData.CurrentPathTo;
    public bool CurrentPathExists => HexCellData.CurrentPathExists;

    /// <summary>Not kept up by the searches; <see cref="GetCurrentPathDistance"/> counts the steps.</summary>
    public int CurrentPathDistance { get; } = -1;

    private HexGrid Grid => Stage.Find<HexGrid>()!;

    protected override void OnFrame()
    {
        // Switches set together run in this order within one frame, so Generate, PlaceBases and
        // PlacePOI build on each other. Each is cleared before its work, so a step that throws is
        // not tried again every frame.
        if (FullGeneration)
        {
            FullGeneration = false;
            GenerateFullMap();
        }
        if (Generate)
        {
            Generate = false;
            GenerateMap(cellCountX, cellCountZ, false);
        }
        if (FindRandomPath)
        {
            FindRandomPath = false;
            FindAnyRandomPath();
        }
        if (PlaceBases)
        {
            PlaceBases = false;
            Bases = CreateBases2();
            if (Bases[0] is { } a && Bases[1] is { } b)
                FindPath(a, b, false);
            Log.Info(string.Format(null, "Bases distance: {0}", GetCurrentPathDistance()));
        }
        if (PlacePOI)
        {
            PlacePOI = false;
            if (FindRandomPointOfInterest() is { } poi)
                JoinToBases(poi);
        }
        if (FullGenerationREMOTE)
        {
            FullGenerationREMOTE = false;
            _ = GenerateFromServer();
        }
    }

    public HexCellData GetCell(int cellIndex) => cells[cellIndex];

    public HexCellData GetCell(int xOffset, int zOffset) => cells[xOffset + zOffset * cellCountX];

    public HexCellData GetRandomCell() => cells[Rng.Game.Range(0, cells.Length)];

    /// <summary>
    /// Makes maps until one has two bases at least six steps apart, then adds the points of interest. Gives up with
    /// an error after <see cref="MaxGenerationAttempts"/> maps.
    /// </summary>
    public bool GenerateFullMap()
    {
        for (var attempt = 0; ; attempt++)
        {
            if (attempt == MaxGenerationAttempts)
            {
                Log.Error("No map with two bases far enough apart was found.");
                return false;
            }
            // A refused size would be refused on each try, so it ends the run. Otherwise every try
            // starts from new cells, which drops the walls and road of the one rejected before.
            if (!GenerateMap(cellCountX, cellCountZ, false))
                return false;
            Bases = CreateBases2();
            if (Bases[0] is { } a && Bases[1] is { } b && FindPath(a, b, false))
            {
                if (GetCurrentPathDistance() >= LeastBaseDistance)
                    break;
            }
        }

        for (var i = 0; i < PointsOfInterestCount; i++)
        {
            if (FindRandomPointOfInterest() is not { } poi)
                continue;
            // The upper bound is exclusive, so the + 1 lets Market be drawn. Setting the type also
            // takes the cell out of later searches, which accept only None.
            poi.SpecialType = (CellSpecialType)
                Rng.Game.Range((int)CellSpecialType.Town, (int)CellSpecialType.Market + 1);
            JoinToBases(poi);
        }
        return true;
    }

    public bool FindPath(HexCellData fromCell, HexCellData toCell, bool considerEdgeType)
    {
        var found = HexCellData.FindPath(fromCell, toCell, considerEdgeType);
        Log.Info(string.Format(null, "FindPath Distance: {0}", CurrentPathDistance));
        return found;
    }

    public static bool SearchPath(HexCellData fromCell, HexCellData toCell, bool considerEdgeType) =>
        HexCellData.SearchPath(fromCell, toCell, considerEdgeType);

    public static int GetMoveCost(HexCellData from, HexCellData to, HexDirection direction, bool considerEdgeType) =>
        HexCellData.GetMoveCost(from, to, direction, considerEdgeType);

    public static void ClearPath() => HexCellData.ClearPath();

    public static int GetCurrentPathDistance() => HexCellData.GetCurrentPathDistance();

    /// <summary>Lays a road along every step of the current path, and shows the cells again.</summary>
    public void DrawRoadOnPath()
    {
        if (!CurrentPathExists)
            return;
        // Walks back from the end through PathFrom. Roads runs parallel to Neighbors, and each
        // step is marked on both cells so that the road reads the same from either side.
        for (var cell = CurrentPathTo!; cell != CurrentPathFrom; cell = cell.PathFrom!)
        {
            var from = cell.PathFrom!;
            from.Roads[Array.IndexOf(from.Neighbors, cell)] = true;
            cell.Roads[Array.IndexOf(cell.Neighbors, from)] = true;
        }
        Grid.UpdateCellData(cells, HexOccupation.None);
    }

    private void JoinToBases(HexCellData poi)
    {
        // Each search replaces the current path, so its road is laid before the next begins. A
        // base whose search fails gets no road.
        if (FindPath(Bases[0]!, poi, true))
            DrawRoadOnPath();
        if (FindPath(Bases[1]!, poi, true))
            DrawRoadOnPath();
    }

    private void FindAnyRandomPath()
    {
        // Drops the earlier path, so that its road is not laid again when every draw falls in
        // water.
        ClearPath();
        for (var attempt = 0; attempt < RandomDraws; attempt++)
        {
            var (from, to) = (GetRandomCell(), GetRandomCell());
            if (from.IsUnderwater || to.IsUnderwater)
                continue;
            var found = FindPath(from, to, false);
            Log.Info(found ? "Found path" : "NOT Found path");
            if (found)
                break;
        }
        DrawRoadOnPath();
    }

    private async Task GenerateFromServer()
    {
        Log.Info("GenerateFromServer");
        if (await NetworkManager.Server.GetGuildDominionDataAsync().OrDefault() is not { Map: { } map } data)
            return;
        // The component may have gone while the request was under way.
        if (IsDestroyed)
            return;
        var side = data.GetPlayerOccupation(StaticManager.Instance.LoggedUser.Value?.PublicDets.PublicId);
        // The grid has to hold the cells first, because the decorator hangs its props on them.
        if (!Grid.CreateMap(map.CellCountX, map.CellCountZ, [.. map.HexCells], HexOccupation.TeamA))
            return;
        Stage.Find<QUENHexMapDecorator>()?.Decorate(map, side);
    }
}
