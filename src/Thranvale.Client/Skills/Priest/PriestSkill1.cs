/*
 * Carries no heal tag, so DelayedSkill picks Enemy and smites it on landing.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Light strikes the target.</summary>
public sealed class PriestSkill1(SkillManager? manager, int level)
    : DelayedSkill(manager, level, Spell, casting: 21, spell: 22)
{
    public const int SkillID = 301;
}
