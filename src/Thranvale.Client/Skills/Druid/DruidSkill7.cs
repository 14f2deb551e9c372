/*
 * Release fixes the target, the damage and the stun and shows the star; half a second later a
 * delayed step applies both to that same target.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A falling star that stuns. The stun counts from the cast, so the fall uses up some of it.</summary>
public sealed class DruidSkill7(SkillManager? manager, int level) : ActiveSkill(manager, level, Spell)
{
    public const int SkillID = 607;

    private const float FallSeconds = 0.5f;

    private readonly Visual starVFX = new(manager, 63);
    private readonly Visual castingVFX = new(manager, 43);

    public float[] StunDuration => Durations(1);

    public override void BeginCast()
    {
        castingVFX.ShowAt(Chest).HideAfter(2);
        PlaySound();
    }

    protected override void Release()
    {
        // Without an enemy target no star falls and nothing is scheduled.
        if (Enemy is not { } target)
            return;

        // Both are made before the delay, so the hit uses the values of the release. The stun's
        // time is already running: a 2 s stun has about 1.5 s left on landing.
        var (damage, stun) = (GetDamageOrHealValue(), new StarFallAffliction(Learned(StunDuration)));
        starVFX.ShowAt(target.Node.Position).HideAfter(4);
        After(FallSeconds, () =>
        {
            Caster.Smite(target, damage);
            target.Afflict(stun);
        });
    }

    protected override Tooltip Describe(Tooltip tooltip) => base.Describe(tooltip).Times("Stun", StunDuration);
}
