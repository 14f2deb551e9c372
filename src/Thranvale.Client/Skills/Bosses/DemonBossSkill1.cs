/*
 * Picks the farthest hero as the cast begins, then launches a projectile whose arrival, not its
 * launch, deals the damage.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Hurls fire at the farthest hero.</summary>
public sealed class DemonBossSkill1(SkillManager? manager, int level) : BossSkill(manager, level, explosion: 83)
{
    public const int SkillID = 100001;

    private readonly Visual projectileVFX = new(manager, 82);

    protected override int Sound => MageSkill2.SkillID;

    public override void BeginCast()
    {
        // With nobody alive it falls back to the first enemy, and with no enemies the target is
        // null.
        Target = Enemies.Living().MaxBy(Caster.DistanceTo) ?? Enemies.FirstOrDefault();
        if (Target is not null)
            TurnTo(Target);
    }

    protected override void Unleash(int damage)
    {
        if (Target is not { } enemy)
            return;

        PlaySound();
        // The callback holds the enemy itself, so a later change of Target does not redirect the
        // hit.
        projectileVFX.Launch(PointNamed("SkillSpawn1").Position, enemy, () => OnProjectileHit(damage, enemy));
    }

    private void OnProjectileHit(int dmg, CharacterBehaviour enemy)
    {
        ExplosionVFX.ShowOn(enemy.ProjectileTarget).HideAfter(2);
        Caster.Smite(enemy, dmg);
    }
}
