/*
 * Adds a stun to the plain arrow and sounds as the cast begins. The damage is fixed at release and
 * carried by the missile, while the stun's length is looked up on impact.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A shot that stuns.</summary>
public sealed class RangerSkill3(SkillManager? manager, int level)
    : ArrowSkill(manager, level, arrow: 47, explosion: 48, casting: 49)
{
    public const int SkillID = 503;

    public float[] StunDuration => Durations(1);

    public override void BeginCast()
    {
        base.BeginCast();
        PlaySound();
    }

    protected override void OnProjectileHit(int dmg, CharacterBehaviour enemy, Visual missile)
    {
        // The base call shows the explosion and deals the damage; the stun follows it.
        base.OnProjectileHit(dmg, enemy, missile);
        enemy.Afflict(new StunShotAffliction(Learned(StunDuration)));
    }

    protected override Tooltip Describe(Tooltip tooltip) => base.Describe(tooltip).Times("Stun", StunDuration);
}
