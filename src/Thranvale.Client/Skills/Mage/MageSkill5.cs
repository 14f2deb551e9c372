using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A ring of fire round the Mage.</summary>
public sealed class MageSkill5(SkillManager? manager, int level)
    : BurstSkill(manager, level, SkillTags.Damage, explosion: 9)
{
    public const int SkillID = 105;
}
