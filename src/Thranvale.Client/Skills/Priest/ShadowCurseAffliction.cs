using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

/// <summary>Marks a cursed unit. The curse's ticks run on by themselves.</summary>
public sealed class ShadowCurseAffliction : ArenaAffliction
{
    private readonly Visual afflictionVFX;

    public ShadowCurseAffliction(Visual shown, float duration) =>
        (afflictionVFX, ExpiresAt) = (shown, Time.Now + duration);

    public override void OnRemove() => afflictionVFX.FadeOut(1);
}
