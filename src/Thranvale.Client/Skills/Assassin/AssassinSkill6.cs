/*
 * Grants the caster a DemonSpeedBuff that carries the attack speed bonus for the learned level.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Quickens the Assassin's attacks.</summary>
public sealed class AssassinSkill6(SkillManager? manager, int level)
    : BuffSkill(manager, level, SkillTags.Buff | SkillTags.SelfTarget)
{
    public const int SkillID = 406;

    /// <summary>
    /// The buff takes over showing both visuals: this one goes to its ShownBuff base, while the
    /// ground one is moved along under the caster.
    /// </summary>
    private readonly Visual buffVFX = new(manager, 37);
    private readonly Visual groundVFX = new(manager, 40);

    public float[] SkillASBuff => Modifiers(1);

    protected override void Grant() =>
        Caster.Grant(
            new DemonSpeedBuff(buffVFX, groundVFX, Caster, Duration) { BonusAttackSpeed = Learned(SkillASBuff) }
        );

    protected override Tooltip Describe(Tooltip tooltip) =>
        tooltip.List("Bonus Attack Speed", SkillLevelBaseValues).Times("Buff Duration", BuffDuration);
}
