/*
 * Supplies EnrageSkill with a visual and a label; its skill id also selects the sound of
 * WarriorSkill7.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A rage.</summary>
public sealed class WarriorSkill6(SkillManager? manager, int level)
    : EnrageSkill(manager, level, enrage: 68, "Bonus Damage Inflicted")
{
    public const int SkillID = 706;

    public override void EndCast() => Log.Info("WarriorSkill6::EndCast");
}
