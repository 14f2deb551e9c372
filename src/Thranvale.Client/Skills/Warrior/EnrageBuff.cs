/*
 * Scales damage both ways while its holder is enraged, with one factor for hits taken and another
 * for hits dealt. ShownBuff receives the visual, the holder and the duration.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class EnrageBuff(
    float duration,
    Visual enrageVFX,
    CharacterBehaviour holder,
    float damageReceivedAmp,
    float damageDeliveredAmp
) : ShownBuff(enrageVFX, holder, duration)
{
    protected override Vector3 Place => ParentTarget.Node.Position;

    public override int OnBeforeReceiveDamage(int damage, bool magicDmg, CharacterBehaviour source, bool melee) =>
        Delivery.Amplify(damage, damageReceivedAmp);

    public override int OnBeforeDeliverDamage(int damage, bool magicDmg, CharacterBehaviour target, bool melee) =>
        Delivery.Amplify(damage, damageDeliveredAmp);
}
