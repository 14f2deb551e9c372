/*
 * A StunAffliction under its own type, applied by AssassinSkill4.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class PoisonBombAffliction(float duration) : StunAffliction(duration);
