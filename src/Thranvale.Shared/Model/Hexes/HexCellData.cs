/*
 * Describes one hexagonal map cell: its height, water, roads, rivers, holder and links to six
 * neighbours, plus the working values of the path search. Links are held twice, as references in
 * Neighbors for use in memory and as cell indexes in NeighborsIndexes for the serialized form;
 * SetNeighbor writes both, on both cells. Edge types and the water test are computed from the
 * heights on each call, so a changed Elevation needs no refresh.
 */
using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>One cell of the guild war's map. Arrays are indexed by <see cref="HexDirection"/>.</summary>
[MessagePackObject]
public sealed partial class HexCellData
{
    public const int EdgeCount = 6;

    /// <summary>The neighbour index of an edge on the map's border.</summary>
    public const int NoNeighbor = -1;

    [Key(0)]
    public HexCoordinates coordinates;

    [Key(1)]
    public int ColumnIndex;

    [Key(2)]
    public int Index;

    [Key(3)]
    public int Elevation;

    [Key(4)]
    public int WaterLevel;

    [Key(5)]
    public int SearchPhase;

    [Key(6)]
    public int Distance;

    [Key(7)]
    public CellSpecialType SpecialType;

    [Key(8)]
    public int SearchHeuristic;

    [Key(9)]
    public bool Walled;

    [Key(10)]
    public bool hasIncomingRiver;

    [Key(11)]
    public bool hasOutgoingRiver;

    [Key(12)]
    public HexDirection incomingRiver;

    [Key(13)]
    public HexDirection outgoingRiver;

    [Key(14)]
    public bool[] Roads = new bool[EdgeCount];

    /// <summary>
    /// Filled with -1 because a zeroed array would name the cell with index 0 as the neighbour on
    /// all six edges.
    /// </summary>
    [Key(15)]
    public int[] NeighborsIndexes = Utilities.Fill(new int[EdgeCount], NoNeighbor);

    [Key(16)]
    public HexOccupation Occupation;

    /// <summary>Empty in a cell that has just arrived, until <see cref="GuildDominionData.Prepare"/>.</summary>
    [IgnoreMember, JsonIgnore]
    public HexCellData?[] Neighbors = new HexCellData[EdgeCount];

    [IgnoreMember, JsonIgnore]
    public int ViewElevation => Math.Max(Elevation, WaterLevel);

    /// <summary>
    /// Strict, so a cell level with its water counts as dry: elevation 2 under water level 2 is
    /// land, elevation 1 is not.
    /// </summary>
    [IgnoreMember, JsonIgnore]
    public bool IsUnderwater => Elevation < WaterLevel;

    [IgnoreMember, JsonIgnore]
    public bool HasRoads => Roads.Contains(true);

    /// <summary>
    /// Only the size of the difference matters, not its sign: 3 and 4 make a slope either way, 3
    /// and 5 a cliff.
    /// </summary>
    public static HexEdgeType GetEdgeType(int elevation1, int elevation2) =>
        (elevation1 - elevation2) switch
        {
            0 => HexEdgeType.Flat,
            1 or -1 => HexEdgeType.Slope,
            _ => HexEdgeType.Cliff,
        };

    public HexEdgeType GetEdgeType(HexCellData otherCell) => GetEdgeType(Elevation, otherCell.Elevation);

    /// <summary>The edge toward a neighbour, which must exist.</summary>
    public HexEdgeType GetEdgeType(HexDirection direction) => GetEdgeType(GetNeighbor(direction)!);

    public HexCellData? GetNeighbor(HexDirection direction) => Neighbors[(int)direction];

    /// <summary>Links two cells, both ways.</summary>
    public void SetNeighbor(HexDirection direction, HexCellData cell)
    {
        Link(direction, cell);
        cell.Link(direction.Opposite(), this);
    }

    public bool HasRoadThroughEdge(HexDirection direction) => Roads[(int)direction];

    private void Link(HexDirection direction, HexCellData cell)
    {
        // Copies the index as it is now, so both cells need their final Index before they are
        // linked.
        Neighbors[(int)direction] = cell;
        NeighborsIndexes[(int)direction] = cell.Index;
    }
}
