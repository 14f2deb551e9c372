/*
 * Supplies EnrageSkill with another visual and label; the sound comes from WarriorSkill6.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A greater rage.</summary>
public sealed class WarriorSkill7(SkillManager? manager, int level)
    : EnrageSkill(manager, level, enrage: 69, "Extra Damage Inflicted")
{
    public const int SkillID = 707;
}
