/*
 * Edits a cell's rivers and roads, counts who sees it, and writes or reads it as bytes. A river or
 * road belongs to the edge between two cells and is stored on both: one cell's outgoing river is
 * its neighbour's incoming one from the opposite direction, and road flags are mirrored likewise.
 * The editing methods change and refresh both cells to keep that true, while Load and CopyRivers
 * set this cell alone and rely on the other cell's data to agree. Save and Load must keep the same
 * byte order.
 */
namespace Thranvale.Client.WorldMap;

public sealed partial class HexCell
{
    /// <summary>
    /// The flags are tested along with the directions because a removed river leaves its old
    /// direction in the field.
    /// </summary>
    public bool HasRiverThroughEdge(HexDirection direction) =>
        hasIncomingRiver && incomingRiver == direction || hasOutgoingRiver && outgoingRiver == direction;

    /// <summary>Rivers never run uphill, but a lake may drain over a shore as high as its surface.</summary>
    public bool IsValidRiverDestination(HexCell? neighbor) =>
        neighbor is not null && (elevation >= neighbor.elevation || waterLevel == neighbor.elevation);

    public void SetOutgoingRiver(HexDirection direction)
    {
        if (hasOutgoingRiver && outgoingRiver == direction)
            return;
        var neighbor = GetNeighbor(direction);
        // Also turns away a null neighbour, which is why it can be used unchecked below. Nothing
        // has been changed yet at this point.
        if (!IsValidRiverDestination(neighbor))
            return;

        // Room is made first: a cell has one outgoing river, and an edge cannot carry water both
        // ways.
        RemoveOutgoingRiver();
        if (hasIncomingRiver && incomingRiver == direction)
            RemoveIncomingRiver();
        (hasOutgoingRiver, outgoingRiver, specialIndex) = (true, direction, 0);

        // The neighbour takes only one incoming river, so an earlier one is cut, which also clears
        // the outgoing river of the cell it came from.
        neighbor!.RemoveIncomingRiver();
        (neighbor.hasIncomingRiver, neighbor.incomingRiver, neighbor.specialIndex) = (true, direction.Opposite(), 0);
        // Clears any road on the edge, and its refresh of both cells also shows the new river, so
        // it has to come last.
        SetRoad((int)direction, false);
    }

    public void RemoveOutgoingRiver()
    {
        if (!hasOutgoingRiver)
            return;
        hasOutgoingRiver = false;
        RefreshSelfOnly();
        // The direction outlives the cleared flag, so the neighbour can still be found here.
        var neighbor = GetNeighbor(outgoingRiver)!;
        neighbor.hasIncomingRiver = false;
        neighbor.RefreshSelfOnly();
    }

    public void RemoveIncomingRiver()
    {
        if (!hasIncomingRiver)
            return;
        hasIncomingRiver = false;
        RefreshSelfOnly();
        var neighbor = GetNeighbor(incomingRiver)!;
        neighbor.hasOutgoingRiver = false;
        neighbor.RefreshSelfOnly();
    }

    public void RemoveRiver()
    {
        RemoveOutgoingRiver();
        RemoveIncomingRiver();
    }

    /// <summary>Drops a river that a change of height has left running uphill.</summary>
    public void ValidateRivers()
    {
        // The slope rule runs downstream, so this cell is judged against its outgoing neighbour,
        // but the upstream cell is judged against this one. At elevation 3 and water level 3, a
        // neighbour raised to 4 loses the river; at water level 4 it keeps it.
        if (hasOutgoingRiver && !IsValidRiverDestination(GetNeighbor(outgoingRiver)))
            RemoveOutgoingRiver();
        if (hasIncomingRiver && !GetNeighbor(incomingRiver)!.IsValidRiverDestination(this))
            RemoveIncomingRiver();
    }

    /// <summary>Only across an edge with no river, between ordinary cells at most one step apart.</summary>
    public void AddRoad(HexDirection direction)
    {
        var neighbor = GetNeighbor(direction);
        // The neighbour is tested before the height difference, so a missing one ends the check
        // before its elevation is needed.
        if (
            !roads[(int)direction]
            && !HasRiverThroughEdge(direction)
            && !IsSpecial
            && neighbor is { IsSpecial: false }
            && GetElevationDifference(direction) <= 1
        )
            SetRoad((int)direction, true);
    }

    public void RemoveRoads()
    {
        for (var i = 0; i < roads.Length; i++)
        {
            if (roads[i])
                SetRoad(i, false);
        }
    }

