/*
 * Serialises two ints by position, x at 0 and y at 1.
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class NetVector2Int(int x, int y)
{
    [Key(0)]
    public int x = x;

    [Key(1)]
    public int y = y;
}
