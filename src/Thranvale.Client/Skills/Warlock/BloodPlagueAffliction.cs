/*
 * Raises the damage of each hit its holder takes while it lasts, and fades out the visual it was
 * handed once it is removed.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class BloodPlagueAffliction : ArenaAffliction
{
    private readonly Visual afflictionVFX;

    /// <summary>
    /// ExpiresAt is a moment, not a length, so the duration runs from construction.
    /// </summary>
    public BloodPlagueAffliction(Visual shown, float dmgAmplification, float duration) =>
        (afflictionVFX, DamageAmplification, ExpiresAt) = (shown, dmgAmplification, Time.Now + duration);

    public float DamageAmplification { get; }

    public override int OnBeforeReceiveDamage(int damage, bool magicDmg, CharacterBehaviour source, bool melee) =>
        Delivery.Amplify(damage, DamageAmplification);

    public override void OnRemove() => afflictionVFX.FadeOut(1);
}
