/*
 * Holds roof and wall colours with a paint price for each, both prices starting at -1.
 */
namespace BrinServer;

public sealed class PaintInfo
{
    public int RoofSelectedColor;
    public long RoofPaintPrice = -1;
    public int WallsSelectedColor;
    public long WallsPaintPrice = -1;
}
