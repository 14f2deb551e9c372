/*
 * Throws pooled missiles whose effect waits for impact. Shoot launches one with a callback, and
 * that callback runs OnProjectileHit, which shows the explosion and deals the damage. An override
 * must call the base to keep both.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>A homing bolt. It lands on the unit that it was thrown at, whatever the target is by then.</summary>
public abstract class MissileSkill(
    SkillManager? manager,
    int level,
    int projectile,
    int explosion,
    int projectiles = 1,
    int explosions = 1
) : ActiveSkill(manager, level, Spell)
{
    private readonly VisualPool explosionVFX = new(manager, explosion, explosions);

    protected VisualPool ProjectileVFX { get; } = new(manager, projectile, projectiles);

    protected override CastClip Clip => new(CastSpell1);

    protected override void Release()
    {
        Shoot(Enemy, GetDamageOrHealValue(), WeaponPoint);
        PlaySound();
    }

    protected void Shoot(CharacterBehaviour? enemy, int damage, Vector3 from)
    {
        if (enemy is null)
            return;

        var missile = ProjectileVFX.Next();
        // The callback captures the damage, the enemy and this missile, so later shots or a new
        // target do not change what lands.
        missile.Launch(from, enemy, () => OnProjectileHit(damage, enemy, missile));
    }

    protected virtual void OnProjectileHit(int dmg, CharacterBehaviour enemy, Visual missile)
    {
        explosionVFX.Next().ShowOn(enemy.ProjectileTarget).HideAfter(2);
        Caster.Smite(enemy, dmg);
    }
}
