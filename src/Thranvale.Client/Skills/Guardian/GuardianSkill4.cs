/*
 * A SmashSkill that requires a shield and follows its hit with a stun of the learned length.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>A blow of the shield that stuns.</summary>
public sealed class GuardianSkill4(SkillManager? manager, int level)
    : SmashSkill(manager, level, hit: 45, flashes: 2, scatter: 0.2f)
{
    public const int SkillID = 804;

    /// <summary>
    /// Stun lengths by skill level: AfterHit takes the learned one, while the tooltip gets the
    /// whole array.
    /// </summary>
    public float[] StunDuration => Durations(1);

    protected override Requirement Gate => Requirement.Shield;
    protected override CastClip Clip => new(WeaponSkill6);

    protected override void AfterHit(CharacterBehaviour target) =>
        target.Afflict(new ShieldBashAffliction(Learned(StunDuration)));

    protected override Tooltip Describe(Tooltip tooltip) => base.Describe(tooltip).Times("Stun", StunDuration);
}
