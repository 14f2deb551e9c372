using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Swallows every hit smaller than itself without wearing down, and breaks on the first that is not.</summary>
public sealed class PriestShield(Visual shieldVFX, CharacterBehaviour parentTarget, int amount, float duration)
    : ShownBuff(shieldVFX, parentTarget, duration)
{
    public int DamageAbsoprtion { get; private set; } = amount;

    protected override Vector3 Place => base.Place - Vector3.UnitY * 0.5f;
    protected override float FadeSeconds => 0;

    public override int OnBeforeReceiveDamage(int damage, bool magicDmg, CharacterBehaviour source, bool melee)
    {
        if (DamageAbsoprtion <= 0)
            return damage;
        if (damage < DamageAbsoprtion)
            return 0;

        (damage, DamageAbsoprtion) = (damage - DamageAbsoprtion, 0);
        OnRemove();
        return damage;
    }
}
