using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Each weapon hit poisons its target, or renews and deepens the poison that this Assassin has put on it.</summary>
public sealed class PoisonWeaponBuff(
    VisualPool enchantsVFXPool,
    VisualPool afflictionVFXPool,
    CharacterBehaviour parentTarget,
    float enchantDuration,
    float afflictionDuration,
    int afflictionMaxStacks,
    int damagePerSecond
) : WeaponGlowBuff(enchantsVFXPool, parentTarget, enchantDuration)
{
    public override int OnBeforeDeliverDamage(int damage, bool magicDmg, CharacterBehaviour target, bool melee)
    {
        ApplyAffliction(target);
        return damage;
    }

    private void ApplyAffliction(CharacterBehaviour target)
    {
        // Nothing takes an affliction off the dead, so its visual would never be freed.
        if (target.Dead)
            return;

        var poison = target
            .SkillMan.ActiveAfflictions.OfType<PoisonWeaponAffliction>()
            .FirstOrDefault(held => held.Source == ParentTarget);
        if (poison is null)
            target.Afflict(
                new PoisonWeaponAffliction(
                    afflictionVFXPool.Next(),
                    afflictionDuration,
                    ParentTarget,
                    target,
                    damagePerSecond
                )
            );
        else
            (poison.ExpiresAt, poison.Stacks) = (
                Time.Now + afflictionDuration,
                Math.Min(poison.Stacks + 1, Math.Max(afflictionMaxStacks, 1))
            );
    }
}
