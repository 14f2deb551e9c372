/*
 * Strikes distant heroes one after another, each with a thunder visual followed by a delayed hit.
 * CanBeCast and Unleash share IsFarOff, so the same rule opens the cast and picks the heroes.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Thunder on up to three heroes who keep their distance, the farthest first.</summary>
public sealed class CaveCrasherSkill2 : BossSkill
{
    public const int SkillID = 100102;
    public const float DistanceToCast = 7;

    private const int StrikeSound = 100112;
    private const float Gap = 0.15f;
    private const float Warning = 0.3f;

    private readonly VisualPool thunderVFX;

    /// <summary>It begins on cooldown, since every hero is far off as the fight opens.</summary>
    public CaveCrasherSkill2(SkillManager? manager, int level)
        : base(manager, level, explosion: 87) =>
        (thunderVFX, LastCastTime) = (new VisualPool(manager, 89, 3), Time.Now);

    public override bool CanBeCast(bool auto) => Enemies.Any(Caster, IsFarOff);

    protected override void Unleash(int damage)
    {
        ExplosionVFX.ShowOn(PointNamed("SkillSpawn0")).HideAfter(3);
        var farthest = Enemies.Where(hero => IsFarOff(hero, Caster)).OrderByDescending(Caster.DistanceTo);
        // With three heroes the thunder falls after 0, 0.15 and 0.3 seconds and the hits land
        // after 0.3, 0.45 and 0.6. The pool's size caps the count, so no two heroes share a
        // visual.
        foreach (var (i, hero) in farthest.Take(thunderVFX.Count).Index())
        {
            After(i * Gap, () => thunderVFX[i].ShowAt(hero.Node.Position).HideAfter(3));
            After(i * Gap + Warning, () => Hit(hero, damage));
        }
        PlaySound();
    }

    /// <summary>
    /// A hero at exactly 7 counts as far off.
    /// </summary>
    private static bool IsFarOff(CharacterBehaviour hero, CharacterBehaviour boss) =>
        !hero.Dead && boss.DistanceTo(hero) >= DistanceToCast;

    private void Hit(CharacterBehaviour hero, int damage)
    {
        Caster.Smite(hero, damage);
        SManager.PlaySFX(StrikeSound);
    }
}
