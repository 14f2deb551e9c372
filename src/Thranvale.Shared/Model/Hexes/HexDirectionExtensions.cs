/*
 * Turns a direction by a signed number of steps, relying on HexDirection being numbered clockwise
 * from 0.
 */
namespace BrinServer;

/// <summary>Turns a direction around the hexagon; "next" is clockwise.</summary>
public static class HexDirectionExtensions
{
    public static HexDirection Opposite(this HexDirection direction) => direction.Turn(3);

    public static HexDirection Previous(this HexDirection direction) => direction.Turn(-1);

    public static HexDirection Next(this HexDirection direction) => direction.Turn(1);

    public static HexDirection Previous2(this HexDirection direction) => direction.Turn(-2);

    public static HexDirection Next2(this HexDirection direction) => direction.Turn(2);

    /// <summary>
    /// The sum can leave the range 0 to 5, so it is wrapped: W (4) turned by 3 gives 7, which
    /// becomes 1, E.
    /// </summary>
    private static HexDirection Turn(this HexDirection direction, int steps) =>
        (HexDirection)Utilities.Mod((int)direction + steps, HexCellData.EdgeCount);
}
