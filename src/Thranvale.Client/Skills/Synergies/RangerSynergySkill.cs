/*
 * Grants a hero with a Ranger ally the learned modifier, unchanged, as SkillCooldownReduction; the
 * tooltip shows 0.1 as 10%.
 */
using Thranvale.Client.Battle;
using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Skills;

public sealed class RangerSynergySkill(SkillManager? manager, int level)
    : SynergySkill(manager, level, CharacterClasses.Ranger, "Cooldown Reduction")
{
    public const int SkillID = 50008;

    protected override ArenaBuff MakeBuff(float modifier) => new() { SkillCooldownReduction = modifier };
}
