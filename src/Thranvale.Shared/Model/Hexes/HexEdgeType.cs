namespace BrinServer;

/// <summary>The edge between two cells whose elevations differ by nothing, by one step, or by more.</summary>
public enum HexEdgeType
{
    Flat,
    Slope,
    Cliff,
}
