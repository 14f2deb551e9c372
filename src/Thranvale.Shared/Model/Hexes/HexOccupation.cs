namespace BrinServer;

/// <summary>The side that holds a cell.</summary>
public enum HexOccupation
{
    None,
    TeamA,
    TeamB,
}
