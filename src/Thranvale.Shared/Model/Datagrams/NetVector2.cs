/*
 * Serialises two floats by position, x at 0 and y at 1.
 */
using MessagePack;

namespace BrinServer;

[MessagePackObject]
public sealed class NetVector2(float x, float y)
{
    [Key(0)]
    public float x = x;

    [Key(1)]
    public float y = y;
}
