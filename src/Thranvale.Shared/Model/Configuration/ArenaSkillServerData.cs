using MessagePack;

namespace BrinServer;

/// <summary>One skill of a class tree, or one synergy skill, with its values for each level.</summary>
[MessagePackObject]
public sealed class ArenaSkillServerData
{
    [Key(0)]
    public ArenaCharacter.CharacterClasses SkillClass;

    [Key(1)]
    public string SkillName = null!;

    [Key(2)]
    public int SkillId;

    /// <summary>The skill that must be learned first, or -1 for none.</summary>
    [Key(3)]
    public int RequiredSkillId = -1;

    [Key(4)]
    public int RequiredPointsInClass;

    [Key(5)]
    public int SkillLevel;

    /// <summary>The highest level index, which is one less than the number of levels.</summary>
    [Key(6)]
    public int MaxSkillLevel;

    /// <summary>Skills that cannot be held together with this one.</summary>
    [Key(7)]
    public int[]? ExcludedSkillIds;

    /// <summary>Skills that this one replaces when the hero fights.</summary>
    [Key(8)]
    public int[]? ReplacedSkillIds;

    [Key(9)]
    public int[][] BaseSkillValues = null!;

    [Key(10)]
    public float[][] BaseSkillModifiers = null!;

    [Key(11)]
    public float[][] Durations = null!;

    [Key(12)]
    public ArenaCharacter.CharacterAttributesEnum SkillModifier;

    [Key(13)]
    public string Description = null!;
}
