/*
 * A stun with a type of its own and no further behaviour.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class StunShotAffliction(float duration) : StunAffliction(duration);
