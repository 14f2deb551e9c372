using MessagePack;

namespace BrinServer;

/// <summary>How far the player has forged.</summary>
[MessagePackObject]
public sealed class ArenaForgingUserProgression
{
    [Key(0)]
    public int CurrentTier;

    [Key(1)]
    public int ProgressionInTier;

    [Key(2)]
    public int TierProgressionGoal;
}
