/*
 * An ArrowSkill whose hit plays the sound, silences the enemy for the learned duration and then
 * runs the inherited hit handling.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>An arrow that silences.</summary>
public sealed class DruidSkill2(SkillManager? manager, int level)
    : ArrowSkill(manager, level, arrow: 57, explosion: 58, casting: 43)
{
    public const int SkillID = 602;

    public float[] SilenceDuration => Durations(1);

    protected override void OnProjectileHit(int dmg, CharacterBehaviour enemy, Visual missile)
    {
        PlaySound();
        // Applied ahead of the base call, so the silence does not wait for the inherited hit.
        enemy.Afflict(new SilencingShotAffliction(Learned(SilenceDuration)));
        base.OnProjectileHit(dmg, enemy, missile);
    }

    protected override Tooltip Describe(Tooltip tooltip) => base.Describe(tooltip).Times("Silence", SilenceDuration);
}
