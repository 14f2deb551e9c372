/*
 * Sends one missile along a chain of up to three enemies. Release starts the first flight, and
 * each OnProjectileHit either ends the chain or queues the next flight from the unit just hit. The
 * list of those already hit drives both the damage and the choice of the next, so it must be
 * emptied on each selection.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>An arrow that glances on to two more enemies, dealing a half, a third and a quarter of its value.</summary>
public sealed class RangerSkill5(SkillManager? manager, int level)
    : ArrowSkill(manager, level, arrow: 51, explosion: 52, casting: 46, explosions: MostHits)
{
    public const int SkillID = 505;

    private const int MostHits = 3;

    private readonly List<CharacterBehaviour> alreadyHitTargets = [];

    public override void SkillSelected(CharacterBehaviour? target)
    {
        alreadyHitTargets.Clear();
        base.SkillSelected(target);
    }

    protected override void Release()
    {
        if (Enemy is { } enemy)
            Fly(GetDamageOrHealValue(), WeaponPoint, enemy);
    }

    protected override void OnProjectileHit(int dmg, CharacterBehaviour enemy, Visual missile)
    {
        alreadyHitTargets.Add(enemy);
        PlaySound();
        // The list already holds this enemy, so the divisor starts at two: 120 gives 60, then 40,
        // then 30. Integer division drops any remainder.
        base.OnProjectileHit(dmg / (alreadyHitTargets.Count + 1), enemy, missile);

        var candidates = Enemies.Living().Except(alreadyHitTargets).ToList();
        if (alreadyHitTargets.Count >= MostHits || candidates.Count == 0)
        {
            missile.FadeOut(0.2f);
            return;
        }

        // Picks one end of the list; with a single candidate both ends are the same unit.
        var next = Rng.Game.Value() > 0.5f ? candidates[0] : candidates[^1];
        // Passes on the undivided value, since each hit makes its own division.
        After(0, () => Fly(dmg, enemy.ProjectileTarget.Position, next));
    }

    private void Fly(int damage, Vector3 from, CharacterBehaviour enemy) =>
        ProjectileVFX[0].Launch(from, enemy, () => OnProjectileHit(damage, enemy, ProjectileVFX[0]), sticks: false);
}
