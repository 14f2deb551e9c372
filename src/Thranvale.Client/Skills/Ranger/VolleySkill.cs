/*
 * Runs a volley as a loop through the animator. BeginCast picks a random living enemy, Release
 * shoots at it and plays another clip, and that clip's events call both again. ShotsFired tells
 * the first shot from the repeats and stops the loop; selection and EndCast set it back to zero.
 */
using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>Arrows at random enemies. Each shot starts the clip whose events bring the next.</summary>
public abstract class VolleySkill : ArrowSkill
{
    private const int DrawSound = 807;

    private static readonly int[] ReleaseSounds = [18, 19, 20];

    private readonly float repeatSpeed;

    protected VolleySkill(
        SkillManager? manager,
        int level,
        int shots,
        float speed,
        float skillDuration = DefaultDuration
    )
        : base(manager, level, arrow: 41, explosion: 42, casting: 43, arrows: 6, explosions: 6) =>
        (MaxShots, repeatSpeed, SkillDuration) = (shots, speed, skillDuration);

    public int MaxShots { get; }
    public int ShotsFired { get; private set; }
    public CharacterBehaviour? NextTarget { get; private set; }

    public override void SkillSelected(CharacterBehaviour? target)
    {
        // A stun may have skipped the last cast's end.
        ShotsFired = 0;
        base.SkillSelected(target);
    }

    public override void BeginCast()
    {
        // The glow and the draw sound belong to the first shot only; the repeats just choose a new
        // target.
        if (ShotsFired == 0)
        {
            base.BeginCast();
            SManager.PlaySFX(DrawSound);
        }

        NextTarget = Enemies.Living().PickAtRandom();
        if (NextTarget is not null)
            TurnTo(NextTarget);
    }

    public override void EndCast() => ShotsFired = 0;

    protected override void Release()
    {
        // With no living enemy at BeginCast, nothing is shot and no further clip starts, so the
        // volley ends here.
        if (NextTarget is null)
            return;

        Shoot(NextTarget, GetDamageOrHealValue(), WeaponPoint);
        SManager.PlaySFX(Rng.Visual.Pick(ReleaseSounds));
        // The count rises only when another clip starts. With three shots it goes 0, 1, 2: the
        // first two releases play WeaponSkill2 and then WeaponSkill1, and the third shoots without
        // a repeat.
        if (ShotsFired < MaxShots - 1)
            Play(new CastClip(ShotsFired++ % 2 == 0 ? WeaponSkill2 : WeaponSkill1, repeatSpeed));
    }

    protected override void OnProjectileHit(int dmg, CharacterBehaviour enemy, Visual missile)
    {
        base.OnProjectileHit(dmg, enemy, missile);
        PlaySound();
    }

    protected override Tooltip Describe(Tooltip tooltip) => base.Describe(tooltip).Number("Shots", MaxShots);
}
