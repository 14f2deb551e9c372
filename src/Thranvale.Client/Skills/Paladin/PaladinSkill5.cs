using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Heals the Paladin or an ally.</summary>
public sealed class PaladinSkill5(SkillManager? manager, int level)
    : DelayedSkill(manager, level, AllyHeal | SkillTags.SelfTarget, casting: 21, spell: 23)
{
    public const int SkillID = 905;
}
