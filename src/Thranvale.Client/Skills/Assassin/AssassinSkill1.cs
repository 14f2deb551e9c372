/*
 * A SlashSkill for one-handed weapons that sets off its swing from BeginCast, with a delay of 0.2.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>A quick stab.</summary>
public sealed class AssassinSkill1(SkillManager? manager, int level) : SlashSkill(manager, level, slash: 30)
{
    public const int SkillID = 401;

    protected override Requirement Gate => Requirement.OneHanded;
    /// <summary>
    /// The clip depends on whether the off hand also holds a one-handed weapon.
    /// </summary>
    protected override CastClip Clip =>
        Requirement.IsOneHanded(Gear.OffHand) ? new(WeaponSkill2, 1.3f) : new(WeaponSkill3, 1.5f);

    public override void BeginCast() => SwingAfter(0.2f);
}
