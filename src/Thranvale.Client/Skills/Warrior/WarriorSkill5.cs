/*
 * Adds a silence to a SmashSkill hit: AfterHit afflicts the struck target for the learned
 * duration. The tooltip extends the base one from the same SilenceDuration array, so text and
 * effect stay in step.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>A heavy blow that leaves the target silenced.</summary>
public sealed class WarriorSkill5(SkillManager? manager, int level)
    : SmashSkill(manager, level, hit: 58, flashes: 3, scatter: 0.5f)
{
    public const int SkillID = 705;

    public float[] SilenceDuration => Durations(1);

    protected override CastClip Clip => new(WeaponSkill1, 1.5f);

    protected override void AfterHit(CharacterBehaviour target) =>
        target.Afflict(new SilenceHitAffliction(Learned(SilenceDuration)));

    protected override Tooltip Describe(Tooltip tooltip) =>
        base.Describe(tooltip).Times("Silence Duration", SilenceDuration);
}
