using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A storm of fell fire on the enemy crowd.</summary>
public sealed class WarlockSkill7(SkillManager? manager, int level) : ZoneSkill(manager, level, zone: 20)
{
    public const int SkillID = 207;
}
