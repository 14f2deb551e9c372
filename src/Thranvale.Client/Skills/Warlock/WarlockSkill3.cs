using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A plague on the target.</summary>
public sealed class WarlockSkill3(SkillManager? manager, int level) : PlagueSkill(manager, level, copies: 1)
{
    public const int SkillID = 203;
}
