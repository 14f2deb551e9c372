/*
 * The heal tag makes DelayedSkill pick Target instead of Enemy, and heal it.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Heals an ally.</summary>
public sealed class PriestSkill2(SkillManager? manager, int level)
    : DelayedSkill(manager, level, AllyHeal, casting: 21, spell: 23)
{
    public const int SkillID = 302;
}
