/*
 * Adapts MissileSkill to a bow: it demands one, changes the clip and shows a glow when the cast
 * begins. An override of BeginCast must call the base to keep the glow.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>A missile from a bow, drawn with a glow. Arrows are magic, like bolts.</summary>
public abstract class ArrowSkill(
    SkillManager? manager,
    int level,
    int arrow,
    int explosion,
    int casting,
    int arrows = 1,
    int explosions = 1
) : MissileSkill(manager, level, arrow, explosion, arrows, explosions)
{
    private readonly Visual castingVFX = new(manager, casting);

    protected override CastClip Clip => new(WeaponSkill1);
    protected override Requirement Gate => Requirement.Bow;

    public override void BeginCast() => castingVFX.ShowAt(Chest).HideAfter(1);

    /// <summary>
    /// Unlike the base version this plays no sound, which leaves subclasses to sound at the draw or
    /// on the hit.
    /// </summary>
    protected override void Release() => Shoot(Enemy, GetDamageOrHealValue(), WeaponPoint);
}
