namespace BrinServer;

/// <summary>The six edges of a cell, clockwise from the upper right.</summary>
public enum HexDirection
{
    NE,
    E,
    SE,
    SW,
    W,
    NW,
}
