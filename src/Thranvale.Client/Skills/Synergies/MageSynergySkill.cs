/*
 * Grants a hero with a Mage ally the learned modifier, unchanged, as BonusSpellDamage; the tooltip
 * shows 0.1 as 10%.
 */
using Thranvale.Client.Battle;
using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Skills;

public sealed class MageSynergySkill(SkillManager? manager, int level)
    : SynergySkill(manager, level, CharacterClasses.Mage, "Bonus Skill Damage")
{
    public const int SkillID = 50003;

    protected override ArenaBuff MakeBuff(float modifier) => new() { BonusSpellDamage = modifier };
}
