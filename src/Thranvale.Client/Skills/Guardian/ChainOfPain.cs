using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>On the Guardian: an enemy takes the share, and never as a melee hit.</summary>
public sealed class ChainOfPain(
    Visual shieldVFX,
    CharacterBehaviour parentTarget,
    CharacterBehaviour sourceTarget,
    int damageAbsorption,
    float duration
) : ChainBuff(shieldVFX, parentTarget, sourceTarget, damageAbsorption, duration)
{
    protected override bool CanPassOn => SourceTarget.FindBuff<ChainBuff>() is null;
}
