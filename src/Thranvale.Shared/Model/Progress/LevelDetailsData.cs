using MessagePack;

namespace BrinServer;

/// <summary>The player's level, and after the last normal level their paragon level.</summary>
[MessagePackObject]
public sealed class LevelDetailsData
{
    [Key(0)]
    public int Level = 1;

    [Key(1)]
    public int ExperienceInLevel;

    /// <summary>-1 at the last normal level, after which paragon progress counts.</summary>
    [Key(2)]
    public int ExperienceNeeded;

    [Key(3)]
    public int ParagonLevel = 1;

    /// <summary>-1 at the last paragon level.</summary>
    [Key(4)]
    public int ParagonExperienceNeeded;

    [Key(5)]
    public int ParagonExperienceInLevel;
}
