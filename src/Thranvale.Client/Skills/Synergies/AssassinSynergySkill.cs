/*
 * Grants a hero with an Assassin ally the learned level's modifier, unchanged, as BonusAttackSpeed
 * for the buff's life.
 */
using Thranvale.Client.Battle;
using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Skills;

public sealed class AssassinSynergySkill(SkillManager? manager, int level)
    : SynergySkill(manager, level, CharacterClasses.Assassin, "Bonus Attack Speed")
{
    public const int SkillID = 50006;

    protected override ArenaBuff MakeBuff(float modifier) => new() { BonusAttackSpeed = modifier };
}
