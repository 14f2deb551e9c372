/*
 * Release starts a chain at the enemy target, and from then on CastTowardsNextTarget and Land take
 * turns: the first draws a bolt, the second, one hop later, deals the hit and picks the next unit.
 * The thunderHits counter handed along ends the chain when it reaches the size of the bolt pool,
 * so hops sets both the visuals and the number of strikes.
 */
using Thranvale.Art.Effects;
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>Lightning that leaps from the target to other enemies at random, never twice running to the same.</summary>
public abstract class ChainLightningSkill(SkillManager? manager, int level, int hops)
    : ActiveSkill(manager, level, Spell)
{
    /// <summary>
    /// Time from a bolt's appearance to its hit, and so the pace of the chain: the third strike
    /// lands 0.54 s after the release.
    /// </summary>
    private const float HopSeconds = 0.18f;
    private const float ShownSeconds = 2;

    private readonly VisualPool boltVFX = new(manager, 59, hops);
    private readonly VisualPool impactVFX = new(manager, 60, hops);

    protected override CastClip Clip => new(CastSpell1);

    /// <summary>Whether it passes harmlessly through an ally when there is no other enemy to leap to.</summary>
    protected virtual bool PassesThroughAllies => false;

    protected override void Release()
    {
        PlaySound();
        if (Enemy is { } target)
            CastTowardsNextTarget(WeaponPoint, target, thunderHits: 1);
    }

    protected override Tooltip Describe(Tooltip tooltip) => base.Describe(tooltip).Number("Max Targets", boltVFX.Count);

    private void CastTowardsNextTarget(
        Vector3 origin,
        CharacterBehaviour target,
        int thunderHits,
        bool isFriendly = false
    )
    {
        var way = target.ProjectileTarget.Position - origin;
        var bolt = boltVFX.Next();
        bolt.Node?.Get<Beam>()?.Length = way.Length();
        bolt.ShowAt(origin, Rotations.Look(way)).HideAfter(HopSeconds + ShownSeconds);
        After(HopSeconds, () => Land(target, thunderHits, isFriendly));
    }

    private void Land(CharacterBehaviour target, int thunderHits, bool isFriendly)
    {
        impactVFX.Next().ShowOn(target.ProjectileTarget).HideAfter(ShownSeconds);
        // A pass through an ally deals no damage but still uses up one of the hops.
        if (!isFriendly)
            Caster.Smite(target, GetDamageOrHealValue());
        // With three hops, Land is called with 1, 2 and 3, and the third call stops here.
        if (thunderHits == boltVFX.Count)
            return;

        if (OtherThan(target, Enemies) is { } enemy)
            CastTowardsNextTarget(target.ProjectileTarget.Position, enemy, thunderHits + 1);
        else if (PassesThroughAllies && OtherThan(target, Allies) is { } ally)
            CastTowardsNextTarget(target.ProjectileTarget.Position, ally, thunderHits + 1, isFriendly: true);
    }

    /// <summary>
    /// Bars just the last unit, so two enemies can be struck in turn. Null means nobody else on the
    /// team is alive.
    /// </summary>
    private static CharacterBehaviour? OtherThan(CharacterBehaviour lastTarget, CharacterBehaviour[] team) =>
        team.Living().Where(unit => unit != lastTarget).PickAtRandom();
}