    /// <summary>
    /// Sets the flag on both sides of the edge without checking any road rule; AddRoad does that.
    /// The edge must have a neighbour.
    /// </summary>
    public void SetRoad(int index, bool state)
    {
        roads[index] = state;
        var neighbor = neighbors[index]!;
        neighbor.roads[(int)((HexDirection)index).Opposite()] = state;
        neighbor.RefreshSelfOnly();
        RefreshSelfOnly();
    }

    public void IncreaseVisibility()
    {
        visibility += 1;
        // Only the step from 0 to 1 changes what is shown; a second viewer just raises the count.
        // Explored is not taken back when the count falls again.
        if (visibility == 1)
        {
            explored = true;
            ShaderData.RefreshVisibility(this);
        }
    }

    public void DecreaseVisibility()
    {
        visibility -= 1;
        if (visibility == 0)
            ShaderData.RefreshVisibility(this);
    }

    public void ResetVisibility()
    {
        // Drops all viewers at once, and refreshes only if there were any.
        if (visibility > 0)
        {
            visibility = 0;
            ShaderData.RefreshVisibility(this);
        }
    }

    /// <summary>Twelve bytes: terrain, elevation + 127, levels, special, wall, rivers, road bits, explored.</summary>
    public void Save(BinaryWriter writer)
    {
        writer.Write((byte)terrainTypeIndex);
        writer.Write((byte)(elevation + 127));
        writer.Write((byte)waterLevel);
        writer.Write((byte)urbanLevel);
        writer.Write((byte)farmLevel);
        writer.Write((byte)plantLevel);
        writer.Write((byte)specialIndex);
        writer.Write(walled);
        writer.Write(RiverByte(hasIncomingRiver, incomingRiver));
        writer.Write(RiverByte(hasOutgoingRiver, outgoingRiver));
        var roadFlags = 0;
        for (var i = 0; i < roads.Length; i++)
        {
            // Bit i stands for the road across edge i: roads on edges 0 and 2 give 1 + 4 = 5.
            if (roads[i])
                roadFlags |= 1 << i;
        }
        writer.Write((byte)roadFlags);
        writer.Write(IsExplored);
    }

    /// <summary>Older records keep the elevation unshifted (before 4) and have no explored flag (before 3).</summary>
    public void Load(BinaryReader reader, int header)
    {
        terrainTypeIndex = reader.ReadByte();
        ShaderData.RefreshTerrain(this);
        elevation = reader.ReadByte();
        // Undoes the shift made by Save: elevation -3 is stored as 124, and 124 - 127 is -3 again.
        // It must be done before the position is refreshed from it.
        if (header >= 4)
            elevation -= 127;
        RefreshPosition();
        waterLevel = reader.ReadByte();
        urbanLevel = reader.ReadByte();
        farmLevel = reader.ReadByte();
        plantLevel = reader.ReadByte();
        specialIndex = reader.ReadByte();
        walled = reader.ReadBoolean();
        (hasIncomingRiver, incomingRiver) = ReadRiver(reader.ReadByte());
        (hasOutgoingRiver, outgoingRiver) = ReadRiver(reader.ReadByte());
        int roadFlags = reader.ReadByte();
        for (var i = 0; i < roads.Length; i++)
            roads[i] = (roadFlags & 1 << i) != 0;
        // With a header below 3 the right side is not evaluated, so no byte is consumed and the
        // next cell's record starts where it should.
        explored = header >= 3 && reader.ReadBoolean();
        ShaderData.RefreshVisibility(this);
    }

    /// <summary>
    /// Adding 128 keeps a river in direction 0 apart from no river: direction 4 is written as 132,
    /// none as 0. ReadRiver takes 132 - 128 = 4 back, and treats anything below 128 as no river.
    /// </summary>
    private static byte RiverByte(bool has, HexDirection direction) => has ? (byte)(128 + (int)direction) : (byte)0;

    private static (bool, HexDirection) ReadRiver(byte value) =>
        value >= 128 ? (true, (HexDirection)(value - 128)) : (false, default);

    /// <summary>For the map's own bookkeeping, which sets a river without checking the slope.</summary>
    internal void CopyRivers(HexCellData data)
    {
        (hasIncomingRiver, hasOutgoingRiver) = (data.hasIncomingRiver, data.hasOutgoingRiver);
        (incomingRiver, outgoingRiver) = (data.incomingRiver, data.outgoingRiver);
    }
}
