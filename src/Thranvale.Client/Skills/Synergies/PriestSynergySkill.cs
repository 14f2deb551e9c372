/*
 * Raises the heals received by a hero with a Priest ally, through a buff that rewrites each amount
 * it is passed.
 */
using Thranvale.Client.Battle;
using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Skills;

public sealed class PriestSynergySkill(SkillManager? manager, int level)
    : SynergySkill(manager, level, CharacterClasses.Priest, "Bonus Healing")
{
    public const int SkillID = 50005;

    protected override ArenaBuff MakeBuff(float modifier) => new PriestSynergyBuff(modifier);
}

public sealed class PriestSynergyBuff(float healingModifier) : ArenaBuff
{
    /// <summary>
    /// The whole factor, not just the bonus: 0.2 gives 1.2, and a heal of 12 becomes 14.
    /// </summary>
    public float HealingModifier { get; } = 1 + healingModifier;

    public override int OnBeforeReceiveHeal(int heal, CharacterBehaviour source) => (int)(HealingModifier * heal);
}
