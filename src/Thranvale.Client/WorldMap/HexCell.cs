/*
 * Holds what one map cell looks like and where it lies, and passes each change on to whatever
 * draws it. Most setters store the value, put right what depends on it (height, rivers, roads) and
 * then call Refresh or RefreshSelfOnly to mark chunks; terrain and map data go to the shared
 * ShaderData texture instead, at the cell's Index. Edge arrays are indexed by direction. The
 * search members are scratch space for finding paths and for HexCellPriorityQueue, which chains
 * cells through them. Index and ShaderData must be set before TerrainTypeIndex.
 */
using Thranvale.Engine.Rendering;

namespace Thranvale.Client.WorldMap;

/// <summary>
/// One drawn cell. A change to its looks marks its chunk, and the neighbours' chunks where it reaches across an
/// edge, to be built again once at the end of the frame. <see cref="Occupation"/> is seen from the player's side.
/// </summary>
public sealed partial class HexCell : Component
{
    public HexCoordinates coordinates;
    public HexCellLabel uiRect = null!;
    public HexGridChunk? chunk;

    private int terrainTypeIndex;
    /// <summary>
    /// Starts at a value no real height has, so that the first assignment, even of 0, gets past the
    /// equality test in Elevation and places the cell.
    /// </summary>
    private int elevation = int.MinValue;
    private int waterLevel;
    private int urbanLevel,
        farmLevel,
        plantLevel;
    private int specialIndex;
    private int distance;
    private int visibility;
    private bool explored;
    private bool walled;
    private bool hasIncomingRiver,
        hasOutgoingRiver;
    private HexDirection incomingRiver,
        outgoingRiver;
    private HexCell?[] neighbors = new HexCell?[HexCellData.EdgeCount];
    private bool[] roads = new bool[HexCellData.EdgeCount];

    public int Index { get; set; }
    public int ColumnIndex { get; set; }

    /// <summary>1 for the player's side, 2 for the other, whichever team the player is on.</summary>
    public HexOccupation Occupation;

    public int WarbandsOnCell { get; set; }
    public bool Explorable { get; set; }
    public HexUnit? Unit { get; set; }
    public HexCell? PathFrom { get; set; }
    public int SearchHeuristic { get; set; }
    public int SearchPhase { get; set; }
    /// <summary>
    /// The next cell in the same bucket of HexCellPriorityQueue. There is one link per cell, so a
    /// cell can wait in only one queue at a time.
    /// </summary>
    public HexCell? NextWithSamePriority { get; set; }
    public HexCellShaderData ShaderData { get; set; } = null!;

    /// <summary>Markers on each edge, by direction: the player's border, the other side's, and a move allowed.</summary>
    public Node[] BordersBlue { get; set; } = new Node[HexCellData.EdgeCount];

    public Node[] BordersRed { get; set; } = new Node[HexCellData.EdgeCount];
    public Node[] ValidMoves { get; set; } = new Node[HexCellData.EdgeCount];

    /// <summary>
    /// Water above the ground counts as the height: elevation 1 under water level 3 gives 3.
    /// </summary>
    public int ViewElevation => Math.Max(elevation, waterLevel);
    public bool IsUnderwater => waterLevel > elevation;
    public bool HasIncomingRiver => hasIncomingRiver;
    public bool HasOutgoingRiver => hasOutgoingRiver;
    public HexDirection IncomingRiver => incomingRiver;
    public HexDirection OutgoingRiver => outgoingRiver;
    public bool HasRiver => hasIncomingRiver || hasOutgoingRiver;
    /// <summary>
    /// True when just one of the two is set, at a river's source or mouth; a river that passes
    /// through sets both.
    /// </summary>
    public bool HasRiverBeginOrEnd => hasIncomingRiver != hasOutgoingRiver;
    /// <summary>
    /// Has a meaning only while HasRiverBeginOrEnd is true; with both flags set it gives the
    /// incoming direction.
    /// </summary>
    public HexDirection RiverBeginOrEndDirection => hasIncomingRiver ? incomingRiver : outgoingRiver;
    public bool HasRoads => Array.IndexOf(roads, true) >= 0;
    public bool IsSpecial => specialIndex > 0;

    /// <summary>In its chunk, lifted by its elevation and the noise.</summary>
    public Vector3 Position => Node.LocalPosition;

    public Vector3 GlobalPosition => Node.Position;
    public float StreamBedY => (elevation + HexMetrics.streamBedElevationOffset) * HexMetrics.elevationStep;
    public float RiverSurfaceY => (elevation + HexMetrics.waterElevationOffset) * HexMetrics.elevationStep;
    public float WaterSurfaceY => (waterLevel + HexMetrics.waterElevationOffset) * HexMetrics.elevationStep;
    /// <summary>
    /// The queue uses this as a bucket index, so it must not be negative. If Distance or
    /// SearchHeuristic changes while the cell is queued, Change must be called with the old
    /// priority, or the cell stays in the wrong bucket.
    /// </summary>
    public int SearchPriority => distance + SearchHeuristic;
    public bool IsVisible => visibility > 0 && Explorable;

    /// <summary>
    /// The flag is stored as given but reads false while Explorable is false, so a cell marked
    /// early shows as explored once it becomes explorable.
    /// </summary>
    public bool IsExplored
    {
        get => explored && Explorable;
        set => explored = value;
    }

    public int Distance
    {
        get => distance;
        set => distance = value;
    }

