/*
 * An AuraSkill that adds no attributes, so its tooltip lists just the armour and magic resistance.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>An aura of armour and magic resistance.</summary>
public sealed class PaladinSkill6(SkillManager? manager, int level) : AuraSkill(manager, level, aura: 80)
{
    public const int SkillID = 906;

    protected override Tooltip Describe(Tooltip tooltip) =>
        tooltip.List("Bonus Armor", BonusArmor).List("Bonus Magic Resistance", BonusMR);
}
