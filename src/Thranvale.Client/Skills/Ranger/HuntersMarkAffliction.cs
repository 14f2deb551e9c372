/*
 * While it lasts, each hit on the marked unit passes through Delivery.Amplify with DamageAmp,
 * whatever its kind or source.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class HuntersMarkAffliction : ArenaAffliction
{
    public HuntersMarkAffliction(float duration, float damageAmp) =>
        (DamageAmp, ExpiresAt) = (damageAmp, Time.Now + duration);

    public float DamageAmp { get; }

    public override int OnBeforeReceiveDamage(int damage, bool magicDmg, CharacterBehaviour source, bool melee) =>
        Delivery.Amplify(damage, DamageAmp);
}
