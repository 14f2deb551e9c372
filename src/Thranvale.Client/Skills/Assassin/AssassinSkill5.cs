/*
 * Grants the caster a PoisonWeaponBuff, which does the poisoning on each weapon hit and draws the
 * poison's visuals from the pool given here.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Poisons the Assassin's weapons.</summary>
public sealed class AssassinSkill5(SkillManager? manager, int level)
    : BuffSkill(manager, level, WeaponEnchant | SkillTags.SelfTarget)
{
    public const int SkillID = 405;

    private readonly VisualPool enchantVFX = new(manager, 35, 15);
    private readonly VisualPool afflictionVFX = new(manager, 36, 3);

    public float[] AfflictionDuration => Durations(2);
    public int[] AfflictionMaxStacks => BaseValues(1);

    /// <summary>
    /// The values are read once, at the grant, and stay fixed for that buff. The damage is per
    /// stack and per second, so 10 at 3 stacks ticks for 30. The buff raises a stack limit below 1
    /// to 1.
    /// </summary>
    protected override void Grant() =>
        Caster.Grant(
            new PoisonWeaponBuff(
                enchantVFX,
                afflictionVFX,
                Caster,
                Duration,
                Learned(AfflictionDuration),
                Learned(AfflictionMaxStacks),
                GetDamageOrHealValue()
            )
            {
                GeneratedFromSkillId = SkillID,
            }
        );

    protected override Tooltip Describe(Tooltip tooltip) =>
        tooltip
            .Values("Damage per Stack")
            .List("Max Stacks", AfflictionMaxStacks)
            .Times("Poison Weapon Duration", BuffDuration)
            .Times("Poison Duration", AfflictionDuration);
}
