/*
 * Gives a hero with a Druid ally a buff that heals him at intervals by a share of his maximum
 * health. The cooldown row supplies the interval.
 */
using Thranvale.Client.Battle;
using static BrinServer.ArenaCharacter;

namespace Thranvale.Client.Skills;

public sealed class DruidSynergySkill(SkillManager? manager, int level)
    : SynergySkill(manager, level, CharacterClasses.Druid, "Health Regen")
{
    public const int SkillID = 50007;

    protected override ArenaBuff MakeBuff(float modifier) =>
        new DruidSynergyBuff(Caster, Learned(SkillCoolDown), modifier);
}

public sealed class DruidSynergyBuff(CharacterBehaviour target, float healingDelay, float healHealthModifier)
    : ArenaBuff
{
    /// <summary>
    /// Starts at creation, so the first heal comes one full delay later.
    /// </summary>
    private float lastCastTime = Time.Now;

    public override void Update()
    {
        if (Time.Now < lastCastTime + healingDelay)
            return;

        // Cut off: 0.03 of 250 health heals 7.
        target.Heal(target, (int)(healHealthModifier * target.MaxHealth));
        lastCastTime = Time.Now;
    }
}
