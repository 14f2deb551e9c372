/*
 * Release does everything in one pass: it stuns the living enemies at once and queues one heal for
 * each living ally. The heal value is worked out once, before the queue, so each ally gets the
 * same amount. Each stun owns the visual handed to it and fades it on removal.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Stuns every enemy, then heals the allies one after another.</summary>
public sealed class PriestSkill7(SkillManager? manager, int level)
    : ActiveSkill(manager, level, SkillTags.Ranged | SkillTags.Heal | SkillTags.AoE)
{
    public const int SkillID = 307;

    private const float HealGap = 0.3f;

    private readonly Visual castingVFX = new(manager, 21);
    private readonly VisualPool afflictionVFX = new(manager, 29, 10);
    private readonly VisualPool healVFX = new(manager, 25, 10);

    public float[] AfflictionDuration => Durations(1);

    protected override void Release()
    {
        var (heal, turn) = (GetDamageOrHealValue(), 0);
        castingVFX.ShowAt(Chest).HideAfter(3);
        foreach (var enemy in Enemies.Living())
            enemy.Afflict(
                new VengeanceAffliction(
                    afflictionVFX.Next().ShowOn(enemy.ProjectileTarget),
                    Learned(AfflictionDuration)
                )
            );
        // The turn is raised before it is used, so the first heal comes after 0.3 seconds, the
        // second after 0.6 and the third after 0.9. The allies are chosen now, not when their turn
        // comes.
        foreach (var ally in Allies.Living())
            After(++turn * HealGap, () => Bless(ally, heal));
        PlaySound();
    }

    protected override Tooltip Describe(Tooltip tooltip) => tooltip.Values("Heal").Times("Stun", AfflictionDuration);

    private void Bless(CharacterBehaviour ally, int heal)
    {
        healVFX.Next().ShowAt(ally.ProjectileTarget.Position).HideAfter(3);
        Caster.Heal(ally, heal);
    }
}
