/*
 * Gives strikes a timed arc and a way to hit several units. The two helpers are independent, and a
 * subclass calls each where its motion needs it.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>A strike that draws an arc through the air.</summary>
public abstract class SlashSkill(SkillManager? manager, int level, int slash) : StrikeSkill(manager, level)
{
    private const float ShownSeconds = 1.2f;

    private readonly Visual slashVFX = new(manager, slash);

    protected virtual Vector3 SlashPoint => Chest;

    protected void SwingAfter(float seconds) => After(seconds, () =>
        {
            PlaySound();
            // Place and rotation are read when the delay ends, so the arc fits the caster's stance
            // at that moment.
            slashVFX.ShowAt(SlashPoint, Caster.Node.Rotation).HideAfter(ShownSeconds);
        });

    protected void StrikeAll(IEnumerable<CharacterBehaviour> targets)
    {
        // Worked out once, so the targets share one value. Range is not checked here; the caller
        // chooses who is in reach.
        var damage = GetDamageOrHealValue();
        foreach (var target in targets)
            Caster.Strike(target, damage);
    }
}
