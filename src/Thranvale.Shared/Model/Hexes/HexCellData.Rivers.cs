/*
 * Keeps at most one inflow and one outflow for a cell, each a flag with a direction that means
 * something only while the flag is set. A river edge is stored twice, as one cell's outflow and
 * its neighbour's inflow, so setting or removing one side also updates the other through
 * Neighbors.
 */
using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

public sealed partial class HexCellData
{
    [IgnoreMember, JsonIgnore]
    public bool HasIncomingRiver => hasIncomingRiver;

    [IgnoreMember, JsonIgnore]
    public bool HasOutgoingRiver => hasOutgoingRiver;

    [IgnoreMember, JsonIgnore]
    public HexDirection IncomingRiver => incomingRiver;

    [IgnoreMember, JsonIgnore]
    public HexDirection OutgoingRiver => outgoingRiver;

    [IgnoreMember, JsonIgnore]
    public bool HasRiver => hasIncomingRiver || hasOutgoingRiver;

    [IgnoreMember, JsonIgnore]
    public bool HasRiverBeginOrEnd => hasIncomingRiver != hasOutgoingRiver;

    /// <summary>
    /// Meaningful only when HasRiverBeginOrEnd holds: with both flags set it gives the inflow, with
    /// neither a leftover direction.
    /// </summary>
    [IgnoreMember, JsonIgnore]
    public HexDirection RiverBeginOrEndDirection => hasIncomingRiver ? incomingRiver : outgoingRiver;

    /// <summary>Rivers never run uphill, but a lake may drain over a shore as high as its surface.</summary>
    public bool IsValidRiverDestination(HexCellData? neighbor) =>
        neighbor is not null && (Elevation >= neighbor.Elevation || WaterLevel == neighbor.Elevation);

    /// <summary>Leads a river into a neighbour if it can flow there, washing away both points of interest.</summary>
    public void SetOutgoingRiver(HexDirection direction)
    {
        if (hasOutgoingRiver && outgoingRiver == direction)
            return;
        if (GetNeighbor(direction) is not { } neighbor || !IsValidRiverDestination(neighbor))
            return;

        // Must run before outgoingRiver is overwritten, because the old neighbour is found through
        // that field.
        RemoveOutgoingRiver();
        if (incomingRiver == direction)
            RemoveIncomingRiver();
        hasOutgoingRiver = true;
        outgoingRiver = direction;
        SpecialType = CellSpecialType.None;

        // A cell takes one inflow, so the neighbour's former source loses its outflow here, while
        // incomingRiver still points to it.
        neighbor.RemoveIncomingRiver();
        neighbor.hasIncomingRiver = true;
        neighbor.incomingRiver = direction.Opposite();
        neighbor.SpecialType = CellSpecialType.None;
    }

    public void RemoveOutgoingRiver()
    {
        if (!hasOutgoingRiver)
            return;
        hasOutgoingRiver = false;
        GetNeighbor(outgoingRiver)?.hasIncomingRiver = false;
    }

    public void RemoveIncomingRiver()
    {
        if (!hasIncomingRiver)
            return;
        hasIncomingRiver = false;
        GetNeighbor(incomingRiver)?.hasOutgoingRiver = false;
    }
}
