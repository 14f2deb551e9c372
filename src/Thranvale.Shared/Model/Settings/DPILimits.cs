using MessagePack;

namespace BrinServer;

/// <summary>The lowest render scale allowed from a screen density upward.</summary>
[MessagePackObject]
public sealed class DPILimits
{
    [Key(0)]
    public float DPI;

    [Key(1)]
    public float MinScale;
}
