/*
 * Strikes the living enemies close to the caster, and is gated on a two-handed weapon.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>A two-handed sweep through everyone within reach, and a little beyond.</summary>
public sealed class WarriorSkill3(SkillManager? manager, int level) : SlashSkill(manager, level, slash: 67)
{
    public const int SkillID = 703;

    public float ExtraDistance => SharedModifier(fallback: 0.2f);

    protected override Requirement Gate => Requirement.TwoHanded;
    protected override CastClip Clip => new(WeaponSkill4, 1.2f);

    public override void BeginCast() => SwingAfter(0.1f);

    /// <summary>
    /// Measures distance at release, not when the cast begins. With a safe distance of 2 and the
    /// fallback of 0.2, an enemy at 2.1 is struck and one at 2.3 is not.
    /// </summary>
    protected override void Release() =>
        StrikeAll(Enemies.Living().Where(enemy => Caster.DistanceTo(enemy) < Caster.SafeDistance + ExtraDistance));
}