    public int Elevation
    {
        get => elevation;
        set
        {
            if (elevation == value)
                return;
            var originalViewElevation = ViewElevation;
            elevation = value;
            // Raising the ground from 1 to 2 under water level 3 leaves the view at 3, so sight
            // need not be reset.
            if (ViewElevation != originalViewElevation)
                ShaderData?.ViewElevationChanged();
            RefreshPosition();
            ValidateRivers();
            // A road climbs one step at most: with this cell now at 4 and the neighbour at 2, the
            // difference is 2 and the road goes. This has to follow the assignment above, since
            // GetElevationDifference reads the new elevation.
            for (var i = 0; i < roads.Length; i++)
            {
                if (roads[i] && GetElevationDifference((HexDirection)i) > 1)
                    SetRoad(i, false);
            }
            Refresh();
        }
    }

    public int WaterLevel
    {
        get => waterLevel;
        set
        {
            if (waterLevel == value)
                return;
            var originalViewElevation = ViewElevation;
            waterLevel = value;
            if (ViewElevation != originalViewElevation)
                ShaderData?.ViewElevationChanged();
            // The position is left alone here, because the cell's own height comes from its
            // elevation and not from its water.
            ValidateRivers();
            Refresh();
        }
    }

    public int UrbanLevel
    {
        get => urbanLevel;
        set
        {
            if (urbanLevel != value)
            {
                urbanLevel = value;
                RefreshSelfOnly();
            }
        }
    }

    public int FarmLevel
    {
        get => farmLevel;
        set
        {
            if (farmLevel != value)
            {
                farmLevel = value;
                RefreshSelfOnly();
            }
        }
    }

    public int PlantLevel
    {
        get => plantLevel;
        set
        {
            if (plantLevel != value)
            {
                plantLevel = value;
                RefreshSelfOnly();
            }
        }
    }

    /// <summary>A river washes a special feature away, so a cell with one keeps none.</summary>
    public int SpecialIndex
    {
        get => specialIndex;
        set
        {
            // While the cell has a river, a new value is dropped silently, 0 included. An accepted
            // change, even back to 0, also removes the roads.
            if (specialIndex != value && !HasRiver)
            {
                specialIndex = value;
                RemoveRoads();
                RefreshSelfOnly();
            }
        }
    }

    public bool Walled
    {
        get => walled;
        set
        {
            if (walled != value)
            {
                walled = value;
                Refresh();
            }
        }
    }

    /// <summary>0 desert, 1 fertile, 2 dry, 3 mountain, 4 snow.</summary>
    public int TerrainTypeIndex
    {
        get => terrainTypeIndex;
        set
        {
            // There is no test for an equal value, so assigning 0 to a new cell still writes its
            // texel. The chunk is not marked, as the map's shaders read the type from the texture.
            terrainTypeIndex = value;
            ShaderData.RefreshTerrain(this);
        }
    }

    public HexCell? GetNeighbor(HexDirection direction) => neighbors[(int)direction];

    /// <summary>Links both ways.</summary>
    public void SetNeighbor(HexDirection direction, HexCell cell)
    {
        neighbors[(int)direction] = cell;
        cell.neighbors[(int)direction.Opposite()] = this;
    }

    public HexCell?[] GetNeighbors() => neighbors;

    /// <summary>
    /// Takes the array itself and, unlike SetNeighbor, leaves the other cells' links as they are.
    /// </summary>
    public void SetNeighbors(HexCell?[] cells) => neighbors = cells;

    public bool[] GetRoads() => roads;

    /// <summary>Takes the array itself, so that whoever else holds it sees later changes.</summary>
    public void SetRoads(bool[] flags) => roads = flags;

    public HexEdgeType GetEdgeType(HexDirection direction) =>
        HexMetrics.GetEdgeType(elevation, neighbors[(int)direction]!.elevation);

    public HexEdgeType GetEdgeType(HexCell otherCell) => HexMetrics.GetEdgeType(elevation, otherCell.elevation);

    /// <summary>
    /// The neighbour must exist, as it must for GetEdgeType by direction; at an edge without one
    /// this throws.
    /// </summary>
    public int GetElevationDifference(HexDirection direction) =>
        Math.Abs(elevation - neighbors[(int)direction]!.elevation);

    public bool HasRoadThroughEdge(HexDirection direction) => roads[(int)direction];

    public void SetLabel(string? text) => uiRect.Text = text;

    public void EnableHighlight(Color color) => uiRect.ShowHighlight(color);

    public void DisableHighlight() => uiRect.HideHighlight();

    public void SetMapData(float value) => ShaderData.SetMapData(this, value);

    public void Refresh()
    {
        // Without a chunk the unit is not checked either, whereas RefreshSelfOnly checks it
        // regardless.
        if (chunk is null)
            return;
        chunk.Refresh();
        foreach (var neighbor in neighbors)
        {
            // A neighbour in the same chunk is covered by the call above; only one across a
            // chunk's border needs its own.
            if (neighbor is not null && neighbor.chunk != chunk)
                neighbor.chunk?.Refresh();
        }
        Unit?.ValidateLocation();
    }

    public void RefreshSelfOnly()
    {
        chunk?.Refresh();
        Unit?.ValidateLocation();
    }

    /// <summary>Lifts the cell to its elevation, and a little up or down by the noise, so that no plain looks ruled.</summary>
    public void RefreshPosition()
    {
        var position = Node.LocalPosition;
        position.Y = elevation * HexMetrics.elevationStep;
        // Noise of 0.75 becomes 0.5, a lift of half the strength, and 0.25 a drop of the same
        // size. The height is worked out afresh from the elevation, so repeated calls do not add
        // up.
        position.Y += (HexMetrics.SampleNoise(position).Y * 2f - 1f) * HexMetrics.elevationPerturbStrength;
        Node.LocalPosition = position;
        // This may run before the label is attached. The label layer's Z axis points down, so a
        // higher cell needs a smaller Z.
        if (uiRect is not null)
        {
            var label = uiRect.Node.LocalPosition;
            label.Z = -position.Y;
            uiRect.Node.LocalPosition = label;
        }
    }
}
