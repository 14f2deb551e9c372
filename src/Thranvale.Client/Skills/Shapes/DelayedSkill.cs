/*
 * Release fixes the value and the subject, then queues the visual and the effect for the same
 * moment, so a change of target in between does not redirect the spell. The heal tag decides whom
 * it is for, what Land does and how the tooltip is labelled.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A spell that glows at the caster and lands on one unit a moment later.</summary>
public abstract class DelayedSkill(SkillManager? manager, int level, ArenaSkill.SkillTags tags, int casting, int spell)
    : ActiveSkill(manager, level, tags)
{
    protected const float LandingSeconds = 0.3f;

    protected Visual CastingVFX { get; } = new(manager, casting);
    protected Visual SpellVFX { get; } = new(manager, spell);

    private bool Heals => Is(SkillTags.Heal);

    protected override void Release()
    {
        var value = GetDamageOrHealValue();
        // Comes before the check for a subject, so the glow and sound are given even when there is
        // nobody to land on.
        Flourish();
        if ((Heals ? Target : Enemy) is not { } subject)
            return;

        ShowSpell(subject);
        After(LandingSeconds, () => Land(subject, value));
    }

    protected virtual void Flourish()
    {
        CastingVFX.ShowAt(Chest).HideAfter(2);
        PlaySound();
    }

    protected virtual Vector3 PlaceOn(CharacterBehaviour subject) => subject.Node.Position;

    protected virtual void ShowSpell(CharacterBehaviour subject)
    {
        // The place is read at release, so the visual appears where the unit stood then, while
        // Land still reaches the unit if it has moved.
        var place = PlaceOn(subject);
        // Hiding after 3 - 0.3 = 2.7 seconds puts the end three seconds after release.
        After(LandingSeconds, () => SpellVFX.ShowAt(place).HideAfter(3 - LandingSeconds));
    }

    protected virtual void Land(CharacterBehaviour subject, int value)
    {
        if (Heals)
            Caster.Heal(subject, value);
        else
            Caster.Smite(subject, value);
    }

    protected override Tooltip Describe(Tooltip tooltip) => tooltip.Values(Heals ? "Heal" : "Damage");
}
