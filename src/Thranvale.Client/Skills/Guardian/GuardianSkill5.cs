/*
 * Release shows the slam at the caster's feet and strikes the living enemies around that point,
 * while the sound starts earlier, in BeginCast.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>Slams the ground, and thunder hits everyone near.</summary>
public sealed class GuardianSkill5(SkillManager? manager, int level) : ActiveSkill(manager, level, Blow | SkillTags.AoE)
{
    public const int SkillID = 805;

    private readonly Visual thunderSlamVFX = new(manager, 72);

    /// <summary>
    /// Serves both the hit test and the tooltip, so the radius shown is the one used.
    /// </summary>
    public float Range => SharedModifier(fallback: 4);

    protected override CastClip Clip => new(CastSpell3);

    public override void BeginCast() => PlaySound();

    protected override void Release()
    {
        // Worked out once before the loop, so each enemy in range is struck with the same value.
        var damage = GetDamageOrHealValue();
        thunderSlamVFX.ShowAt(Feet).HideAfter(4.8f);
        foreach (var enemy in Enemies.LivingWithin(Range, Feet))
            Caster.Smite(enemy, damage, melee: true);
    }

    protected override Tooltip Describe(Tooltip tooltip) => base.Describe(tooltip).Number("Radius", Range);
}
