namespace BrinServer;

/// <summary>The point of interest on a cell. Those after the two bases give their holder a bonus.</summary>
public enum CellSpecialType
{
    None,
    BaseA,
    BaseB,
    Town,
    Mine,
    Blacksmith,
    Keep,
    Shrine,
    Market,
}
