/*
 * Turns a raid boss's passive into a BossRevivalBuff on the caster, which decides at each death.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>The passive through which a raid's stages work.</summary>
public abstract class BossRevivalSkill(SkillManager? manager, int level, int revival) : PassiveSkill(manager, level)
{
    private readonly Visual bossReviveVFX = new(manager, revival);

    /// <summary>
    /// The skill's own ID goes along because the buff plays its sound on revival.
    /// </summary>
    public override void Cast() => Caster.Grant(new BossRevivalBuff(bossReviveVFX, Caster, GetSkillID()));

    protected override Tooltip Describe(Tooltip tooltip) => tooltip.Times("Undying Rage Duration", Durations(0));
}
