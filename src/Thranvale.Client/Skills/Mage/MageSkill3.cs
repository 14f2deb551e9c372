/*
 * Grants the caster a FireShieldBuff whose answering damage is worked out at the cast and stays
 * fixed while the shield lasts.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A shield of fire that burns whoever strikes the Mage hand to hand.</summary>
public sealed class MageSkill3(SkillManager? manager, int level) : BuffSkill(manager, level, Blow)
{
    public const int SkillID = 103;

    private readonly Visual shieldVFX = new(manager, 7);

    /// <summary>
    /// A living enemy must have the caster as its target; the test does not ask whether it fights
    /// hand to hand.
    /// </summary>
    protected override bool IsWorthCasting =>
        Enemies.Any(Caster, static (enemy, mage) => !enemy.Dead && enemy.EnemyTarget == mage);

    protected override void Grant() =>
        Caster.Grant(
            new FireShieldBuff(shieldVFX, Caster, GetDamageOrHealValue(), Duration) { GeneratedFromSkillId = SkillID }
        );

    protected override Tooltip Describe(Tooltip tooltip) =>
        base.Describe(tooltip).Times("Shield Duration", BuffDuration);
}
