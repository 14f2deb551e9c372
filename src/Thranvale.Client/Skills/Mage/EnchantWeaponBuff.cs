using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Adds a magic hit of the holder's own ahead of each of its weapon hits.</summary>
public sealed class EnchantWeaponBuff(
    VisualPool enchantsVFXPool,
    CharacterBehaviour parentTarget,
    int extraDamage,
    float duration
) : WeaponGlowBuff(enchantsVFXPool, parentTarget, duration)
{
    public override int OnBeforeDeliverDamage(int damage, bool magicDmg, CharacterBehaviour target, bool melee)
    {
        ParentTarget.Smite(target, extraDamage, melee);
        return damage;
    }
}
