/*
 * Heals a hero with a Warlock ally by a fraction of the damage he is about to deliver, as it
 * stands before the target receives it.
 */
using Thranvale.Client.Battle;
using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Skills;

public sealed class WarlockSynergySkill(SkillManager? manager, int level)
    : SynergySkill(manager, level, CharacterClasses.Warlock, "Life Steal")
{
    public const int SkillID = 50004;

    protected override ArenaBuff MakeBuff(float modifier) => new WarlockSynergyBuff(modifier, Caster);
}

public sealed class WarlockSynergyBuff(float lifeStealModifier, CharacterBehaviour currentChar) : ArenaBuff
{
    public override int OnBeforeDeliverDamage(int damage, bool magicDmg, CharacterBehaviour target, bool melee)
    {
        // A share below 1 heals nothing: at 0.1, damage of 9 gives none and 25 gives 2.
        if ((int)(lifeStealModifier * damage) is var heal and >= 1)
            currentChar.Heal(currentChar, heal);
        // Passed on unchanged, since the heal takes nothing from the hit.
        return damage;
    }
}
