/*
 * A silence with a type of its own, applied by DruidSkill2's arrow.
 */
using Thranvale.Client.Battle;

namespace Thranvale.Client.Skills;

public sealed class SilencingShotAffliction(float duration) : SilenceAffliction(duration);
