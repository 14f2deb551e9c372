using Thranvale.Client.Battle;
using static Thranvale.Client.Battle.CharacterAnimator.AvailableAnimations;

namespace Thranvale.Client.Skills;

/// <summary>A boss's spell. It deals a fixed multiple of the boss's best weapon hit, so it grows with the raid's stages.</summary>
public abstract class BossSkill(SkillManager? manager, int level, int explosion) : ActiveSkill(manager, level, Spell)
{
    protected Visual ExplosionVFX { get; } = new(manager, explosion);

    protected override CastClip Clip => new(CastSpell1);

    protected sealed override void Release()
    {
        // Between two stages the raid marks its boss as dead.
        if (Caster.Dead)
            EndCast();
        else
            Unleash((int)(SkillLevelModifiers[0] * Caster.MainHandDamages[1]));
    }

    protected abstract void Unleash(int damage);
}
