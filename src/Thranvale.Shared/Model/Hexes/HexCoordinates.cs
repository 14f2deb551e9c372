using MessagePack;
using Newtonsoft.Json;

namespace BrinServer;

/// <summary>A cell's cube coordinates. The three add up to zero, so only two are stored.</summary>
[MessagePackObject]
public readonly struct HexCoordinates(int x, int z)
{
    [Key(0)]
    public readonly int x = x;

    [Key(1)]
    public readonly int z = z;

    [IgnoreMember, JsonIgnore]
    public int X => x;

    [IgnoreMember, JsonIgnore]
    public int Y => -x - z;

    [IgnoreMember, JsonIgnore]
    public int Z => z;

    public static HexCoordinates FromOffsetCoordinates(int x, int z) => new(x - z / 2, z);

    public static HexCoordinates Load(BinaryReader reader) => new(reader.ReadInt32(), reader.ReadInt32());

    public void Save(BinaryWriter writer)
    {
        writer.Write(x);
        writer.Write(z);
    }

    /// <summary>The number of steps between two cells.</summary>
    public int DistanceTo(HexCoordinates other) =>
        (Math.Abs(x - other.x) + Math.Abs(Y - other.Y) + Math.Abs(z - other.z)) / 2;

    public override string ToString() => $"({x}, {Y}, {z})";

    public string ToStringOnSeparateLines() => $"{x}\n{Y}\n{z}";
}
