/*
 * A stun with a type of its own, applied by DruidSkill7's star.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class StarFallAffliction(float duration) : StunAffliction(duration);
