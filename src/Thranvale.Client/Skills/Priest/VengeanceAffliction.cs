/*
 * A stun that keeps its visual until removal, then fades it.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class VengeanceAffliction(Visual shown, float duration) : StunAffliction(duration)
{
    public override void OnRemove() => shown.FadeOut(1);
}
