using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Answers every physical melee hit with fire. The answer is magic, so another shield does not answer it.</summary>
public sealed class FireShieldBuff(Visual shieldVFX, CharacterBehaviour parentTarget, int answer, float shieldDuration)
    : ShownBuff(shieldVFX, parentTarget, shieldDuration)
{
    protected override Vector3 Place => base.Place - Vector3.UnitY * 0.5f;
    protected override float FadeSeconds => 1;

    public override int OnBeforeReceiveDamage(int damage, bool magicDmg, CharacterBehaviour source, bool melee)
    {
        if (melee && !magicDmg)
            ParentTarget.Smite(source, answer, melee: true);
        return damage;
    }
}
