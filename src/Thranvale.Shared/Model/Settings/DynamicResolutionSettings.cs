using MessagePack;

namespace BrinServer;

/// <summary>How the render scale follows the average frame time.</summary>
[MessagePackObject]
public sealed class DynamicResolutionSettings
{
    [Key(0)]
    public bool Active;

    [Key(1)]
    public DPILimits[] ScalingLimits = null!;

    [Key(2)]
    public float ResolutionDecreaseThresholdms;

    [Key(3)]
    public float ResolutionIncreaseThresholdms;

    [Key(4)]
    public float ScalingStep;

    [Key(5)]
    public int NumFramesAvg;

    /// <summary>Whether the average starts afresh after a change of scale.</summary>
    [Key(6)]
    public bool ClearBuffer;
}
