using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A firestorm on the enemy crowd.</summary>
public sealed class MageSkill6(SkillManager? manager, int level) : ZoneSkill(manager, level, zone: 10)
{
    public const int SkillID = 106;
}
