/*
 * Works out its value at release, shows the blast, and deals the damage after a short fuse.
 * Subclasses can replace the show or extend Blast.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A blast round the caster that hits the living enemies within its radius a moment after the cast.</summary>
public abstract class BurstSkill(SkillManager? manager, int level, ArenaSkill.SkillTags tags, int explosion)
    : ActiveSkill(manager, level, tags | SkillTags.Melee | SkillTags.AoE)
{
    protected const float FuseSeconds = 0.2f;

    public float Radius => SharedValue(fallback: 4);

    protected Visual ExplosionVFX { get; } = new(manager, explosion);

    /// <summary>
    /// Uses the same radius and centre as Blast, so the cast is judged by the enemies it could hit
    /// at that moment.
    /// </summary>
    protected override bool IsWorthCasting => Enemies.AnyLivingWithin(Radius, Feet);

    protected override void Release()
    {
        var value = GetDamageOrHealValue();
        ShowBlast();
        // The value is fixed now, but the enemies are looked up when the fuse ends: one who leaves
        // the radius within 0.2 seconds is missed, and one who enters it is hit.
        After(FuseSeconds, () => Blast(value));
    }

    protected virtual void ShowBlast()
    {
        ExplosionVFX.ShowAt(Feet).HideAfter(3);
        PlaySound();
    }

    protected virtual void Blast(int value)
    {
        foreach (var enemy in Enemies.LivingWithin(Radius, Feet))
            Caster.Smite(enemy, value);
    }

    protected override Tooltip Describe(Tooltip tooltip) => base.Describe(tooltip).Number("Radius", Radius);
}
