/*
 * Serialises three floats by position and converts implicitly to and from Vector3, copying each
 * component into a new value.
 */
using MessagePack;

namespace BrinServer;

/// <summary>A <see cref="Vector3"/> as it travels.</summary>
[MessagePackObject]
public sealed class NetVector3(float x, float y, float z)
{
    [Key(0)]
    public float x = x;

    [Key(1)]
    public float y = y;

    [Key(2)]
    public float z = z;

    public static implicit operator NetVector3(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    /// <summary>
    /// A null operand throws, because its fields are read.
    /// </summary>
    public static implicit operator Vector3(NetVector3 vector) => new(vector.x, vector.y, vector.z);
}
