/*
 * Gives a hero with a Paladin ally extra vitality: a fraction of what he has at the cast, cut to a
 * whole number.
 */
using Thranvale.Client.Battle;
using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Skills;

public sealed class PaladinSynergySkill(SkillManager? manager, int level)
    : SynergySkill(manager, level, CharacterClasses.Paladin, "Bonus Health")
{
    public const int SkillID = 50002;

    protected override ArenaBuff MakeBuff(float modifier) =>
        new() { BonusVitality = (int)(modifier * Caster.GetUpdatedCharacterAttributes().Vitality) };
}
