/*
 * Splits a curse in two for each victim: the subclass's Curse takes charge of the visual, and
 * SmiteInTicks deals the damage. The glow and the sound come even when there are no victims.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A curse that deals its total in ticks of a second.</summary>
public abstract class CurseSkill(SkillManager? manager, int level, int casting, int affliction, int copies = 1)
    : ActiveSkill(manager, level, Spell)
{
    private readonly Visual castingVFX = new(manager, casting);
    private readonly VisualPool afflictionVFX = new(manager, affliction, copies);

    public float[] AfflictionDuration => Durations(1);

    /// <summary>
    /// The current enemy, or nobody. An override that returns more should pass a matching number of
    /// copies, since each victim takes a visual from the pool.
    /// </summary>
    protected virtual IEnumerable<CharacterBehaviour> Victims => Enemy is { } enemy ? [enemy] : [];

    protected override void Release()
    {
        var total = GetDamageOrHealValue();
        castingVFX.ShowAt(Chest).HideAfter(3);
        foreach (var victim in Victims)
        {
            Curse(victim, afflictionVFX.Next().ShowOn(victim.ProjectileTarget), Learned(AfflictionDuration));
            // Each victim is given the whole total; it is not shared out among them.
            Caster.SmiteInTicks(victim, total, Learned(AfflictionDuration));
        }
        PlaySound();
    }

    /// <summary>Whatever goes with the ticks. It must free the visual in the end.</summary>
    protected abstract void Curse(CharacterBehaviour victim, Visual shown, float duration);

    protected override Tooltip Describe(Tooltip tooltip) =>
        tooltip.Values("Total Damage").Times("Affliction Duration", AfflictionDuration);
}
