/*
 * Passes a share of an ally's damage to the Guardian through ChainBuff, with the percentage
 * capped: 120 counts as 100.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>On an ally: the Guardian takes the share.</summary>
public sealed class ChainOfTrust(
    Visual shieldVFX,
    CharacterBehaviour parentTarget,
    CharacterBehaviour sourceTarget,
    int damageAbsorption,
    float duration
) : ChainBuff(shieldVFX, parentTarget, sourceTarget, Math.Min(damageAbsorption, 100), duration)
{
    /// <summary>
    /// Another ChainOfTrust on the Guardian blocks the transfer; a ChainOfPain there does not.
    /// </summary>
    protected override bool CanPassOn => SourceTarget.FindBuff<ChainOfTrust>() is null;
}
