/*
 * A stun with a type of its own, applied by GuardianSkill4's blow.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class ShieldBashAffliction(float duration) : StunAffliction(duration);
